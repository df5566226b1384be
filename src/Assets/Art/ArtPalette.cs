/*
 * Holds colour constants as static fields, parsed from hex strings once when the type is
 * initialised. Painters take a base tone from here and derive highlights, lips and shadows from it
 * with ColorTones, so changing one value shifts those shades too. Gold, for instance, feeds the
 * coin, the win stars, the padlock and the stage trim.
 */
using Zorbel.Engine;

namespace Zorbel.Assets.Art;

/// <summary>The game's shared colours, for the pictures and for the scene content that tints meshes and labels.</summary>
public static class ArtPalette
{
    /// <summary>The dark plum of every outline.</summary>
    public static readonly Color Ink = Color.FromHex("2B1A33");
    public static readonly Color Cream = Color.FromHex("FFF6E3");
    public static readonly Color Gold = Color.FromHex("FFC933");
    public static readonly Color GoldDark = Color.FromHex("E08A12");
    public static readonly Color Blush = Color.FromHex("FF7FA0");

    public static readonly Color ButtonGreen = Color.FromHex("5BD35A");
    public static readonly Color ButtonBlue = Color.FromHex("3FA8FF");
    public static readonly Color ButtonOrange = Color.FromHex("FFA22E");
    public static readonly Color ButtonRed = Color.FromHex("FF5A5F");
    public static readonly Color ButtonPurple = Color.FromHex("A56BFF");
    public static readonly Color ButtonGray = Color.FromHex("A7A3B8");
    public static readonly Color Panel = Color.FromHex("FFF3D6");
    public static readonly Color PanelEdge = Color.FromHex("F2C46D");

    /// <summary>
    /// Equal to ButtonBlue but a field of its own, so an edit to one leaves the other as it is.
    /// GateRed, by contrast, differs slightly from ButtonRed.
    /// </summary>
    public static readonly Color GateBlue = Color.FromHex("3FA8FF");
    public static readonly Color GateRed = Color.FromHex("FF4D5E");
    public static readonly Color Obstacle = Color.FromHex("FF6B3D");
    public static readonly Color ObstacleStripe = Color.FromHex("FFD23F");
    public static readonly Color Saw = Color.FromHex("C9D3E0");
    public static readonly Color JumpPad = Color.FromHex("8AE04A");
    public static readonly Color Road = Color.FromHex("F4C98B");
    public static readonly Color Grass = Color.FromHex("7BD45A");
    public static readonly Color BattleGround = Color.FromHex("C9E87A");
}
