using Zorbel.Engine;

namespace Zorbel.Assets.Art;

/// <summary>Everything that tells one creature from another; <see cref="CreaturePainter"/> draws it.</summary>
public sealed record CreatureLook
{
    public required Color Body { get; init; }
    public Color Belly { get; init; } = ArtPalette.Cream;

    /// <summary>Body size in the frame: about 0.85 for a small creature, 1.05 for the largest.</summary>
    public float Size { get; init; } = 0.9f;

    /// <summary>Fierce creatures frown, show fangs and grow spikes; friendly ones smile and blush.</summary>
    public bool Fierce { get; init; }
    public MouthKind Mouth { get; init; } = MouthKind.Smile;
    public Color Iris { get; init; } = Color.FromHex("3A2A4A");
    public bool Tuft { get; init; }
    public bool Ears { get; init; }
    public HornKind Horns { get; init; }
    public Color HornColor { get; init; } = Color.FromHex("FFF1C9");
    public int Spikes { get; init; }

    /// <summary>0 bare, 1 headband, 2 shoulder guards, 3 chest plate, 4 helmet.</summary>
    public int Armour { get; init; }
    public Color Band { get; init; } = Color.FromHex("FF5A5F");

    /// <summary>0 none, 1 small crown, 2 great crown with gems.</summary>
    public int Crown { get; init; }
    public Color? Cape { get; init; }
    public WeaponKind Weapon { get; init; }

    /// <summary>Material of armour and weapon, see <see cref="Metal"/>.</summary>
    public int MetalTier { get; init; }
    public Color? Aura { get; init; }
}
