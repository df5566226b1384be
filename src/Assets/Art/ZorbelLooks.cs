/*
 * Maps a unit code to the full description of how that creature looks, as one table with no state.
 * For builds a fresh CreatureLook for the matching code and parses its colours through Hex. The
 * two families run in parallel: codes n and n + 10 share the same size, and the last two levels of
 * each add a crown and an aura. Painting happens elsewhere; the table only chooses values.
 */
using Zorbel.Engine;

namespace Zorbel.Assets.Art;

/// <summary>
/// The player's units by code: melee 1–10 in warm colours with swords, ranged 11–20 in cool
/// colours with bows and, from 16, staves. Each level grows, gains gear and brighter material.
/// </summary>
public static class ZorbelLooks
{
    /// <summary>
    /// Properties a row leaves out keep the defaults of CreatureLook, so unit 1 names no weapon or
    /// metal tier. Size rises by 0.02 a level from 0.84 to 1.0 at the ninth, then jumps to 1.03 at
    /// the tenth. Not everything climbs: Armour peaks at 4 and drops to 3 once the crown appears,
    /// and MetalTier falls from 4 at unit 15 to 1 at unit 16, where bows give way to staves. A code
    /// outside the table, such as 0 or 21, throws instead of falling back to a default look.
    /// </summary>
    public static CreatureLook For(int code) => code switch
    {
        1 => new() { Body = Hex("FFD66B"), Size = 0.84f, Tuft = true },
        2 => new() { Body = Hex("FFBE4D"), Size = 0.86f, Tuft = true, Ears = true, Mouth = MouthKind.Open, Weapon = WeaponKind.Sword, MetalTier = 0 },
        3 => new() { Body = Hex("FFA347"), Size = 0.88f, Ears = true, Horns = HornKind.Nubs, Armour = 1, Weapon = WeaponKind.Sword, MetalTier = 0 },
        4 => new() { Body = Hex("FF8A3D"), Size = 0.9f, Horns = HornKind.Nubs, Armour = 1, Band = Hex("3FA8FF"), Mouth = MouthKind.Grin, Weapon = WeaponKind.Sword, MetalTier = 1 },
        5 => new() { Body = Hex("FF7048"), Size = 0.92f, Horns = HornKind.Curved, Armour = 2, Band = Hex("3FA8FF"), Mouth = MouthKind.Open, Weapon = WeaponKind.Sword, MetalTier = 1 },
        6 => new() { Body = Hex("FF5C5C"), Size = 0.94f, Horns = HornKind.Curved, Armour = 3, Band = Hex("FFD23F"), Mouth = MouthKind.Grin, Weapon = WeaponKind.Sword, MetalTier = 2 },
        7 => new() { Body = Hex("FF4F86"), Size = 0.96f, Horns = HornKind.Curved, Armour = 4, Mouth = MouthKind.Smile, Weapon = WeaponKind.Sword, MetalTier = 2, Cape = Hex("3F7BFF") },
        8 => new() { Body = Hex("F54BB0"), Size = 0.98f, Horns = HornKind.Great, Armour = 4, Mouth = MouthKind.Grin, Weapon = WeaponKind.Sword, MetalTier = 3, Cape = Hex("3F7BFF") },
        9 => new() { Body = Hex("FF7A2E"), Size = 1.0f, Horns = HornKind.Great, HornColor = Hex("FFE27A"), Armour = 3, Crown = 1, Mouth = MouthKind.Open, Weapon = WeaponKind.Sword, MetalTier = 4, Cape = Hex("9B4DFF"), Aura = Hex("FFD84D") },
        10 => new() { Body = Hex("FFB21F"), Size = 1.03f, Horns = HornKind.Great, HornColor = Hex("FFFFFF"), Armour = 3, Crown = 2, Mouth = MouthKind.Grin, Weapon = WeaponKind.Sword, MetalTier = 5, Cape = Hex("D6264F"), Aura = Hex("FFE94D"), Iris = Hex("7A3A10") },
        11 => new() { Body = Hex("7FE3C0"), Size = 0.84f, Tuft = true, Weapon = WeaponKind.Bow, MetalTier = 0, Iris = Hex("1E4A5A") },
        12 => new() { Body = Hex("5FD8E6"), Size = 0.86f, Tuft = true, Ears = true, Mouth = MouthKind.Open, Weapon = WeaponKind.Bow, MetalTier = 0, Iris = Hex("1E4A5A") },
        13 => new() { Body = Hex("4FC2FA"), Size = 0.88f, Ears = true, Horns = HornKind.Nubs, Armour = 1, Band = Hex("FFD23F"), Weapon = WeaponKind.Bow, MetalTier = 1, Iris = Hex("1E3A6A") },
        14 => new() { Body = Hex("4DA2FF"), Size = 0.9f, Horns = HornKind.Nubs, Armour = 1, Band = Hex("FF8A3D"), Mouth = MouthKind.Grin, Weapon = WeaponKind.Bow, MetalTier = 3, Iris = Hex("1E3A6A") },
        15 => new() { Body = Hex("5B84FF"), Size = 0.92f, Horns = HornKind.Curved, Armour = 2, Band = Hex("FF8A3D"), Mouth = MouthKind.Open, Weapon = WeaponKind.Bow, MetalTier = 4, Iris = Hex("22306A") },
        16 => new() { Body = Hex("7A70FF"), Size = 0.94f, Ears = true, Armour = 2, Band = Hex("FFD23F"), Weapon = WeaponKind.Staff, MetalTier = 1, Cape = Hex("2FC8A8"), Iris = Hex("2A2060") },
        17 => new() { Body = Hex("9A63FF"), Size = 0.96f, Horns = HornKind.Curved, Armour = 3, Band = Hex("FFD23F"), Mouth = MouthKind.Grin, Weapon = WeaponKind.Staff, MetalTier = 2, Cape = Hex("2FC8A8"), Iris = Hex("2A2060") },
        18 => new() { Body = Hex("B65CF2"), Size = 0.98f, Horns = HornKind.Great, HornColor = Hex("E8F4FF"), Armour = 4, Mouth = MouthKind.Open, Weapon = WeaponKind.Staff, MetalTier = 3, Cape = Hex("FFB21F"), Iris = Hex("3A1A5A") },
        19 => new() { Body = Hex("4F8BFF"), Size = 1.0f, Horns = HornKind.Great, HornColor = Hex("E8F4FF"), Armour = 3, Crown = 1, Mouth = MouthKind.Grin, Weapon = WeaponKind.Staff, MetalTier = 4, Cape = Hex("FFB21F"), Aura = Hex("7FD8FF"), Iris = Hex("1A2A6A") },
        20 => new() { Body = Hex("8C7CFF"), Size = 1.03f, Horns = HornKind.Great, HornColor = Hex("FFFFFF"), Armour = 3, Crown = 2, Mouth = MouthKind.Open, Weapon = WeaponKind.Staff, MetalTier = 5, Cape = Hex("2FC8FF"), Aura = Hex("9FF2FF"), Iris = Hex("2A1A6A") },
        _ => throw new ArgumentOutOfRangeException(nameof(code), code, "Unit codes run from 1 to 20."),
    };

    /// <summary>
    /// Keeps the table rows short. Strings are six hex digits without a leading #, and only the
    /// colours of the chosen row are parsed, since a switch expression evaluates just the matching
    /// arm.
    /// </summary>
    static Color Hex(string hex) => Color.FromHex(hex);
}
