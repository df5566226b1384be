using Zorbel.Engine;
using Zorbel.Engine.Raylib;
using Zorbel.Engine.UI;
using Zorbel.Game.Flow;
using Zorbel.Game.MainScreen;
using Zorbel.Game.Scenes;
using Zorbel.Game.Tutorial;
using Zorbel.Game.Services;
using Zorbel.StandIns;
using static Zorbel.Game.Tables.Protocol;

namespace Zorbel.Desktop.Tests.Layout;

/// <summary>
/// Every screen of the main screen and every card over it laid out with the window's own font,
/// at the default window, at a wide 1920 x 1080 window (its picture letterboxed to 9:16) and at
/// twice the default: each picture and label stays on screen, each label fits its box at its
/// full size (nothing shrunk, nothing cut), no letter of a label on a card comes near the card's
/// golden rim, and the buttons of one screen never overlap.
/// </summary>
public sealed class MainScreenLayoutTests : IDisposable
{
    readonly string _saveDirectory = Path.Combine(Path.GetTempPath(), "zorbel-layout-tests", Guid.NewGuid().ToString("N"));
    EngineContext? _context;

    public void Dispose()
    {
        _context?.Dispose();
        try { Directory.Delete(_saveDirectory, true); } catch (IOException) { }
    }

    public static TheoryData<int, string> Cases()
    {
        var data = new TheoryData<int, string>();
        foreach (int height in Heights)
            foreach (var screen in new[] { "ReadyUI", "Settings", "RunningOver", "NewUnit", "Collection", "Review", "MusicBox", "EndingUI", "MergeUI", "TutorialUI", "TutorialDrag", "TutorialBattle" })
                data.Add(height, screen);
        return data;
    }

    static readonly int[] Heights = [960, 1080, 1920];

    public static TheoryData<int, string> CardCases()
    {
        var data = new TheoryData<int, string>();
        foreach (int height in Heights)
            foreach (var card in new[] { "Consent", "HouseAd", "Paused" })
                data.Add(height, card);
        return data;
    }

    [Theory]
    [MemberData(nameof(CardCases))]
    public void A_card_over_the_game_keeps_its_labels_inside_its_rim(int height, string card)
    {
        Open(height * 9 / 16, height, card);

        AssertLabelsFit(height);
    }

    /// <summary>Every house advertisement's text, at the card's scale: its widest line stays clear of the rim.</summary>
    [Theory]
    [MemberData(nameof(Promotions))]
    public void Every_house_advertisement_s_lines_fit_its_card(string text)
    {
        Open(540, 960, "HouseAd");
        var label = _context!.Ui.BuildDrawList().Select(static i => i.Graphic).OfType<Engine.UI.Text>()
            .Single(t => Describe(t).StartsWith("HouseAd/", StringComparison.Ordinal) && t.GameObject.Name == "Text");
        var panel = PanelOf(label.Transform)!;
        float size = label.FontSize * label.Transform.LossyScale.Y;

        float widest = text.Split('\n').Max(line => StrokeFont.Default.MeasureWidth(line, size));

        Assert.True(widest <= Inner(panel).Width, $"\"{text}\" is {widest} wide; the card's inside is {Inner(panel).Width}");
    }

    public static TheoryData<string> Promotions() => new(HouseAdPromotion.All.Select(static p => p.Text));

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_screen_fits_the_window_and_its_labels_fit_their_boxes(int height, string screen)
    {
        var ui = Open(height * 9 / 16, height, screen);

        AssertLabelsFit(height);

        var buttons = ui.GameObject.GetComponentsInChildren<Button>()
            .Where(b => IsUnder(b.Transform.Parent, screen.StartsWith("Tutorial", StringComparison.Ordinal) ? "TutorialUI" : screen)).Select(b => (b, b.RectTransform.ScreenRect)).ToList();
        // While the tutorial's finger shows the drag, the board is all there is to press.
        if (screen != "TutorialDrag") Assert.NotEmpty(buttons);
        for (int i = 0; i < buttons.Count; i++)
            for (int j = i + 1; j < buttons.Count; j++)
                Assert.False(Overlap(buttons[i].ScreenRect, buttons[j].ScreenRect), $"{Describe(buttons[i].b)} overlaps {Describe(buttons[j].b)}");
    }

    void AssertLabelsFit(int height)
    {
        foreach (var item in _context!.Ui.BuildDrawList())
        {
            // What a mask cuts away (a scrolling list's entries below its window) is not on screen.
            if (Visible(item) is not { } rect) continue;
            string name = Describe(item.Graphic);
            Assert.True(rect.X >= -0.5f && rect.Y >= -0.5f && rect.XMax <= _context.Screen.Width + 0.5f && rect.YMax <= height + 0.5f,
                $"{name} at {rect} runs off the {_context.Screen.Width} x {height} screen");
            if (item is TextDrawItem text)
            {
                float full = ((Engine.UI.Text)item.Graphic).FontSize * item.Graphic.Transform.LossyScale.Y;
                Assert.True(text.FontSize >= full - 0.01f, $"{name} \"{text.Text}\" had to shrink from {full} to {text.FontSize}");
                if (PanelOf(item.Graphic.Transform) is { } panel && item.Clip is null)
                {
                    var inside = Inner(panel);
                    foreach (var line in text.Lines)
                        Assert.True(line.TopLeft.X >= inside.X && line.TopLeft.X + line.Width <= inside.XMax && line.TopLeft.Y <= inside.YMax && line.TopLeft.Y - text.FontSize >= inside.Y,
                            $"{name}: \"{line.Text}\" ({line.TopLeft.X:0.#} to {line.TopLeft.X + line.Width:0.#}) comes within the rim of its card ({inside.X:0.#} to {inside.XMax:0.#})");
                }
            }
        }
    }

    /// <summary>
    /// The card a label sits on: the nearest panel picture among its ancestors or beside one of
    /// them (a card's picture is the first child of the card, the labels its siblings); none when
    /// the label sits on another picture first.
    /// </summary>
    static Image? PanelOf(Transform label)
    {
        for (var t = label.Parent; t is not null; t = t.Parent)
        {
            // A label on a picture of its own (a ribbon, a button, a tab) answers to that picture.
            if (t.GameObject.GetComponent<Image>() is { Sprite: { } sprite } own) return sprite.Name == PanelSprite ? own : null;
            if (t.Find("Panel")?.GameObject.GetComponent<Image>() is { Sprite.Name: PanelSprite } beside) return beside;
        }
        return null;
    }

    const string PanelSprite = "Panel";

    /// <summary>The cream inside of a card less a breath of air: its picture's rim is 8 of its 100 units wide and 8 of its 125 high.</summary>
    static Rect Inner(Image panel)
    {
        var r = panel.RectTransform.ScreenRect;
        float dx = r.Width * 0.1f, dy = r.Height * 0.075f;
        return new Rect(r.X + dx, r.Y + dy, r.Width - 2 * dx, r.Height - 2 * dy);
    }

    MainUIController Open(int width, int height, string screen)
    {
        Directory.CreateDirectory(_saveDirectory);
        _context = EngineContext.Create(new EngineOptions { SaveDirectory = _saveDirectory, ScreenWidth = width, ScreenHeight = height });
        _context.Ui.TextMeasurer = StrokeFont.Default;
        GameContent.Register(_context);
        ConsentService.Current.Settings.Mode = ConsentMode.Given;
        AdsSdk.Current.Settings.Mode = AdsMode.NoFill;
        if (screen == "MergeUI") _context.Store.SetBool("isFirst", false);
        if (screen == "Review")
        {
            _context.Store.SetInt("Stage", 3);
            _context.Store.SetInt("StageText", 4);
        }
        _context.Scenes.LoadScene(GameScene.Name);
        _context.Tick(1f / 60f);
        var ui = (MainUIController)Managers.Game.MainUI!;
        switch (screen)
        {
            case "Settings": ui.ShowSettings(); break;
            case "RunningOver": Managers.Game.State = GameState.RunningOver; break;
            case "NewUnit": ui.ShowNewCollection(14); break;
            case "Collection": ui.ShowCollection(); break;
            case "MusicBox": ui.OnMusicBox(); break;
            case "EndingUI": Managers.Game.State = GameState.Win; break;
            case "MergeUI" or "TutorialUI": Managers.Game.StartMerge(0); break;
            case "TutorialDrag" or "TutorialBattle": ShowTutorialStep(screen); break;
            case "Consent": StandInScreens.Current.PresentConsentForm(static _ => { }); break;
            case "HouseAd": ShowHouseAd(); break;
            case "Paused":
                Managers.Game.State = GameState.Running;
                _context.App.IsFocused = false;
                break;
        }
        // The ending comes up 1.5 s after the battle and shows its no-thanks button 3 s later.
        int frames = screen == "EndingUI" ? 300 : 20;
        for (int i = 0; i < frames; i++) _context.Tick(1f / 60f);
        return ui;
    }

    /// <summary>An interstitial advertisement, once the stand-in has loaded one.</summary>
    void ShowHouseAd()
    {
        AdsSdk.Current.Settings.Mode = AdsMode.Fill;
        ADMob.Instance.LoadInterstitialAd();
        for (int i = 0; i < 120 && HouseAdScreen.Showing is null; i++)
        {
            _context!.Tick(1f / 60f);
            ADMob.Instance.ShowInterstitialAd();
        }
        Assert.NotNull(HouseAdScreen.Showing);
    }

    /// <summary>The tutorial with its finger on the board (the player has bought) or with its battle button (the player is through), its cues set by hand.</summary>
    static void ShowTutorialStep(string step)
    {
        Managers.Game.StartMerge(0);
        var overlay = GameObject.Find("TutorialUI")!;
        overlay.GetComponent<TutorialCues>()!.Enabled = false;
        var cues = overlay.Transform.Find("Cues")!;
        cues.Find("Buying/Bought")!.GameObject.SetActive(true);
        cues.Find("Buying")!.GameObject.SetActive(false);
        if (step != "TutorialBattle") return;
        cues.Find("NewUnitShown")!.GameObject.SetActive(true);
        cues.Find("NewUnitClosed")!.GameObject.SetActive(true);
    }

    /// <summary>Whether <paramref name="t"/> or an object above it is named <paramref name="name"/>; a button named like a screen is not part of it.</summary>
    static bool IsUnder(Transform? t, string name)
    {
        for (var p = t; p is not null; p = p.Parent)
            if (p.Name == name) return true;
        return false;
    }

    static Rect? Visible(UiDrawItem item)
    {
        if (item.Clip is not { } clip) return item.Rect;
        var r = item.Rect;
        float x = Math.Max(r.X, clip.X), y = Math.Max(r.Y, clip.Y);
        float xMax = Math.Min(r.XMax, clip.XMax), yMax = Math.Min(r.YMax, clip.YMax);
        return xMax > x && yMax > y ? new Rect(x, y, xMax - x, yMax - y) : null;
    }

    static bool Overlap(Rect a, Rect b) => a.X < b.XMax && b.X < a.XMax && a.Y < b.YMax && b.Y < a.YMax;

    static string Describe(Component c)
    {
        var names = new List<string>();
        for (var t = c.Transform; t is not null; t = t.Parent) names.Insert(0, t.Name);
        return string.Join('/', names);
    }
}
