using System.Numerics;
using Zorbel.Engine;
using Zorbel.Engine.UI;
using Zorbel.Assets.Art;
using Zorbel.Assets.Audio;
using Zorbel.Game.Flow;
using Zorbel.Game.Kit;

namespace Zorbel.Game.Collection;

/// <summary>
/// The collection pop-up. Its children, in order: the panel, the "Scroll View" with its list of
/// ten entry cards in two columns ("Viewport/Content"), the tabs "Melee" and "Ranger", the
/// large-picture view (child 4, hidden, closed by a tap anywhere on it), then the title ribbon
/// and the close button on top. The large view draws over the book on canvases of its own:
/// a dark card first, the picture above it.
/// </summary>
internal static class CollectionPopUpBuilder
{
    const float EntryWidth = 370f;
    const float EntryHeight = 300f;
    const float RowStep = 310f;
    const int Columns = 2;
    const int Entries = 10;
    const int LargeCardOrder = 10;
    const int LargePictureOrder = 11;

    static readonly Vector2 PanelSize = new(960f, 1560f);
    // The list stays within the panel picture's gold rim (8 of its 100 units across, 8 of 125 down).
    static readonly Vector2 ListSize = new(780f, 1200f);
    static readonly Vector2 ListCentre = new(0f, -70f);

    // The close button sits lower and further in than on the other pop-ups, so it clears the Ready
    // screen's gear above the tall book and the "Ranger" tab beside it.
    static readonly Vector3 CloseCentre = new(440f, 730f, 0f);
    static readonly Vector2 LargeCentre = new(0f, 100f);
    // The note stands over the bottom of the list, inside the rim.
    static readonly Vector2 NoteCentre = new(0f, -600f);
    static readonly Color SelectedTab = Color.FromHex("F7A531");
    static readonly Color UnselectedTab = Color.FromHex("C9BFE3");
    static readonly Color CardColor = Color.FromHex("FFF4DC");
    static readonly Color LargeCardColor = Color.FromHex("2E2352");

    public static GameObject Build(Transform layer, IMainScreen controller)
    {
        var popUp = PopUpBuilder.Panel("Collection", layer, PanelSize, "Collection", () => controller.ClosePopUpUI(true));
        popUp.SetActive(false);
        var book = popUp.AddComponent<CollectionUIController>();
        var t = popUp.Transform;
        var title = t.Find("Title")!;
        var close = t.Find("Close")!;

        List(t, book);
        Tab(t, "Melee", -190f, () => book.ChangeCategory(true));
        Tab(t, "Ranger", 190f, () => book.ChangeCategory(false));
        LargeView(t);
        title.SetAsLastSibling();
        close.LocalPosition = CloseCentre;
        close.SetAsLastSibling();
        book.Fit(new CollectionUIController.Parts(SelectedTab, UnselectedTab,
            UiKit.Note(t, NoteCentre, ListSize.X, static () => Managers.Sound.SpawnSound(AudioCatalog.Denied))));
        return popUp;
    }

    static void List(Transform popUp, CollectionUIController book)
    {
        var scrollView = UiKit.Picture("Scroll View", popUp, ListCentre, ListSize, null, Color.FromHex("E9DDF7"));
        scrollView.RaycastTarget = true;
        var viewport = UiKit.Node("Viewport", scrollView.Transform, new Vector2(0f, ListSize.Y / 2f), ListSize);
        var viewportRect = RectTransform.Of(viewport);
        viewportRect.Pivot = new Vector2(0.5f, 1f);
        viewport.AddComponent<RectMask>();
        int rows = (Entries + Columns - 1) / Columns;
        var content = UiKit.Node("Content", viewport.Transform, Vector2.Zero, new Vector2(ListSize.X, rows * RowStep + 10f));
        var contentRect = RectTransform.Of(content);
        contentRect.Pivot = new Vector2(0.5f, 1f);
        var scroll = scrollView.GameObject.AddComponent<ScrollRect>();
        scroll.Content = contentRect;
        scroll.Viewport = viewportRect;

        for (int i = 0; i < Entries; i++)
        {
            float x = (i % Columns == 0 ? -1f : 1f) * (EntryWidth / 2f + 8f);
            float y = -(i / Columns * RowStep + RowStep / 2f + 5f);
            Entry(content.Transform, i, new Vector2(x, y), book);
        }
    }

    /// <summary>One card: the name on top, the picture (a button), the lock over it while locked, and the two stats below.</summary>
    static void Entry(Transform content, int index, Vector2 position, CollectionUIController book)
    {
        var card = UiKit.Picture($"Entry {index + 1}", content, position, new Vector2(EntryWidth, EntryHeight), ArtCatalog.Panel, CardColor);
        card.PreserveAspect = false;
        var c = card.Transform;
        UiKit.Label("Name", c, new Vector2(0f, 118f), new Vector2(360f, 56f), "", 44f, UiKit.Ink);
        Image? picture = null;
        var button = UiKit.Button("Sprite", c, new Vector2(0f, 16f), new Vector2(184f, 184f), ArtCatalog.Unit(index + 1), () => book.OnClick(picture!));
        picture = button.GameObject.GetComponent<Image>()!;
        picture.PreserveAspect = true;
        UiKit.Picture("Locked", c, new Vector2(0f, 0f), new Vector2(96f, 96f), ArtCatalog.Lock);
        Stat(c, "Hp", -95f, ArtCatalog.Heart);
        Stat(c, "Attack", 95f, ArtCatalog.Sword);
    }

    static void Stat(Transform card, string name, float x, string icon)
    {
        var stat = UiKit.Node(name, card, new Vector2(x, -112f), new Vector2(200f, 60f));
        UiKit.Picture("Icon", stat.Transform, new Vector2(-66f, 0f), new Vector2(50f, 50f), icon);
        UiKit.Label("Value", stat.Transform, new Vector2(28f, 0f), new Vector2(140f, 56f), "0", 38f, UiKit.Ink, TextAlignment.MiddleLeft);
    }

    static void Tab(Transform popUp, string name, float x, Action onClick)
    {
        var tab = UiKit.Button(name, popUp, new Vector2(x, 600f), new Vector2(360f, 140f), ArtCatalog.Tab, onClick);
        if (name == "Melee") tab.GameObject.AddComponent<DefaultFocus>();
        UiKit.Label("Text", tab.Transform, new Vector2(0f, -6f), new Vector2(300f, 90f), name, 60f, outline: 4f);
    }

    /// <summary>The large picture over a dark card that covers the book; a tap anywhere on it puts it away.</summary>
    static void LargeView(Transform popUp)
    {
        Image? view = null;
        var button = UiKit.Button("Large", popUp, LargeCentre, new Vector2(820f, 820f), ArtCatalog.Portrait(1), () => view!.GameObject.SetActive(false));
        button.GameObject.AddComponent<DefaultFocus>();
        view = button.GameObject.GetComponent<Image>()!;
        view.PreserveAspect = true;
        OwnCanvas(view.GameObject, LargePictureOrder);

        var card = UiKit.Picture("Card", view.Transform, new Vector2(0f, -120f), new Vector2(ListSize.X + 20f, 1400f), null, LargeCardColor);
        card.RaycastTarget = true;
        card.GameObject.AddComponent<Button>().OnClick.Add(() => view.GameObject.SetActive(false));
        OwnCanvas(card.GameObject, LargeCardOrder);
        UiKit.Picture("Glow", card.Transform, new Vector2(0f, -130f), new Vector2(900f, 900f), ArtCatalog.Glow, Color.FromHex("FFE9A8").WithAlpha(0.8f));
        UiKit.Label("Hint", view.Transform, new Vector2(0f, -620f), new Vector2(600f, 70f), "Tap to close", 48f, outline: 4f);
        view.GameObject.SetActive(false);
    }

    static void OwnCanvas(GameObject go, int order)
    {
        var canvas = go.AddComponent<Canvas>();
        canvas.OverrideSorting = true;
        canvas.SortingOrder = order;
    }
}
