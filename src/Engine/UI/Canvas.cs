using System.Numerics;

namespace Zorbel.Engine.UI;

/// <summary>
/// A screen-space surface for UI drawn over the 3D picture. A root canvas (one without a canvas
/// above it) is laid over the whole screen: each frame the UI system puts its object at screen
/// position (0, 0) with scale = screen height / reference height, and sizes its rectangle to the
/// screen in reference units with its pivot at the bottom-left. Its children are therefore placed
/// in reference units from the bottom-left corner, and every UI object's world position is its
/// screen position in pixels. The window keeps the reference aspect, so matching the height
/// matches the width too.
/// A nested canvas with <see cref="OverrideSorting"/> draws (and catches the pointer) by its own
/// <see cref="SortingOrder"/> among all canvases; without it, it is part of its parent canvas.
/// </summary>
public sealed class Canvas : Component
{
    public static readonly Vector2 DefaultReferenceResolution = new(1080f, 1920f);

    /// <summary>Higher orders draw later (on top) and are hit first; equal orders go by hierarchy order.</summary>
    public int SortingOrder { get; set; }

    /// <summary>A nested canvas sorts by its own order instead of drawing in place inside its parent canvas.</summary>
    public bool OverrideSorting { get; set; }

    /// <summary>The size of the layout the children are placed in, in reference units; used by root canvases.</summary>
    public Vector2 ReferenceResolution { get; set; } = DefaultReferenceResolution;

    /// <summary>Screen pixels per reference unit of a root canvas.</summary>
    public float ScaleFactor
    {
        get
        {
            float reference = ReferenceResolution.Y > 0f ? ReferenceResolution.Y : DefaultReferenceResolution.Y;
            return EngineKernel.Current.Screen.Height / reference;
        }
    }

    public RectTransform RectTransform => RectTransform.Of(GameObject);

    /// <summary>
    /// True when no canvas sits above this one: it lays itself over the screen. A canvas below a
    /// switched-off canvas is hidden with it, never moved to the screen's corner.
    /// </summary>
    public bool IsRootCanvas
    {
        get
        {
            for (var t = Transform.Parent; t is not null; t = t.Parent)
                if (t.GameObject.GetComponent<Canvas>() is not null) return false;
            return true;
        }
    }

    protected internal override void OnEnable()
    {
        EngineKernel.Current.Ui.AddCanvas(this);
        if (IsRootCanvas) FitToScreen(EngineKernel.Current.Screen);
    }
    protected internal override void OnDisable() => EngineKernel.Current.Ui.RemoveCanvas(this);

    /// <summary>Lays a root canvas over the current screen; leaves the transform untouched when nothing changed.</summary>
    internal void FitToScreen(ScreenInfo screen)
    {
        float scale = ScaleFactor;
        if (scale <= 0f) return;
        var rect = RectTransform;
        var size = new Vector2(screen.Width / scale, screen.Height / scale);
        if (rect.Size != size) rect.Size = size;
        if (rect.Pivot != Vector2.Zero) rect.Pivot = Vector2.Zero;

        var t = Transform;
        var parentScale = t.Parent?.LossyScale ?? Vector3.One;
        var localScale = new Vector3(Divide(scale, parentScale.X), Divide(scale, parentScale.Y), 1f);
        if (t.Position != Vector3.Zero) t.Position = Vector3.Zero;
        if (t.Parent is null && t.LocalRotation != Quaternion.Identity) t.LocalRotation = Quaternion.Identity;
        if (t.LocalScale != localScale) t.LocalScale = localScale;
    }

    static float Divide(float a, float b) => MathF.Abs(b) < 1e-12f ? a : a / b;
}
