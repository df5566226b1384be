/*
 * Checks what the player is told when the saved progress cannot be read. Most of the path is
 * tested with a real file: it is written to the save directory, the world restarts on it, and the
 * notice is looked up on the Ready screen. The wording for each kind of trouble is tested directly
 * on the message method, without starting the game.
 */
using Zorbel.Engine;
using Zorbel.Engine.Storage;
using Zorbel.Engine.UI;
using Zorbel.Game.Flow;
using Zorbel.Game.MainScreen;
using static Zorbel.Game.Tables.Protocol;
using Zorbel.Game.Tests.Support;

namespace Zorbel.Game.Tests.MainScreen;

public sealed class SaveNoticeTests : IDisposable
{
    readonly GameWorld _world = new();

    public void Dispose() => _world.Dispose();

    string SavePath => Path.Combine(_world.SaveDirectory, "save.json");

    /// <summary>
    /// The file has to be in place before the world restarts and starts on it. Sounds are
    /// registered between the two, as they must be there at the start.
    /// </summary>
    void StartOn(string saveContent)
    {
        File.WriteAllText(SavePath, saveContent);
        _world.Restart();
        MainScreenSteps.AddSounds(_world);
        _world.Start();
        _world.Step();
    }

    /// <summary>
    /// Null when the Ready screen has no notice. It is looked up anew on each use, so a removed
    /// notice is seen as gone.
    /// </summary>
    static Transform? Notice => MainScreenSteps.Controller.Fitted.ReadyUI.Transform.Find("SaveNotice");

    [Fact]
    public void A_damaged_save_is_told_once_on_the_first_Ready_screen_with_the_place_of_the_copy()
    {
        StartOn("{ not json");
        // The end of the copy's name is not known beforehand, so it is found by pattern, and there
        // must be exactly one.
        string aside = Assert.Single(Directory.GetFiles(_world.SaveDirectory, "save.json.damaged-*"));

        Assert.True(Notice!.GameObject.ActiveInHierarchy);
        // The text is broken into lines to fit. Joining all but the last with spaces gives the
        // sentence back, and the last line holds the path.
        var lines = Notice.GetComponent<Text>()!.Value.Split('\n');
        Assert.Equal("Your saved progress could not be read, so the game starts afresh. The old save is kept as", string.Join(' ', lines[..^1]));
        // The long path is cut in the middle to fit its line: its start and its end stay.
        Assert.Equal(aside[..21] + "…" + aside[^22..] + ".", lines[^1]);
        // The log keeps the whole path, while the screen shows 45 characters: 21 from its start,
        // the ellipsis, 22 from its end and the full stop.
        Assert.True(_world.Log.Contains($"The player is told: Your saved progress could not be read, so the game starts afresh. The old save is kept as {aside}."));

        // A run has to begin and end so that Ready is entered a second time; the notice must not
        // return with it.
        MainScreenSteps.PressKey(_world, KeyCode.Space);
        _world.Step();
        Assert.Equal(GameState.Running, Managers.Game.State);
        Managers.Game.ToReadyState(false);
        _world.Step();

        Assert.Null(Notice);
    }

    [Fact]
    public void A_readable_save_shows_no_notice()
    {
        StartOn("{ \"format\": 1, \"entries\": { \"Gold\": { \"type\": \"int\", \"value\": 450 } } }");

        // A new game starts with 200 gold, so 450 can only come from the file.
        Assert.Equal(450, Managers.Game.Gold);
        Assert.Null(Notice);
    }

    /// <summary>
    /// Each row pairs a report with its text, null meaning no notice. A path adds the sentence
    /// about the copy, and false as the last value adds the one about not saving, even in the last
    /// row, where loading had no trouble.
    /// </summary>
    public static TheoryData<SaveLoadReport, string?> Reports => new()
    {
        { SaveLoadReport.Fine, null },
        { new SaveLoadReport(SaveTrouble.PartlyRead, "/s/save.json.damaged-1", true), "Part of your saved progress could not be read. A copy of the save as it was is kept as /s/save.json.damaged-1." },
        { new SaveLoadReport(SaveTrouble.Damaged, null, false), "Your saved progress could not be read, so the game starts afresh. Progress will not be saved this time." },
        { new SaveLoadReport(SaveTrouble.Unreadable, null, false), "Your saved progress could not be opened, so the game starts afresh and leaves it untouched. Progress will not be saved this time." },
        { new SaveLoadReport(SaveTrouble.None, null, false), "Progress will not be saved this time." },
    };

    [Theory]
    [MemberData(nameof(Reports))]
    public void The_notice_says_what_happened_and_whether_progress_is_kept(SaveLoadReport report, string? message) =>
        Assert.Equal(message, SaveNotice.Message(report));
}
