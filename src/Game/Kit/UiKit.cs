using System.Numerics;
using Zorbel.Engine;
using Zorbel.Engine.UI;
using Zorbel.Assets.Art;

namespace Zorbel.Game.Kit;

/// <summary>
/// The small pieces the screens are built from, placed in reference units of the portrait
/// 1080 x 1920 canvas: a position is where the piece's centre sits relative to its parent's
/// pivot (the bottom-left corner for the canvas itself, the centre for every piece made here).
/// Pictures and labels let the pointer through unless they belong to a button, so the road
/// still takes the tap around them.
/// </summary>
internal static class UiKit
{
    public const float Width = 1080f;
    public const float Height = 1920f;

    /// <summary>The ads banner covers a strip of this height along the bottom edge; screens keep their buttons and captions above it.</summary>
    public const float BannerHeight = 120f;

    public static readonly Vector2 ScreenCentre = new(Width / 2f, Height / 2f);
    public static readonly Vector2 ScreenSize = new(Width, Height);

    public static readonly Color Ink = Color.FromHex("3D2C5E");
    public static readonly Color Dimmer = Color.FromHex("14102A").WithAlpha(0.6f);
    static readonly Color NoteStrip = Color.FromHex("2A2046").WithAlpha(0.92f);

    /// <summary>A full-screen piece whose children are placed from the screen's bottom-left corner.</summary>
    public static GameObject Screen(string name, Transform parent)
    {
        var go = new GameObject(name, parent);
        var rect = RectTransform.Of(go);
        rect.Size = ScreenSize;
        rect.Pivot = Vector2.Zero;
        return go;
    }

    /// <summary>The object switched off, for screens and cues that wait to be shown.</summary>
    public static GameObject Hidden(GameObject go)
    {
        go.SetActive(false);
        return go;
    }

    public static GameObject Node(string name, Transform parent, Vector2 position, Vector2 size)
    {
        var go = new GameObject(name, parent);
        var rect = RectTransform.Of(go);
        rect.Size = size;
        go.Transform.LocalPosition = new Vector3(position, 0f);
        return go;
    }

    /// <summary>A picture from the resources, or a plain rectangle of <paramref name="color"/> when <paramref name="sprite"/> is null.</summary>
    public static Image Picture(string name, Transform parent, Vector2 position, Vector2 size, string? sprite, Color? color = null)
    {
        var image = Node(name, parent, position, size).AddComponent<Image>();
        if (sprite is not null)
        {
            image.Sprite = Resources.Load<Sprite>(sprite);
            image.PreserveAspect = true;
        }
        image.Color = color ?? Color.White;
        image.RaycastTarget = false;
        return image;
    }

    /// <summary>A full-screen rectangle that catches every press, so nothing behind it (the road included) takes the tap.</summary>
    public static Image Blocker(string name, Transform parent, Color color)
    {
        var image = Screen(name, parent).AddComponent<Image>();
        image.Color = color;
        return image;
    }

    /// <summary>Makes <paramref name="layer"/> a canvas of its own, drawn by <paramref name="sortingOrder"/>, under a full-screen dimmer that takes every press.</summary>
    public static GameObject DimmedLayer(GameObject layer, int sortingOrder, Color dim)
    {
        layer.AddComponent<Canvas>().SortingOrder = sortingOrder;
        Blocker("Dimmer", layer.Transform, dim);
        return layer;
    }

    /// <summary>A card in the middle of the screen: a panel of <paramref name="size"/> that takes the presses on it.</summary>
    public static GameObject Card(Transform parent, Vector2 size)
    {
        var card = Node("Card", parent, ScreenCentre, size);
        var panel = Picture("Panel", card.Transform, Vector2.Zero, size, ArtCatalog.Panel);
        panel.PreserveAspect = false;
        panel.RaycastTarget = true;
        return card;
    }

    /// <summary>A label that shrinks to fit its rectangle rather than run past it.</summary>
    public static Text Label(string name, Transform parent, Vector2 position, Vector2 size, string value, float fontSize,
        Color? color = null, TextAlignment alignment = TextAlignment.MiddleCenter, float outline = 0f)
    {
        var text = Node(name, parent, position, size).AddComponent<Text>();
        text.Value = value;
        text.FontSize = fontSize;
        text.Color = color ?? Color.White;
        text.Alignment = alignment;
        text.AutoShrink = true;
        text.MinFontSize = fontSize * 0.5f;
        text.RaycastTarget = false;
        if (outline > 0f)
        {
            text.OutlineThickness = outline;
            text.OutlineColor = Ink;
        }
        return text;
    }

    /// <summary>A button drawn as a picture (tinted on hover and press, shrunk while held) that runs <paramref name="onClick"/>.</summary>
    public static Button Button(string name, Transform parent, Vector2 position, Vector2 size, string sprite, Action onClick)
    {
        var image = Picture(name, parent, position, size, sprite);
        image.PreserveAspect = false;
        image.RaycastTarget = true;
        var button = image.GameObject.AddComponent<Button>();
        button.OnClick.Add(onClick);
        return button;
    }

    /// <summary>A button with a caption over its picture.</summary>
    public static Button CaptionButton(string name, Transform parent, Vector2 position, Vector2 size, string sprite, string caption, Action onClick)
    {
        var button = Button(name, parent, position, size, sprite, onClick);
        Label("Caption", button.Transform, Vector2.Zero, new Vector2(size.X * 0.8f, size.Y * 0.7f), caption, size.Y * 0.42f, outline: 4f);
        return button;
    }

    /// <summary>
    /// A brief note, hidden until it is said, centred at <paramref name="position"/> over what the
    /// parent holds: a dark strip <paramref name="width"/> wide whose height follows its lines.
    /// Build it last under its parent so that it is drawn on top. <paramref name="refusalSound"/>
    /// plays the sound of a refused press.
    /// </summary>
    public static BriefNote Note(Transform parent, Vector2 position, float width, Action refusalSound, float fontSize = 44f)
    {
        var go = Node("Note", parent, position, new Vector2(width, fontSize));
        var note = go.AddComponent<BriefNote>();
        var group = go.AddComponent<CanvasGroup>();
        group.BlocksRaycasts = false;
        var strip = Picture("Strip", go.Transform, Vector2.Zero, new Vector2(width, fontSize), ArtCatalog.ButtonGray, NoteStrip);
        strip.PreserveAspect = false;
        var text = Label("Text", go.Transform, Vector2.Zero, new Vector2(width - fontSize, fontSize), "", fontSize, outline: 3f);
        // A letter of the game's font is a little over half as wide as its line is high.
        note.Fit(new BriefNote.Parts(strip.RectTransform, text, group, width, fontSize * 0.55f, fontSize * 1.2f, fontSize * 0.8f, refusalSound));
        go.SetActive(false);
        return note;
    }
}
