/*
 * Checks the state file that a run writes at exit, by launching the game headless and reading the
 * JSON back. One test pins the values of a fresh save and another steers the crowd with an input
 * script and reads its position. The last gives a path that cannot be written and expects a
 * failing exit code. The frame counts matter, since they decide how far the game has got when the
 * state is taken.
 */
using System.Text.Json;
using Zorbel.Desktop.Boot;
using Zorbel.Desktop.Running;

namespace Zorbel.Desktop.Tests.Running;

public sealed class StateFileTests : IDisposable
{
    readonly string _root = Path.Combine(Path.GetTempPath(), "zorbel-desktop-tests", Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        try { Directory.Delete(_root, true); } catch (DirectoryNotFoundException) { }
    }

    int Run(params string[] args) => DesktopLauncher.Run(args, new GameBoot(), new StringWriter(), new StringWriter(), _ => null);

    [Fact]
    public void A_fresh_game_run_headless_writes_its_state_at_exit()
    {
        // The state file's folder has to exist beforehand; a missing one makes the run fail, as
        // the last test shows.
        Directory.CreateDirectory(_root);
        var stateFile = Path.Combine(_root, "state.json");

        Assert.Equal(ExitCodes.Success, Run("--headless", "--consent", "given", "--ads", "nofill", "--frames", "400", "--save-dir", Path.Combine(_root, "save"), "--state", stateFile));

        using var state = JsonDocument.Parse(File.ReadAllText(stateFile));
        var root = state.RootElement;
        Assert.Equal(400, root.GetProperty("frame").GetInt32());
        Assert.Equal("Ready", root.GetProperty("state").GetString());
        Assert.Equal(0, root.GetProperty("stage").GetInt32());
        // The stage is counted from 0 while its text is counted from 1, so a fresh game gives 0
        // and 1.
        Assert.Equal(1, root.GetProperty("stageText").GetInt32());
        Assert.Equal(200, root.GetProperty("gold").GetInt32());
        // The fifteen zeros are the whole board: a fresh game has no unit on any place.
        Assert.Equal(new int[15], root.GetProperty("units").EnumerateArray().Select(e => e.GetInt32()));
        Assert.Equal(15, root.GetProperty("enemies").GetArrayLength());
        Assert.Equal([1, 11], root.GetProperty("collected").EnumerateArray().Select(e => e.GetInt32()));
        Assert.True(root.TryGetProperty("crowd", out _));
        Assert.Equal(0f, root.GetProperty("crowdX").GetSingle());
        Assert.Equal(JsonValueKind.Array, root.GetProperty("errors").ValueKind);
    }

    /// <summary>A tap on the road starts the run; then a drag from the middle of the window to <paramref name="toX"/> steers the crowd.</summary>
    [Theory]
    [InlineData(370, 1.63f)]
    [InlineData(170, -1.63f)]
    public void The_state_tells_where_the_crowd_was_steered(int toX, float crowdX)
    {
        Directory.CreateDirectory(_root);
        var script = Path.Combine(_root, "steer.txt");
        // The tap must be released before the second press, which begins the drag. The drag goes
        // through its halfway point: for 370 it moves to 320 and then 370, for 170 to 220 and then
        // 170. Both ends lie 100 from the start, hence the mirrored results.
        File.WriteAllText(script, $"at 400 press 270 700\nat 401 release 270 700\nat 420 press 270 800\nat 424 move {(270 + toX) / 2} 800\nat 426 move {toX} 800\nat 428 release {toX} 800\n");
        var stateFile = Path.Combine(_root, "state.json");

        // The run stops 12 frames after the release, while the crowd is still running, so the
        // state holds the steered position.
        Assert.Equal(ExitCodes.Success, Run("--headless", "--consent", "given", "--ads", "nofill", "--frames", "440", "--input", script, "--save-dir", Path.Combine(_root, "save"), "--state", stateFile));

        using var state = JsonDocument.Parse(File.ReadAllText(stateFile));
        Assert.Equal("Running", state.RootElement.GetProperty("state").GetString());
        Assert.Equal(crowdX, state.RootElement.GetProperty("crowdX").GetSingle(), 2);
    }

    [Fact]
    public void A_state_file_that_cannot_be_written_is_logged_and_fails_the_run()
    {
        var unwritable = Path.Combine(_root, "no-such-folder", "state.json");

        // This is Failure and not the Usage code that an unwritable frame log gets: the state is
        // written only at exit, after the frames have run.
        Assert.Equal(ExitCodes.Failure, Run("--headless", "--consent", "given", "--ads", "nofill", "--frames", "2", "--save-dir", Path.Combine(_root, "save"), "--state", unwritable));
    }
}
