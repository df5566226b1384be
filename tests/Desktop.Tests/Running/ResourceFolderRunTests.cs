/*
 * Plays the whole game in process, headless, with the generated stage table replaced by a file
 * planted under the save folder's resource folder. Both tests plant the file, call
 * DesktopLauncher.Run for up to 400 frames, then judge the run by its exit code and by the JSON
 * state file it wrote. Broken content stops the game with a fault, while a path that is not a
 * regular file is only reported and the game still gets ready.
 */
using System.Text.Json;
using Zorbel.Desktop.Boot;
using Zorbel.Desktop.Running;

namespace Zorbel.Desktop.Tests.Running;

public sealed class ResourceFolderRunTests : IDisposable
{
    readonly string _root = Path.Combine(Path.GetTempPath(), "zorbel-desktop-tests", Guid.NewGuid().ToString("N"));

    /// <summary>
    /// Deletes without a catch, so a test has to create something under _root before it ends; both
    /// do so before they launch the game.
    /// </summary>
    public void Dispose() => Directory.Delete(_root, true);

    [Fact]
    public void A_broken_stage_table_in_the_resource_folder_stops_the_game_at_its_fault_notice()
    {
        var save = Path.Combine(_root, "save");
        var table = Path.Combine(save, ResourceFiles.FolderName, "Json", "StageData.json");
        Directory.CreateDirectory(Path.GetDirectoryName(table)!);
        // The object, the array and the inner object are left open, so the text can't parse as
        // JSON whatever the table's schema is.
        File.WriteAllText(table, "{ \"stages\": [ {");
        var stateFile = Path.Combine(_root, "state.json");

        int exit = DesktopLauncher.Run(["--headless", "--consent", "given", "--ads", "nofill", "--frames", "400", "--save-dir", save, "--state", stateFile], new GameBoot(), new StringWriter(), new StringWriter(), _ => null);

        Assert.Equal(ExitCodes.ContentFault, exit);
        using var state = JsonDocument.Parse(File.ReadAllText(stateFile));
        Assert.Equal("the data tables", state.RootElement.GetProperty("fault").GetString());
        // Only the start of the line is compared, which leaves the detail after the resource name
        // free to change.
        Assert.Contains(state.RootElement.GetProperty("errors").EnumerateArray(), e => e.GetString()!.StartsWith("Content fault in 'Json/StageData'", StringComparison.Ordinal));
        Assert.Contains($"Resource 'Json/StageData' taken from {table}", File.ReadAllText(Path.Combine(save, LogFileSink.FileName)));
    }

    [Fact]
    public void A_pipe_in_place_of_a_table_is_reported_and_the_generated_table_plays()
    {
        var save = Path.Combine(_root, "save");
        var table = Path.Combine(save, ResourceFiles.FolderName, "Json", "StageData.json");
        Directory.CreateDirectory(Path.GetDirectoryName(table)!);
        // Opening a pipe that has no writer blocks a plain read, so the game has to notice the
        // file type instead of reading to the end. Waiting for mkfifo makes sure the pipe exists
        // before the game looks for it.
        using (var mkfifo = System.Diagnostics.Process.Start("mkfifo", [table])) mkfifo.WaitForExit();
        var stateFile = Path.Combine(_root, "state.json");

        int exit = DesktopLauncher.Run(["--headless", "--consent", "given", "--ads", "nofill", "--frames", "400", "--save-dir", save, "--state", stateFile], new GameBoot(), new StringWriter(), new StringWriter(), _ => null);

        Assert.Equal(ExitCodes.Success, exit);
        using var state = JsonDocument.Parse(File.ReadAllText(stateFile));
        Assert.Equal("Ready", state.RootElement.GetProperty("state").GetString());
        // Once the advertisement lines are filtered out, the list must hold exactly this one
        // message, so any further error fails the test.
        Assert.Equal([$"Resource file for 'Json/StageData' could not be read: {table} is not a regular file."],
            state.RootElement.GetProperty("errors").EnumerateArray().Select(static e => e.GetString())
                // With no advertisement filling, every format logs its failed load as well.
                .Where(static e => !e!.Contains("failed to load an ad", StringComparison.Ordinal)));
    }
}
