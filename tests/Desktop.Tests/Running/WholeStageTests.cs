using System.Text.Json;
using Zorbel.Desktop.Boot;
using Zorbel.Desktop.Running;

namespace Zorbel.Desktop.Tests.Running;

public sealed class WholeStageTests : IDisposable
{
    readonly string _root = Path.Combine(Path.GetTempPath(), "zorbel-desktop-tests", Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        try { Directory.Delete(_root, true); } catch (DirectoryNotFoundException) { }
    }

    /// <summary>
    /// A first-time player's stage 1 with the keys wherever a key serves, at 540 x 960 from the
    /// top-left: the run (Space), the tutorial's free melee unit (B), a merge of the two level-1
    /// units in the last row by a drag, the new-unit pop-up's button, the battle (Space), and the
    /// ending's no-thanks (Space).
    /// </summary>
    const string FirstStage = """
        at 360 key Space
        at 780 key B
        at 830 press 270 650
        at 835 move 230 650
        at 840 move 185 650
        at 845 move 180 650
        at 850 release 180 650
        at 880 press 270 675
        at 882 release 270 675
        at 960 key Space
        at 1600 key Space
        at 1700 key Space
        """;

    [Fact]
    public void A_fresh_save_plays_stage_1_by_its_keys_through_the_tutorial_and_its_battle_to_Ready_on_stage_2()
    {
        Directory.CreateDirectory(_root);
        var script = Path.Combine(_root, "stage1.txt");
        File.WriteAllText(script, FirstStage);
        var stateFile = Path.Combine(_root, "state.json");

        int code = DesktopLauncher.Run(
            ["--headless", "--consent", "given", "--ads", "nofill", "--frames", "1790", "--input", script, "--save-dir", Path.Combine(_root, "save"), "--state", stateFile],
            new GameBoot(), new StringWriter(), new StringWriter(), _ => null);

        Assert.Equal(ExitCodes.Success, code);
        using var state = JsonDocument.Parse(File.ReadAllText(stateFile));
        var root = state.RootElement;
        Assert.Equal("Ready", root.GetProperty("state").GetString());
        Assert.Equal(2, root.GetProperty("stageText").GetInt32());
        Assert.Equal(1, root.GetProperty("stage").GetInt32());
        var units = root.GetProperty("units").EnumerateArray().Select(static e => e.GetInt32()).ToArray();
        Assert.Contains(2, units);
        Assert.True(units.Count(static c => c != 0) >= 10, "the runners and the bought unit stay on the board");
        Assert.True(root.GetProperty("gold").GetInt32() > 200, "the ending paid its reward");
        Assert.Contains(2, root.GetProperty("collected").EnumerateArray().Select(static e => e.GetInt32()));
    }
}
