/*
 * Runs the whole desktop launcher in process with autoplay on, then judges the run by the state
 * file and log it leaves behind. Play builds the command line, checks the exit code and returns
 * the parsed state; the test adds the ad mode and stop conditions and inspects the result.
 */
using System.Text.Json;
using Zorbel.Desktop.Boot;
using Zorbel.Desktop.Running;

namespace Zorbel.Desktop.Tests.Autoplay;

/// <summary>The bot plays a fresh game headless, through the input alone, from the consent form and the tutorial on.</summary>
public sealed class AutoplayRunTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each case, so the GUID gives every ad mode its own empty
    /// save.
    /// </summary>
    readonly string _root = Path.Combine(Path.GetTempPath(), "zorbel-desktop-tests", Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        // The folder is missing if a test fails before Play creates it.
        try { Directory.Delete(_root, true); } catch (DirectoryNotFoundException) { }
    }

    JsonElement Play(params string[] args)
    {
        Directory.CreateDirectory(_root);
        var stateFile = Path.Combine(_root, "state.json");
        var console = new StringWriter();
        int exit = DesktopLauncher.Run(
            ["--headless", "--autoplay", "--save-dir", Path.Combine(_root, "save"), "--state", stateFile, .. args],
            new GameBoot(), console, new StringWriter(), _ => null);
        // The console text becomes the failure message, since the exit code alone would not tell
        // what went wrong.
        Assert.True(exit == ExitCodes.Success, console.ToString());
        using var state = JsonDocument.Parse(File.ReadAllText(stateFile));
        // The clone outlives the JsonDocument, which is disposed on return.
        return state.RootElement.Clone();
    }

    [Theory]
    [InlineData("fill")]
    [InlineData("nofill")]
    [InlineData("noshow")]
    public void From_a_fresh_save_the_bot_reaches_stage_3_and_the_run_stops_there(string ads)
    {
        var state = Play("--ads", ads, "--frames", "30000", "--until-stage", "3");

        Assert.Equal("Ready", state.GetProperty("state").GetString());
        // The stage value counts from zero while its text counts from one, so stage 3 reads as 2
        // and 3.
        Assert.Equal((2, 3), (state.GetProperty("stage").GetInt32(), state.GetProperty("stageText").GetInt32()));
        // Ending below the frame limit shows that the stage condition stopped the run.
        Assert.True(state.GetProperty("frame").GetInt32() < 30000);
        Assert.Contains(2, state.GetProperty("collected").EnumerateArray().Select(e => e.GetInt32()));
        var log = File.ReadAllText(Path.Combine(_root, "save", "zorbel.log"));
        Assert.Contains("Consent form answered", log);
        Assert.Contains("Autoplay: visited the collection.", log);
    }
}
