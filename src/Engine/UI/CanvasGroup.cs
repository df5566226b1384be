namespace Zorbel.Engine.UI;

/// <summary>
/// Settings for a whole subtree of UI: its opacity, whether its buttons respond and whether its
/// pictures catch the pointer. Nested groups combine: alphas multiply, and any group that is
/// not interactable or does not block rays switches that off for everything below it.
/// </summary>
public sealed class CanvasGroup : Component
{
    float _alpha = 1f;

    /// <summary>Opacity from 0 to 1 multiplied into every graphic below; values outside are clamped.</summary>
    public float Alpha
    {
        get => _alpha;
        set => _alpha = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    public bool Interactable { get; set; } = true;
    public bool BlocksRaycasts { get; set; } = true;
}
