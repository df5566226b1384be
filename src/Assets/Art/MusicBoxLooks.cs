using Zorbel.Engine;
using Zorbel.Generators.Raster;

namespace Zorbel.Assets.Art;

/// <summary>
/// The music-box characters by sound code. A code that a unit kind unlocks wears that unit's
/// colour, so the collected unit and its character read as the same creature; the horror set
/// keeps the part and turns the skin pale and ghostly.
/// </summary>
public static class MusicBoxLooks
{
    /// <summary>The part of each code 1 to 19, in the order the sound layers are made.</summary>
    public static MusicRole RoleOf(int code) => code switch
    {
        0 => MusicRole.Empty,
        1 or 2 or 3 or 17 => MusicRole.Drums,
        4 or 5 or 18 => MusicRole.Bass,
        6 or 7 or 8 => MusicRole.Chords,
        9 or 10 or 11 or 12 or 19 => MusicRole.Melody,
        13 or 14 or 15 or 16 => MusicRole.Voice,
        _ => throw new ArgumentOutOfRangeException(nameof(code), code, "Music-box codes run from 0 to 19."),
    };

    public static MusicBoxLook For(int code, bool horror)
    {
        var role = RoleOf(code);
        var skin = SkinOf(code);
        if (horror && role != MusicRole.Empty)
            skin = ColorTones.Mix(ColorTones.Mix(skin, Color.FromHex("B8C9B0"), 0.45f), Color.FromHex("6E7A8A"), 0.2f);
        return new MusicBoxLook(code, role, skin, AccentOf(code, role), horror);
    }

    static readonly Color[] Accents =
    [
        Color.FromHex("FF4D6D"), Color.FromHex("3FA8FF"), Color.FromHex("5BD35A"), Color.FromHex("FFC933"), Color.FromHex("A56BFF"),
    ];

    /// <summary>The n-th code of a part takes the n-th accent.</summary>
    static Color AccentOf(int code, MusicRole role)
    {
        int index = Enumerable.Range(0, code).Count(c => RoleOf(c) == role);
        return Accents[index % Accents.Length];
    }

    static Color SkinOf(int code)
    {
        // Codes unlocked by a unit level take that level's melee colour.
        int level = code switch { 4 => 1, 15 => 2, 14 => 3, 3 => 4, 1 => 5, 2 => 6, 9 => 7, 5 => 8, 6 => 9, 10 => 10, _ => 0 };
        if (level > 0) return ZorbelLooks.For(level).Body;
        return code switch
        {
            0 => Color.FromHex("C9C6D6"),
            7 => Color.FromHex("7FE3C0"),
            8 => Color.FromHex("5FD8E6"),
            11 => Color.FromHex("4FC2FA"),
            12 => Color.FromHex("9A63FF"),
            13 => Color.FromHex("FF9ECF"),
            16 => Color.FromHex("B6E35A"),
            17 => Color.FromHex("FF6B6B"),
            18 => Color.FromHex("5B84FF"),
            _ => Color.FromHex("FFD6A0"),
        };
    }
}
