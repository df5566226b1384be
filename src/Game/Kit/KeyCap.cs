using System.Numerics;
using Zorbel.Engine;
using Zorbel.Assets.Art;

namespace Zorbel.Game.Kit;

/// <summary>
/// The small key sign on a button that a key presses, astride the button's top edge near its
/// left end, clear of the caption, so a desktop player sees which key does what.
/// </summary>
internal static class KeyCap
{
    static readonly Color CapColor = Color.FromHex("3A3060");
    const float Height = 46f;

    /// <summary>Puts the sign for <paramref name="key"/> on <paramref name="button"/>, whose rectangle is <paramref name="buttonSize"/>.</summary>
    public static void Add(Transform button, Vector2 buttonSize, string key)
    {
        float width = Math.Max(Height, 22f * key.Length + 24f);
        var position = new Vector2(-buttonSize.X / 2f + width / 2f + 16f, buttonSize.Y / 2f);
        var cap = UiKit.Picture("Key", button, position, new Vector2(width, Height), ArtCatalog.ButtonGray, CapColor);
        cap.PreserveAspect = false;
        UiKit.Label("Text", cap.Transform, Vector2.Zero, new Vector2(width - 12f, Height - 10f), key, 30f);
    }
}
