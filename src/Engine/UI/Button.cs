namespace Zorbel.Engine.UI;

/// <summary>
/// A clickable UI object: a press and release over it runs <see cref="OnClick"/>, once per pair,
/// while it and every group above it are interactable. It needs a ray-catching graphic on
/// itself or below. Feedback is drawn, never written into the transforms: the target graphic
/// (<see cref="TargetGraphic"/>, or the graphic on the button's object) is tinted by state,
/// and while pressed the button's subtree is drawn at <see cref="PressedScale"/> about its pivot.
/// </summary>
public sealed class Button : Component, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler, IPointerEnterHandler, IPointerExitHandler
{
    readonly UiEvent _onClick = new();
    bool _hovered;
    bool _pressed;

    public UiEvent OnClick => _onClick;
    public bool Interactable { get; set; } = true;

    /// <summary>The graphic that shows the tint; null uses the graphic on the button's own object.</summary>
    public Graphic? TargetGraphic { get; set; }

    public Color NormalColor { get; set; } = Color.White;
    public Color HighlightedColor { get; set; } = new(0.92f, 0.92f, 0.92f);
    public Color PressedColor { get; set; } = new(0.75f, 0.75f, 0.75f);
    public Color DisabledColor { get; set; } = new(0.75f, 0.75f, 0.75f, 0.5f);
    public float PressedScale { get; set; } = 0.95f;

    public RectTransform RectTransform => RectTransform.Of(GameObject);

    internal Graphic? Target => TargetGraphic ?? GetComponent<Graphic>();

    /// <summary>True while held down with the pointer still over it.</summary>
    public bool IsPressed => _pressed && _hovered;

    /// <summary>Enabled, live, switched on and not switched off by any group above.</summary>
    public bool IsInteractable()
    {
        if (!Interactable || !IsActiveAndEnabled) return false;
        for (var t = Transform; t is not null; t = t.Parent)
            if (t.GameObject.GetComponent<CanvasGroup>() is { Enabled: true, Interactable: false }) return false;
        return true;
    }

    internal Color CurrentTint(bool groupsInteractable)
    {
        if (!Interactable || !groupsInteractable) return DisabledColor;
        if (IsPressed) return PressedColor;
        return _hovered || EngineKernel.Current.Ui.Focus.IsFocused(GameObject) ? HighlightedColor : NormalColor;
    }

    internal float CurrentScale(bool groupsInteractable) => Interactable && groupsInteractable && IsPressed ? PressedScale : 1f;

    public void OnPointerDown(PointerEventData eventData) => _pressed = true;
    public void OnPointerUp(PointerEventData eventData) => _pressed = false;
    public void OnPointerEnter(PointerEventData eventData) => _hovered = true;
    public void OnPointerExit(PointerEventData eventData) => _hovered = false;

    public void OnPointerClick(PointerEventData eventData)
    {
        if (IsInteractable()) _onClick.Invoke(this, nameof(OnClick));
    }

    protected internal override void OnDisable()
    {
        _hovered = false;
        _pressed = false;
    }
}
