namespace Zorbel.Tools;

/// <summary>The three dichromacies the colour sheets simulate, each at full severity.</summary>
public enum ColourDeficiency
{
    Protanopia,
    Deuteranopia,
    Tritanopia,
}
