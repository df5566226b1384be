using Zorbel.Engine;

namespace Zorbel.Assets.Art;

/// <summary>Materials of gear from plain to precious; a higher tier reads as a stronger unit.</summary>
public static class Metal
{
    static readonly Color[] Tiers =
    [
        Color.FromHex("B97A45"), // wood
        Color.FromHex("E8905A"), // copper
        Color.FromHex("A3B1C4"), // iron
        Color.FromHex("E4ECF5"), // silver
        Color.FromHex("FFCB3A"), // gold
        Color.FromHex("8CF2FF"), // crystal
    ];

    public static Color Of(int tier) => Tiers[Math.Clamp(tier, 0, Tiers.Length - 1)];
}
