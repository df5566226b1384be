/*
 * Maps an enemy code from 1 to 20 to a finished CreatureLook, holding no state and drawing nothing
 * itself. For picks the row, Fierce builds the shared base from a body colour and a size, and the
 * row's with expression then adds or replaces what sets that code apart. Codes 1 to 10 and 11 to
 * 20 run through the same ten sizes, so code n and code n + 10 share a Size. GameArt asks for the
 * looks while it builds its recipe list, so a code without a row stops that list before a picture
 * is painted.
 */
using Zorbel.Engine;
using Zorbel.Generators.Raster;

namespace Zorbel.Assets.Art;

/// <summary>
/// Enemy monsters by code: frowning, fanged and spiky, growing horns, armour and glowing eyes
/// as the code rises; codes 11–20 are the ranged kin with slingshots and skull wands.
/// </summary>
public static class EnemyLooks
{
    /// <summary>
    /// The with part is applied after Fierce returns, so a value in a row wins over the base: code
    /// 4 ends with iris E0A800 in place of 5A1A1A, while code 3 keeps the base iris. A property
    /// that neither sets stays at the record's own default, as MetalTier does for the slingshot
    /// rows 11 to 13. Size grows by 0.02 a code from 0.84 to 1.0, then jumps to 1.04 for codes 10
    /// and 20. Another code throws, so a new enemy needs a row here and a longer loop in GameArt.
    /// </summary>
    public static CreatureLook For(int code) => code switch
    {
        1 => Fierce(Hex("9CD64A"), 0.84f) with { Ears = true },
        2 => Fierce(Hex("7FC443"), 0.86f) with { Ears = true, Weapon = WeaponKind.Club, MetalTier = 0 },
        3 => Fierce(Hex("5CB54C"), 0.88f) with { Horns = HornKind.Nubs, Spikes = 3, Weapon = WeaponKind.Club, MetalTier = 2 },
        4 => Fierce(Hex("3FA57A"), 0.9f) with { Horns = HornKind.Nubs, Spikes = 3, Armour = 1, Band = Hex("3A2E4A"), Weapon = WeaponKind.Club, MetalTier = 2, Iris = Hex("E0A800") },
        5 => Fierce(Hex("9070DA"), 0.92f) with { Horns = HornKind.Curved, Spikes = 4, Armour = 2, Weapon = WeaponKind.Axe, MetalTier = 2, Mouth = MouthKind.Snarl, Iris = Hex("E0A800") },
        6 => Fierce(Hex("7456C8"), 0.94f) with { Horns = HornKind.Curved, Spikes = 5, Armour = 3, Weapon = WeaponKind.Axe, MetalTier = 2, Mouth = MouthKind.Snarl, Iris = Hex("FF7A00") },
        7 => Fierce(Hex("D24A4A"), 0.96f) with { Horns = HornKind.Great, Spikes = 5, Armour = 4, Weapon = WeaponKind.Axe, MetalTier = 3, Mouth = MouthKind.Snarl, Iris = Hex("FFB300") },
        8 => Fierce(Hex("B23552"), 0.98f) with { Horns = HornKind.Great, Spikes = 6, Armour = 4, Weapon = WeaponKind.Axe, MetalTier = 3, Mouth = MouthKind.Snarl, Cape = Hex("3A2E4A"), Iris = Hex("FF3B30") },
        9 => Fierce(Hex("5B4B70"), 1.0f) with { Horns = HornKind.Great, HornColor = Hex("FFD23F"), Spikes = 6, Armour = 3, Crown = 1, Weapon = WeaponKind.Axe, MetalTier = 4, Mouth = MouthKind.Snarl, Cape = Hex("C2243A"), Iris = Hex("FF3B30") },
        10 => Fierce(Hex("3B2F52"), 1.04f) with { Horns = HornKind.Great, HornColor = Hex("FFFFFF"), Spikes = 7, Armour = 3, Crown = 2, Weapon = WeaponKind.Axe, MetalTier = 4, Mouth = MouthKind.Snarl, Cape = Hex("C2243A"), Aura = Hex("B04DFF"), Iris = Hex("FF2E4D") },
        11 => Fierce(Hex("C4D44A"), 0.84f) with { Ears = true, Weapon = WeaponKind.Slingshot },
        12 => Fierce(Hex("A9C83E"), 0.86f) with { Ears = true, Horns = HornKind.Nubs, Weapon = WeaponKind.Slingshot },
        13 => Fierce(Hex("52BA9C"), 0.88f) with { Ears = true, Horns = HornKind.Nubs, Spikes = 3, Armour = 1, Band = Hex("3A2E4A"), Weapon = WeaponKind.Slingshot, Iris = Hex("E0A800") },
        14 => Fierce(Hex("3C9EA4"), 0.9f) with { Horns = HornKind.Nubs, Spikes = 3, Armour = 1, Band = Hex("C2243A"), Weapon = WeaponKind.Wand, MetalTier = 2, Iris = Hex("E0A800") },
        15 => Fierce(Hex("7E6CB8"), 0.92f) with { Horns = HornKind.Curved, Spikes = 4, Armour = 2, Weapon = WeaponKind.Wand, MetalTier = 2, Mouth = MouthKind.Snarl, Iris = Hex("FF7A00") },
        16 => Fierce(Hex("6A50AA"), 0.94f) with { Horns = HornKind.Curved, Spikes = 4, Armour = 2, Weapon = WeaponKind.Wand, MetalTier = 3, Mouth = MouthKind.Snarl, Cape = Hex("2E8A5A"), Iris = Hex("FF7A00") },
        17 => Fierce(Hex("AA4F92"), 0.96f) with { Horns = HornKind.Great, Spikes = 5, Armour = 3, Weapon = WeaponKind.Wand, MetalTier = 3, Mouth = MouthKind.Snarl, Iris = Hex("FFB300") },
        18 => Fierce(Hex("8E3A6C"), 0.98f) with { Horns = HornKind.Great, Spikes = 5, Armour = 4, Weapon = WeaponKind.Wand, MetalTier = 3, Mouth = MouthKind.Snarl, Cape = Hex("2E8A5A"), Iris = Hex("FF3B30") },
        19 => Fierce(Hex("4C4C62"), 1.0f) with { Horns = HornKind.Great, HornColor = Hex("FFD23F"), Spikes = 6, Armour = 3, Crown = 1, Weapon = WeaponKind.Wand, MetalTier = 4, Mouth = MouthKind.Snarl, Cape = Hex("6A2EA8"), Iris = Hex("FF3B30") },
        20 => Fierce(Hex("2F2B42"), 1.04f) with { Horns = HornKind.Great, HornColor = Hex("FFFFFF"), Spikes = 7, Armour = 3, Crown = 2, Weapon = WeaponKind.Wand, MetalTier = 4, Mouth = MouthKind.Snarl, Cape = Hex("6A2EA8"), Aura = Hex("7DFF4D"), Iris = Hex("7DFF4D") },
        _ => throw new ArgumentOutOfRangeException(nameof(code), code, "Enemy codes run from 1 to 20."),
    };

    /// <summary>
    /// The belly is derived from the body colour passed in, so changing a row's first argument
    /// recolours both; setting Body in a with part instead would leave the belly in the old tone.
    /// Horn colour and band get values even for rows that set neither.
    /// </summary>
    static CreatureLook Fierce(Color body, float size) => new()
    {
        Body = body,
        Belly = ColorTones.Lighter(body, 0.45f),
        Size = size,
        Fierce = true,
        Mouth = MouthKind.Fangs,
        Iris = Hex("5A1A1A"),
        HornColor = Hex("EDE3D0"),
        Band = Hex("3A2E4A"),
    };

    static Color Hex(string hex) => Color.FromHex(hex);
}
