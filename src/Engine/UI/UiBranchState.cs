namespace Zorbel.Engine.UI;

/// <summary>What a UI object inherits from the objects above it while the tree is walked.</summary>
/// <param name="Alpha">Product of the group alphas.</param>
/// <param name="BlocksRaycasts">False when a group above lets the pointer through.</param>
/// <param name="Interactable">False when a group above switches its buttons off.</param>
/// <param name="Clip">Screen rectangle of the masks above, in layout pixels; null when unclipped.</param>
/// <param name="Visual">Press feedback of the buttons above.</param>
/// <param name="Button">The nearest button above, whose tint may apply to a graphic.</param>
internal readonly record struct UiBranchState(float Alpha, bool BlocksRaycasts, bool Interactable, Rect? Clip, UiVisualTransform Visual, Button? Button)
{
    public static readonly UiBranchState Root = new(1f, true, true, null, UiVisualTransform.Identity, null);
}
