using Zorbel.Engine;
using Zorbel.Generators.Raster;

namespace Zorbel.Assets.Art;

/// <summary>
/// A music-box character: its part, its skin, the accent colour of its gear (which tells apart
/// the characters of one part) and whether it belongs to the horror set.
/// </summary>
public sealed record MusicBoxLook(int Code, MusicRole Role, Color Skin, Color Accent, bool Horror)
{
    public Color Ink => ToonPen.InkFor(Skin);

    /// <summary>The colour of worn and held things: the accent, dull and dark in the horror set.</summary>
    public Color Gear => Horror ? ColorTones.Darker(ColorTones.Mix(Accent, Color.FromHex("6E5A7A"), 0.4f), 0.2f) : Accent;

    /// <summary>The tile colour of the part.</summary>
    public Color RoleColor => (Role, Horror) switch
    {
        (MusicRole.Drums, false) => Color.FromHex("FF7A45"),
        (MusicRole.Bass, false) => Color.FromHex("7C6BFF"),
        (MusicRole.Chords, false) => Color.FromHex("3FC8A0"),
        (MusicRole.Melody, false) => Color.FromHex("FFC933"),
        (MusicRole.Voice, false) => Color.FromHex("FF5FA2"),
        (MusicRole.Drums, true) => Color.FromHex("8A2E3A"),
        (MusicRole.Bass, true) => Color.FromHex("3E2E6E"),
        (MusicRole.Chords, true) => Color.FromHex("2E5A4E"),
        (MusicRole.Melody, true) => Color.FromHex("6E5A1E"),
        (MusicRole.Voice, true) => Color.FromHex("5A1E4A"),
        _ => Color.FromHex("A7A3B8"),
    };
}
