using System.Numerics;
using Zorbel.Engine;
using Zorbel.Assets.Art;

namespace Zorbel.Game.Kit;

/// <summary>
/// The small sign on a button that a key and a pad button press, astride the button's top edge
/// near its left end, clear of the caption: the key's cap, or the pad's round button in its
/// colour once the pad is in use, so a desktop player sees which key or button does what.
/// </summary>
internal static class KeyCap
{
    static readonly Color CapColor = Color.FromHex("3A3060");
    const float Height = 46f;
    const float PadSize = 58f;

    /// <summary>Puts the signs for <paramref name="key"/> and <paramref name="pad"/> on <paramref name="button"/>, whose rectangle is <paramref name="buttonSize"/>.</summary>
    public static void Add(Transform button, Vector2 buttonSize, string key, PadButton pad)
    {
        float width = Math.Max(Height, 22f * key.Length + 24f);
        var position = new Vector2(-buttonSize.X / 2f + width / 2f + 16f, buttonSize.Y / 2f);
        var cap = UiKit.Picture("Key", button, position, new Vector2(width, Height), ArtCatalog.ButtonGray, CapColor);
        cap.PreserveAspect = false;
        UiKit.Label("Text", cap.Transform, Vector2.Zero, new Vector2(width - 12f, Height - 10f), key, 30f);

        var padPosition = new Vector2(-buttonSize.X / 2f + PadSize / 2f + 16f, buttonSize.Y / 2f);
        var glyph = PadGlyph(button, padPosition, pad);
        InputDeviceSign.Add(button.GameObject, cap.GameObject, glyph);
    }

    /// <summary>The pad's face button as a round sign of its colour with its letter; a D-pad or shoulder button as a plain round sign.</summary>
    public static GameObject PadGlyph(Transform parent, Vector2 position, PadButton pad)
    {
        var disc = UiKit.Picture("Pad", parent, position, new Vector2(PadSize, PadSize), ArtCatalog.PadButton, ColorOf(pad));
        UiKit.Label("Text", disc.Transform, new Vector2(0f, 2f), new Vector2(PadSize - 14f, PadSize - 14f), pad.ToString(), 36f, outline: 3f);
        disc.GameObject.SetActive(false);
        return disc.GameObject;
    }

    /// <summary>The colours pads give their face buttons; the letter on each keeps them apart for every eye.</summary>
    static Color ColorOf(PadButton pad) => pad switch
    {
        PadButton.A => ArtPalette.ButtonGreen,
        PadButton.B => ArtPalette.ButtonRed,
        PadButton.X => ArtPalette.ButtonBlue,
        PadButton.Y => ArtPalette.Gold,
        _ => ArtPalette.ButtonGray,
    };
}
