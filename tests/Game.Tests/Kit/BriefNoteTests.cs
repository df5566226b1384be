/*
 * Checks that a brief note fits on the screens that show one, and that it clears itself. Open
 * brings up the named screen and returns the note belonging to it; the test then says a long line,
 * measures the rectangles while the line is up and waits until it has gone.
 */
using Zorbel.Engine;
using Zorbel.Game.Battle;
using Zorbel.Game.Collection;
using Zorbel.Game.Ending;
using Zorbel.Game.Flow;
using Zorbel.Game.Kit;
using Zorbel.Game.MainScreen;
using Zorbel.Game.Tests.MainScreen;
using Zorbel.Game.Tests.Support;
using static Zorbel.Game.Tables.Protocol;

namespace Zorbel.Game.Tests.Kit;

public sealed class BriefNoteTests : IDisposable
{
    /// <summary>The banner strip's height in screen pixels of the test window: a note stays above it.</summary>
    const float BannerPixels = 120f / 1920f;

    readonly GameWorld _world = new();

    public BriefNoteTests()
    {
        // Sounds and save have to be in place before Start.
        MainScreenSteps.AddSounds(_world);
        _world.Store.SetBool("isFirst", false);
        _world.Start();
    }

    public void Dispose() => _world.Dispose();

    static MainUIController UI => MainScreenSteps.Controller;

    /// <summary>Brings up the screen whose note is asked for, and gives that note.</summary>
    BriefNote Open(string screen)
    {
        // The step counts give each screen time to come up before its note is fetched, from one
        // frame for the merge to 100 for the ending. A name without a case of its own opens the
        // music box.
        switch (screen)
        {
            case "merge":
                Managers.Game.StartMerge(0);
                _world.Step();
                return UI.Fitted.MergeUI.GetComponent<MergingUIController>()!.Fitted.Note;
            case "ending":
                Managers.Game.State = GameState.Win;
                _world.Step(100);
                return UI.Fitted.EndingUI.GetComponent<EndingUIController>()!.Fitted.Note;
            case "collection":
                UI.ShowCollection();
                _world.Step(20);
                return UI.Fitted.PopUpCollectionUI.GetComponent<CollectionUIController>()!.Fitted.Note;
            default:
                UI.OnMusicBox();
                _world.Step();
                return UI.Fitted.MusicBox.Fitted.Note;
        }
    }

    /// <summary>
    /// Each side may stick out by 0.01, so that float rounding in the layout does not count as
    /// leaving the area.
    /// </summary>
    static bool Inside(Rect inner, Rect outer) => inner.X >= outer.X - 0.01f && inner.XMax <= outer.XMax + 0.01f && inner.Y >= outer.Y - 0.01f && inner.YMax <= outer.YMax + 0.01f;

    /// <summary>Each screen's note with the longest line it says: inside the window and above the banner, its words inside its strip, gone after a few seconds.</summary>
    [Theory]
    [InlineData("merge", "No reward: the advertisement was closed before its end.")]
    [InlineData("ending", "No reward: the advertisement was closed before its end.")]
    [InlineData("collection", "Merge two Ranger 9 on the board to collect Ranger 10.")]
    [InlineData("musicbox", "Saved the mix to /home/somebody/.local/share/ZorbelRush/Exports/Mix 001.wav")]
    public void A_note_stays_inside_the_window_above_the_banner_with_its_words_on_its_strip(string screen, string text)
    {
        var note = Open(screen);

        note.Say(text);
        _world.Step(30);
        var strip = note.Fitted.Strip.ScreenRect;
        var words = note.Fitted.Text.RectTransform.ScreenRect;
        // BannerPixels is a share of the window's height, 120 / 1920 = 0.0625, hence the
        // multiplication. In a window 1920 high the banner takes the lowest 120, and the allowed
        // area runs from 120 to 1920.
        var window = new Rect(0f, Screen.Height * BannerPixels, Screen.Width, Screen.Height * (1f - BannerPixels));
        // Read now and compared later: after 6 * 60 more frames, six seconds, Shown is expected to
        // be empty.
        string shown = note.Shown;
        _world.Step(6 * 60);

        Assert.True(Inside(strip, window), $"the strip {strip} leaves the window {window}");
        Assert.True(Inside(words, strip), $"the words {words} leave the strip {strip}");
        Assert.Equal(text, shown);
        Assert.Equal("", note.Shown);
    }
}
