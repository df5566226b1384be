using System.Text.Json;
using Zorbel.Desktop.Boot;
using Zorbel.Desktop.Running;

namespace Zorbel.Desktop.Tests.Scripting;

/// <summary>
/// A first-time player's first stage played from a fresh save by a script of clicks and one key,
/// as a player at the window would: the run, the tutorial's purchase, merge and new unit, the
/// battle, no-thanks on the ending screen, and the game waiting on stage 2.
/// </summary>
public sealed class WholeLoopScriptTests : IDisposable
{
    /// <summary>Pixels of the 540 x 960 window from its top-left; the frames leave each screen time to settle.</summary>
    const string FirstStage = """
        # the loading screen holds the game for 5 s when no app-open advertisement fills; then a tap
        # on the road starts the run, and the crowd reaches the battle field by frame 800
        at 430 press 270 600
        at 432 release 270 600
        # the tutorial's buy button puts a unit on the first empty slot
        at 860 press 90 832
        at 862 release 90 832
        # the unit of slot 1 dragged onto slot 0, both level 1 whatever the crowd's size, merges into level 2
        at 900 press 190 512
        at 905 move 160 512
        at 910 move 115 512
        at 915 release 115 512
        # the new-unit pop-up's button collects it, and the tutorial shows its battle button
        at 1000 press 270 675
        at 1002 release 270 675
        at 1060 press 270 832
        at 1062 release 270 832
        # the battle is won before frame 1500; no-thanks is up 4.5 s later, and Space presses it
        at 2000 key Space
        """;

    readonly string _root = Path.Combine(Path.GetTempPath(), "zorbel-desktop-tests", Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        try { Directory.Delete(_root, true); } catch (DirectoryNotFoundException) { }
    }

    [Fact]
    public void The_first_stage_played_through_its_tutorial_and_battle_leaves_the_game_ready_on_stage_2_with_the_board_kept()
    {
        Directory.CreateDirectory(_root);
        var script = Path.Combine(_root, "first-stage.txt");
        File.WriteAllText(script, FirstStage);
        var stateFile = Path.Combine(_root, "state.json");

        int exit = DesktopLauncher.Run(
            ["--headless", "--frames", "2400", "--input", script, "--save-dir", Path.Combine(_root, "save"), "--state", stateFile, "--consent", "given", "--ads", "nofill"],
            new GameBoot(), new StringWriter(), new StringWriter(), _ => null);

        Assert.Equal(ExitCodes.Success, exit);
        using var state = JsonDocument.Parse(File.ReadAllText(stateFile));
        var root = state.RootElement;
        Assert.Equal("Ready", root.GetProperty("state").GetString());
        Assert.Equal((1, 2), (root.GetProperty("stage").GetInt32(), root.GetProperty("stageText").GetInt32()));
        Assert.Equal(200 + 200, root.GetProperty("gold").GetInt32());
        var units = root.GetProperty("units").EnumerateArray().Select(e => e.GetInt32()).ToList();
        Assert.Contains(2, units);
        Assert.True(units.Count(c => c != 0) >= 2, $"the board kept {string.Join(",", units)}");
        Assert.Contains(2, root.GetProperty("collected").EnumerateArray().Select(e => e.GetInt32()));
    }
}
