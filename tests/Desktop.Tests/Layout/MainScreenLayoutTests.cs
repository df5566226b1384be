using Zorbel.Engine;
using Zorbel.Engine.Raylib;
using Zorbel.Engine.UI;
using Zorbel.Game.Flow;
using Zorbel.Game.MainScreen;
using Zorbel.Game.Scenes;
using Zorbel.Game.Tutorial;
using Zorbel.StandIns;
using static Zorbel.Game.Tables.Protocol;

namespace Zorbel.Desktop.Tests.Layout;

/// <summary>
/// Every screen of the main screen laid out with the window's own font, at the default window
/// and at twice its size: each picture and label stays on screen, each label fits its box at
/// its full size (nothing shrunk, nothing cut), and the buttons of one screen never overlap.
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
        foreach (int height in new[] { 960, 1920 })
            foreach (var screen in new[] { "ReadyUI", "Settings", "RunningOver", "NewUnit", "Collection", "Review", "MusicBox", "EndingUI", "MergeUI", "TutorialUI", "TutorialDrag", "TutorialBattle" })
                data.Add(height, screen);
        return data;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_screen_fits_the_window_and_its_labels_fit_their_boxes(int height, string screen)
    {
        var ui = Open(height * 9 / 16, height, screen);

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
            }
        }

        var buttons = ui.GameObject.GetComponentsInChildren<Button>()
            .Where(b => IsUnder(b.Transform.Parent, screen.StartsWith("Tutorial", StringComparison.Ordinal) ? "TutorialUI" : screen)).Select(b => (b, b.RectTransform.ScreenRect)).ToList();
        // While the tutorial's finger shows the drag, the board is all there is to press.
        if (screen != "TutorialDrag") Assert.NotEmpty(buttons);
        for (int i = 0; i < buttons.Count; i++)
            for (int j = i + 1; j < buttons.Count; j++)
                Assert.False(Overlap(buttons[i].ScreenRect, buttons[j].ScreenRect), $"{Describe(buttons[i].b)} overlaps {Describe(buttons[j].b)}");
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
        var ui = Managers.Game.MainUI!;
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
        }
        // The ending comes up 1.5 s after the battle and shows its no-thanks button 3 s later.
        int frames = screen == "EndingUI" ? 300 : 20;
        for (int i = 0; i < frames; i++) _context.Tick(1f / 60f);
        return ui;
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
