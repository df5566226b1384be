using Zorbel.Engine;

namespace Zorbel.Game.Runner;

/// <summary>
/// A gate on the road: <see cref="StageSource.Value"/> runners are added when the crowd takes it
/// (removed when negative). Its panel is the mesh renderer on the gate object, painted red for a
/// loss and blue otherwise; its trigger, tagged "Gate", is a child.
/// </summary>
public sealed class Gate : StageSource
{
    public const string RedPanel = "Materials/RedPanel";
    public const string BluePanel = "Materials/BluePanel";

    /// <summary>The label painted on the gate (set in the template).</summary>
    internal TextMesh? _text;

    protected override void Awake()
    {
        var panel = GetComponent<MeshRenderer>();
        if (Value < 0)
        {
            var red = Resources.Load<Material>(RedPanel);
            if (panel is not null && red is not null) panel.Materials = [red];
            if (_text is not null) _text.Text = string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0}", Value);
        }
        else
        {
            var blue = Resources.Load<Material>(BluePanel);
            if (panel is not null && blue is not null) panel.Material = blue;
            if (_text is not null) _text.Text = string.Format(System.Globalization.CultureInfo.InvariantCulture, "+{0}", Value);
        }
    }
}
