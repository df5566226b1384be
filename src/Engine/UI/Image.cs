using System.Numerics;

namespace Zorbel.Engine.UI;

/// <summary>
/// A picture on a canvas: the sprite stretched over the rectangle (fitted inside it, centred,
/// with <see cref="PreserveAspect"/>), or a plain rectangle of the colour without a sprite.
/// A <see cref="FillAmount"/> below 1 shows only part of it, as <see cref="FillMethod"/> and
/// <see cref="FillOrigin"/> say; 0 shows nothing.
/// </summary>
public sealed class Image : Graphic
{
    ImageDrawItem? _item;
    float _fillAmount = 1f;

    public Sprite? Sprite { get; set; }

    /// <summary>Share shown, from 0 to 1; values outside are clamped.</summary>
    public float FillAmount
    {
        get => _fillAmount;
        set => _fillAmount = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    public FillMethod FillMethod { get; set; } = FillMethod.Horizontal;

    /// <summary>Where the fill starts; the meaning of each number is given by <see cref="UI.FillMethod"/>. Unknown numbers act as 0.</summary>
    public int FillOrigin { get; set; }

    /// <summary>Direction of a radial fill as seen on screen.</summary>
    public bool FillClockwise { get; set; } = true;

    public bool PreserveAspect { get; set; }

    internal override void ResetEngineState() => _item = null;

    internal override UiDrawItem? Resolve(in UiBranchState state, UiSystem ui)
    {
        var color = EffectiveColor(state);
        var rect = RectTransform.ScreenRect;
        if (color.A <= 0f || _fillAmount <= 0f || rect.Width <= 0f || rect.Height <= 0f) return null;

        var item = _item ??= new ImageDrawItem(this);
        var sprite = Sprite;
        var source = sprite?.Region ?? default;
        if (PreserveAspect && sprite is not null) rect = FitAspect(rect, source);
        item.PolygonVertices.Clear();
        if (_fillAmount < 1f)
        {
            switch (FillMethod)
            {
                case FillMethod.Vertical: CropVertical(ref rect, ref source); break;
                case FillMethod.Radial360: BuildRadial(item, state, rect, source); break;
                default: CropHorizontal(ref rect, ref source); break;
            }
        }
        FillCommon(item, state, rect, color);
        item.Sprite = sprite;
        item.Source = source;
        return item;
    }

    static Rect FitAspect(Rect rect, Rect region)
    {
        if (region.Width <= 0f || region.Height <= 0f) return rect;
        float aspect = region.Width / region.Height;
        float w = rect.Width, h = rect.Height;
        if (w / h > aspect) w = h * aspect;
        else h = w / aspect;
        return new Rect(rect.Center.X - w / 2f, rect.Center.Y - h / 2f, w, h);
    }

    void CropHorizontal(ref Rect rect, ref Rect source)
    {
        float a = _fillAmount;
        bool fromRight = FillOrigin == 1;
        rect = new Rect(fromRight ? rect.XMax - rect.Width * a : rect.X, rect.Y, rect.Width * a, rect.Height);
        source = new Rect(fromRight ? source.XMax - source.Width * a : source.X, source.Y, source.Width * a, source.Height);
    }

    void CropVertical(ref Rect rect, ref Rect source)
    {
        float a = _fillAmount;
        bool fromTop = FillOrigin == 1;
        rect = new Rect(rect.X, fromTop ? rect.YMax - rect.Height * a : rect.Y, rect.Width, rect.Height * a);
        // Texture rows run downwards, so the bottom of the picture is the end of its region.
        source = new Rect(source.X, fromTop ? source.Y : source.YMax - source.Height * a, source.Width, source.Height * a);
    }

    void BuildRadial(ImageDrawItem item, in UiBranchState state, Rect rect, Rect source)
    {
        float start = FillOrigin switch { 1 => 0f, 2 => 90f, 3 => 180f, _ => -90f };
        var rt = RectTransform;
        var pivot = rt.ScreenPivot;
        float rotation = rt.ScreenRotation;
        var texture = Sprite?.Texture;
        var visual = state.Visual;
        foreach (var unit in RadialFill.Outline(_fillAmount, start, FillClockwise))
        {
            var layout = new Vector2(rect.X + unit.X * rect.Width, rect.Y + unit.Y * rect.Height);
            if (rotation != 0f) layout = UiGeometry.Rotate(layout, pivot, rotation);
            var uv = texture is null
                ? new Vector2(unit.X, 1f - unit.Y)
                : new Vector2((source.X + unit.X * source.Width) / texture.Width, (source.Y + (1f - unit.Y) * source.Height) / texture.Height);
            item.PolygonVertices.Add(new UiVertex(visual.Apply(layout), uv));
        }
    }
}
