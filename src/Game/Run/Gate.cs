using System.Numerics;
using Zorbel.Engine;
using Zorbel.Engine.Tweening;

namespace Zorbel.Game.Run;

/// <summary>
/// A gate on the road: <see cref="StageSource.Value"/> runners are added when the crowd takes it
/// (removed when negative). Its panel is the mesh renderer on the gate object, painted red for a
/// loss and blue otherwise; its trigger, tagged "Gate", is a child.
/// </summary>
public sealed class Gate : StageSource
{
    public const string RedPanel = "Materials/RedPanel";
    public const string BluePanel = "Materials/BluePanel";

    /// <summary>Most runners one gate adds or takes away.</summary>
    public const int MaxValue = 100;

    /// <summary>How long a taken gate flashes.</summary>
    public const float FlashTime = 0.35f;

    static readonly Color s_flashColor = Color.FromHex("FFF27A");
    static readonly Vector3 s_labelPunch = new(0.6f);
    static readonly Vector3 s_panelPunch = new(0.08f, 0.12f, 0f);

    /// <summary>The gate's piece, handed over once by its template: the label painted on the gate.</summary>
    public readonly record struct Parts(TextMesh Text);

    TextMesh _text = null!;

    Sequence? _flash;
    Color _labelColor = Color.White;
    Vector3 _labelScale = Vector3.One;
    Vector3 _panelScale = Vector3.One;

    /// <summary>Takes the piece its template made; called once, as the template is built.</summary>
    internal void Fit(Parts parts) => _text = parts.Text;

    public override string? RefuseValue(int value) =>
        value is < -MaxValue or > MaxValue ? $"a gate value of {value}; a gate adds or takes at most {MaxValue} runners" : null;

    protected override void Awake()
    {
        var panel = GetComponent<MeshRenderer>();
        if (Value < 0)
        {
            var red = Resources.Load<Material>(RedPanel);
            if (panel is not null && red is not null) panel.Materials = [red];
            _text.Text = string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0}", Value);
        }
        else
        {
            var blue = Resources.Load<Material>(BluePanel);
            if (panel is not null && blue is not null) panel.Material = blue;
            _text.Text = string.Format(System.Globalization.CultureInfo.InvariantCulture, "+{0}", Value);
        }
        _panelScale = Transform.LocalScale;
        _labelColor = _text.Color;
        _labelScale = _text.Transform.LocalScale;
    }

    /// <summary>
    /// Shows the crowd took the gate: its label punches and lights up while the panel bounces,
    /// for <see cref="FlashTime"/>. The gate returns to its rest look when the flash ends, is
    /// replaced by a new one or dies with the gate.
    /// </summary>
    public void Flash()
    {
        _flash?.Kill();
        var panel = Transform;
        _flash = Tweens.Sequence()
            .SetTarget(panel)
            .Join(panel.PunchScale(s_panelPunch, FlashTime, 6, 0.5f));
        var text = _text;
        _flash
            .Join(text.Transform.PunchScale(s_labelPunch, FlashTime, 6, 0.4f))
            .Join(Tweens.To(() => text.Color, c => text.Color = c, s_flashColor, FlashTime / 2f).SetLoops(2, LoopType.Yoyo))
            .OnKill(RestLook);
    }

    void RestLook()
    {
        Transform.LocalScale = _panelScale;
        _text.Color = _labelColor;
        _text.Transform.LocalScale = _labelScale;
    }
}
