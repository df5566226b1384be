/*
 * Runs the desktop start in-process through DesktopLauncher.Run and judges it by its exit code,
 * the text in two string writers and the files left in the save folder. Tests often prepare that
 * folder first, with a held lock, a damaged save, or a pipe or folder where a file belongs, then
 * call the Run helper and read the results. Each test has its own random root under the temp path,
 * which Dispose deletes. Some tests need a Unix system, since they start mkfifo or name /dev/zero.
 * The last one reads the consent record directly, without the launcher.
 */
using Zorbel.Desktop.Boot;
using Zorbel.Desktop.Running;

namespace Zorbel.Desktop.Tests.Running;

public sealed class DesktopLauncherTests : IDisposable
{
    readonly string _root = Path.Combine(Path.GetTempPath(), "zorbel-desktop-tests", Guid.NewGuid().ToString("N"));
    readonly StringWriter _console = new();
    readonly StringWriter _errors = new();

    public void Dispose()
    {
        // A run refused before it writes anything may leave no root at all, so only a missing
        // folder is passed over; any other failure to delete shows up.
        try { Directory.Delete(_root, true); } catch (DirectoryNotFoundException) { }
    }

    /// <summary>
    /// The folder is not created here. Tests that need it make it themselves, and others assert
    /// that it is still absent after a refusal.
    /// </summary>
    string SaveDir => Path.Combine(_root, "save");

    /// <summary>Frames of a headless run that reach the game: the loading screen holds the game scene 5 s when no advertisement fills.</summary>
    const string GameFrames = "400";

    /// <summary>
    /// Returns the exit code. The writers belong to the test instance, so a second call in the same
    /// test adds its text after the first's.
    /// </summary>
    int Run(params string[] args) => DesktopLauncher.Run(args, new GameBoot(), _console, _errors, _ => null);

    [Fact]
    public void A_headless_run_stops_after_the_frames_asked_for_and_logs_to_the_console_and_the_save_folder()
    {
        Assert.Equal(ExitCodes.Success, Run("--headless", "--consent", "given", "--ads", "nofill", "--frames", GameFrames, "--save-dir", SaveDir));

        var log = File.ReadAllText(Path.Combine(SaveDir, LogFileSink.FileName));
        Assert.Contains("Zorbel Rush starts headless", log);
        Assert.Contains($"Zorbel Rush ends after {GameFrames} frames.", log);
        Assert.Contains("Json/StageData: ", log);
        var console = _console.ToString().ReplaceLineEndings().Split(Environment.NewLine, StringSplitOptions.RemoveEmptyEntries);
        Assert.StartsWith("[     0] INFO  Zorbel Rush starts headless (version 0.9.0); save folder ", console[0], StringComparison.Ordinal);
        // The frame number is padded to six places, so the three spaces fit only a three-digit
        // GameFrames; a count of another length needs another literal here.
        Assert.Equal($"[   {GameFrames}] INFO  Zorbel Rush ends after {GameFrames} frames.", console[^1]);
        // Between them only the errors of the five advertisements that did not fill.
        Assert.Equal(5, console.Length - 2);
        Assert.All(console[1..^1], line => Assert.Contains("failed to load an ad", line, StringComparison.Ordinal));
        Assert.Empty(_errors.ToString());
    }

    [Fact]
    public void Headless_runs_meet_the_advertisements_on_the_same_frames_every_time()
    {
        var logs = new List<string[]>();
        for (int run = 0; run < 2; run++)
        {
            // Each run gets a folder of its own, so the second cannot start from what the first
            // saved.
            var save = Path.Combine(_root, "same-" + run);
            Assert.Equal(ExitCodes.Success, Run("--headless", "--consent", "given", "--ads", "fill", "--frames", GameFrames, "--save-dir", save));
            // Keeps only the lines about advertisements. Each still begins with its frame number,
            // so comparing the two lists compares the frames as well as the texts.
            logs.Add(File.ReadAllLines(Path.Combine(save, LogFileSink.FileName)).Where(static l => l.Contains(" ad", StringComparison.Ordinal)).ToArray());
        }

        Assert.Equal(logs[0], logs[1]);
        // Service up after 0.2 s, loads done 0.6 s later: on the 48th frame, and the app-open ad shows after the loading screen.
        Assert.Contains(logs[0], l => l.StartsWith("[    48] INFO  App open ad loaded with response : ", StringComparison.Ordinal));
        Assert.Contains(logs[0], l => l.EndsWith("INFO  Showing app open ad.", StringComparison.Ordinal));
    }

    [Fact]
    public void With_verbose_the_console_shows_every_line_of_the_log()
    {
        Assert.Equal(ExitCodes.Success, Run("--headless", "--consent", "given", "--ads", "nofill", "--frames", GameFrames, "--verbose", "--save-dir", SaveDir));

        var log = File.ReadAllText(Path.Combine(SaveDir, LogFileSink.FileName));
        Assert.Contains("Json/StageData: ", log);
        // The file and the console must match line for line; only the line endings are evened out
        // first.
        Assert.Equal(log.ReplaceLineEndings(), _console.ToString().ReplaceLineEndings());
    }

    [Fact]
    public void Without_verbose_the_console_still_shows_warnings_and_errors()
    {
        // A table placed under the save folder's resource folder is read by the game, which lets
        // the test feed it faulty content.
        var table = Path.Combine(SaveDir, ResourceFiles.FolderName, "Json", "UnitData.json");
        Directory.CreateDirectory(Path.GetDirectoryName(table)!);
        // One file causes both levels: the unknown member note is skipped with a warning, and the
        // lack of unit 2 is an error that ends the run with ContentFault.
        File.WriteAllText(table, "{ \"units\": [ { \"code\": 1, \"attack\": 1, \"maxHp\": 1, \"range\": 1, \"note\": 0 } ] }");

        Assert.Equal(ExitCodes.ContentFault, Run("--headless", "--consent", "given", "--ads", "nofill", "--frames", GameFrames, "--save-dir", SaveDir));

        string console = _console.ToString();
        Assert.Contains("WARN  'Json/UnitData' has members the game does not know, which it skips: units[0].note.", console);
        Assert.Contains("ERROR Content fault in 'Json/UnitData': unit 2 is missing.", console);
        Assert.DoesNotContain("Json/StageData: ", console);
    }

    [Fact]
    public void The_log_of_the_run_before_is_kept_beside_the_new_one()
    {
        Run("--headless", "--consent", "given", "--ads", "nofill", "--frames", "3", "--save-dir", SaveDir);
        // The second run must move the first log to the .previous name before it writes its own;
        // the differing frame counts tell the two apart.
        Run("--headless", "--consent", "given", "--ads", "nofill", "--frames", "5", "--save-dir", SaveDir);
        Assert.Contains("after 3 frames", File.ReadAllText(Path.Combine(SaveDir, LogFileSink.FileName + ".previous")));
        Assert.Contains("after 5 frames", File.ReadAllText(Path.Combine(SaveDir, LogFileSink.FileName)));
    }

    [Theory]
    [InlineData("--bogus")]
    [InlineData("--frames", "x")]
    [InlineData("--headless", "--screenshot", "a.png")]
    public void A_refused_command_line_exits_with_code_two_and_leaves_nothing_behind(params string[] args)
    {
        // The save folder is named in the arguments, yet must not exist afterwards, so the refusal
        // has to come before the folder is made.
        Assert.Equal(ExitCodes.Usage, Run([.. args, "--save-dir", SaveDir]));
        Assert.StartsWith("ZorbelRush: ", _errors.ToString());
        Assert.False(Directory.Exists(SaveDir));
    }

    [Theory]
    [InlineData("at 2 jump 10 10", "unknown event 'jump': expected press, move, release, wheel, key, pad or stick")]
    [InlineData("at 2 pad C", "'C' is not a pad button: A, B, X, Y, LB, RB, Start, Back, Up, Down, Left or Right")]
    [InlineData("at 2 stick 2 0", "X must be a number from -1 to 1, not '2'")]
    public void An_input_line_that_does_not_parse_stops_the_run_before_the_first_frame_naming_the_line(string line, string reason)
    {
        Directory.CreateDirectory(_root);
        var script = Path.Combine(_root, "input.txt");
        File.WriteAllText(script, $"at 1 press 10 10\n{line}\n");

        Assert.Equal(ExitCodes.Usage, Run("--headless", "--input", script, "--save-dir", SaveDir));
        Assert.Equal($"ZorbelRush: --input {script}: line 2 does not parse: \"{line}\" ({reason})", _errors.ToString().Trim());
        // The script has to be read before the save folder is made, or a bad script would leave an
        // empty folder behind.
        Assert.False(Directory.Exists(SaveDir));
    }

    [Fact]
    public void A_missing_input_file_is_refused_like_a_bad_one()
    {
        Assert.Equal(ExitCodes.Usage, Run("--headless", "--input", Path.Combine(_root, "absent.txt"), "--save-dir", SaveDir));
        Assert.Contains("cannot be read", _errors.ToString());
        Assert.False(Directory.Exists(SaveDir));
    }

    [Fact]
    public void Help_lists_the_options_and_exits_at_once()
    {
        // Help wins over the other option given: the run succeeds, but the save folder is not
        // made.
        Assert.Equal(ExitCodes.Success, Run("--help", "--save-dir", SaveDir));
        Assert.Contains("--frames N", _console.ToString());
        Assert.Contains("collected, errors, fault\n", _console.ToString().ReplaceLineEndings("\n"));
        Assert.Contains("  --verbose ", _console.ToString());
        Assert.False(Directory.Exists(SaveDir));
    }

    /// <summary>
    /// Without --headless the refusal also goes to the window callback, once; a headless run must
    /// not call it.
    /// </summary>
    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 0)]
    public void A_second_window_game_on_a_folder_in_use_shows_why_in_a_window_of_its_own(bool headless, int windows)
    {
        var shown = new List<string>();
        string[] args = headless ? ["--headless", "--frames", "3", "--save-dir", SaveDir] : ["--frames", "3", "--save-dir", SaveDir];
        Directory.CreateDirectory(SaveDir);
        // The test holds the lock itself, so the lock has to refuse a second taker within one
        // process too. The refusal comes before any game window is needed.
        using (SaveFolderLock.Take(SaveDir))
        {
            Assert.Equal(ExitCodes.FolderInUse, DesktopLauncher.Run(args, new GameBoot(), _console, _errors, _ => null, shown.Add));
        }

        Assert.Equal(windows, shown.Count);
        if (windows > 0)
            Assert.Equal($"Zorbel Rush cannot start: the save folder {SaveDir} is in use by another Zorbel Rush. Close that one first, or give this one another folder with --save-dir.", shown[0]);
    }

    [Fact]
    public void A_second_game_on_a_save_folder_in_use_says_so_and_exits_with_its_own_code_touching_nothing()
    {
        Directory.CreateDirectory(SaveDir);
        // Stands for the log of the game that holds the folder. Emptying it or moving it to the
        // .previous name would make the last checks fail.
        File.WriteAllText(Path.Combine(SaveDir, LogFileSink.FileName), "the first game's log");
        using (SaveFolderLock.Take(SaveDir))
        {
            Assert.Equal(ExitCodes.FolderInUse, Run("--headless", "--frames", "3", "--save-dir", SaveDir));
        }

        Assert.Equal($"ZorbelRush: the save folder {SaveDir} is in use by another Zorbel Rush. Close that one first, or give this one another folder with --save-dir.",
            _errors.ToString().TrimEnd());
        Assert.Equal("the first game's log", File.ReadAllText(Path.Combine(SaveDir, LogFileSink.FileName)));
        Assert.False(File.Exists(Path.Combine(SaveDir, "save.json")));
    }

    [Fact]
    public void A_lock_file_left_behind_by_a_game_that_ended_blocks_nothing()
    {
        Directory.CreateDirectory(SaveDir);
        // The file's presence alone must not count as a lock; only a holder that is still running
        // does.
        File.WriteAllText(Path.Combine(SaveDir, SaveFolderLock.FileName), "");

        Assert.Equal(ExitCodes.Success, Run("--headless", "--frames", "3", "--save-dir", SaveDir));
        // The second run shows that the first let go of its lock when it ended.
        Assert.Equal(ExitCodes.Success, Run("--headless", "--frames", "3", "--save-dir", SaveDir));
    }

    /// <summary>A lock file that is there but cannot be ours: the folder may belong to another program, so nothing runs and nothing is saved.</summary>
    public static TheoryData<string, string> LocksNotOurs => new()
    {
        { "a folder", "is not a regular file" },
        { "a pipe", "is not a regular file" },
        { "a link to a file outside", "is a link to a place outside the save folder" },
        { "a dangling link to a place outside", "is a link to a place outside the save folder" },
    };

    [Theory]
    [MemberData(nameof(LocksNotOurs))]
    public void A_lock_file_that_cannot_be_taken_stops_the_start_as_a_folder_in_use(string what, string problem)
    {
        Directory.CreateDirectory(SaveDir);
        string outside = Path.Combine(_root, "outside.lock");
        string lockPath = Path.Combine(SaveDir, SaveFolderLock.FileName);
        // Puts the obstacle named by the row at the lock's path before the game starts.
        switch (what)
        {
            case "a folder": Directory.CreateDirectory(lockPath); break;
            case "a pipe":
                // Waiting for mkfifo makes sure the pipe exists before the launcher looks at it.
                using (var mkfifo = System.Diagnostics.Process.Start("mkfifo", [lockPath])) mkfifo.WaitForExit();
                break;
            case "a link to a file outside":
                File.WriteAllText(outside, "");
                File.CreateSymbolicLink(lockPath, outside);
                break;
            // The outside file is not created in this case, so the link dangles; taking the lock
            // through it could create a file outside the save folder.
            default: File.CreateSymbolicLink(lockPath, outside); break;
        }

        Assert.Equal(ExitCodes.FolderInUse, Run("--headless", "--frames", "3", "--save-dir", SaveDir));

        Assert.Equal($"ZorbelRush: the save folder {SaveDir} cannot be locked for this game ({lockPath} {problem}), so another program may be using it. Put that right, or give this one another folder with --save-dir.",
            _errors.ToString().TrimEnd());
        // Without the lock the folder may be another program's, so neither a save nor a log may
        // appear in it.
        Assert.False(File.Exists(Path.Combine(SaveDir, "save.json")));
        Assert.False(File.Exists(Path.Combine(SaveDir, LogFileSink.FileName)));
    }

    [Fact]
    public void A_lock_file_that_links_to_a_plain_file_inside_the_folder_is_taken()
    {
        Directory.CreateDirectory(SaveDir);
        File.WriteAllText(Path.Combine(SaveDir, "real.lock"), "");
        // A relative link target is resolved from the link's own folder, so this one stays inside
        // the save folder.
        File.CreateSymbolicLink(Path.Combine(SaveDir, SaveFolderLock.FileName), "real.lock");

        // Held until the method ends, so the run below meets a lock taken through the link.
        using var held = SaveFolderLock.Take(SaveDir);

        Assert.Null(held.Refusal);
        Assert.Equal(ExitCodes.FolderInUse, Run("--headless", "--frames", "3", "--save-dir", SaveDir));
        Assert.Contains("is in use by another Zorbel Rush", _errors.ToString());
    }

    [Fact]
    public void A_log_file_that_cannot_be_opened_leaves_the_console_alone_with_one_warning()
    {
        string logPath = Path.Combine(SaveDir, LogFileSink.FileName);
        // A folder at the log's path keeps the log file from being opened; creating it also
        // creates the save folder.
        Directory.CreateDirectory(logPath);

        Assert.Equal(ExitCodes.Success, Run("--headless", "--frames", "3", "--save-dir", SaveDir));

        Assert.Contains($"WARN  The log file {logPath} cannot be opened ({logPath} is not a regular file); the log goes to the console only.", _console.ToString());
        Assert.Contains("Zorbel Rush ends after 3 frames.", _console.ToString());
        // The folder in the way must stay where it is, neither deleted nor moved aside as an older
        // log would be.
        Assert.True(Directory.Exists(logPath));
    }

    [Fact]
    public void A_save_folder_that_cannot_be_made_plays_on_and_says_once_that_progress_is_not_kept()
    {
        Directory.CreateDirectory(_root);
        string blocked = Path.Combine(_root, "a-file");
        File.WriteAllText(blocked, "");
        // A folder cannot be made beneath a plain file, so both creating the save folder and
        // writing the save must fail.
        string saveDir = Path.Combine(blocked, "save");

        Assert.Equal(ExitCodes.Success, Run("--headless", "--frames", "30", "--save-dir", saveDir));

        string console = _console.ToString();
        Assert.Contains($"WARN  The save folder {saveDir} cannot be made", console);
        // Single demands exactly one such line, so the failed save may not be reported again
        // during the 30 frames.
        Assert.Single(console.Split('\n'), l => l.Contains($"Could not write the save file '{Path.Combine(saveDir, "save.json")}'", StringComparison.Ordinal));
        Assert.Contains("Zorbel Rush ends after 30 frames.", console);
    }

    [Fact]
    public void A_damaged_save_file_is_reported_in_the_log_file()
    {
        Directory.CreateDirectory(SaveDir);
        File.WriteAllText(Path.Combine(SaveDir, "save.json"), "{ not json");

        Assert.Equal(ExitCodes.Success, Run("--headless", "--frames", "3", "--save-dir", SaveDir));

        // The unreadable save is set aside under a new name instead of being lost, and the log
        // must give that exact path.
        string aside = Assert.Single(Directory.GetFiles(SaveDir, "save.json.damaged-*"));
        Assert.Contains($"it was kept as '{aside}'", File.ReadAllText(Path.Combine(SaveDir, LogFileSink.FileName)));
    }

    [Theory]
    [InlineData("/dev/zero")]
    [InlineData("folder")]
    public void An_input_that_is_not_a_regular_file_is_refused_at_once(string input)
    {
        Directory.CreateDirectory(_root);
        // Attribute arguments must be constants, so the word folder stands for the test's root,
        // known only at run time.
        string path = input == "folder" ? _root : input;

        // Reading /dev/zero to its end would never finish, so the kind of file has to be checked
        // before its content is read.
        Assert.Equal(ExitCodes.Usage, Run("--headless", "--input", path, "--save-dir", SaveDir));

        Assert.Equal($"ZorbelRush: --input {path}: cannot be read: {path} is not a regular file.", _errors.ToString().TrimEnd());
    }

    [Fact]
    public void A_pipe_in_place_of_the_ads_settings_is_reported_and_the_game_plays_on()
    {
        Directory.CreateDirectory(SaveDir);
        string pipe = Path.Combine(SaveDir, Zorbel.StandIns.AdsSettingsFile.FileName);
        // Nothing ever writes to this pipe, so a plain open for reading would wait for ever; the
        // test ends only if the pipe is recognised first.
        using (var mkfifo = System.Diagnostics.Process.Start("mkfifo", [pipe])) mkfifo.WaitForExit();

        Assert.Equal(ExitCodes.Success, Run("--headless", "--frames", "30", "--save-dir", SaveDir));

        Assert.Contains($"ERROR The ads settings file {pipe} cannot be used ({pipe} is not a regular file.); the defaults stay.", _console.ToString());
    }

    [Fact]
    public void A_pipe_in_place_of_the_consent_record_counts_as_no_answer_without_waiting_for_a_writer()
    {
        Directory.CreateDirectory(SaveDir);
        string pipe = Path.Combine(SaveDir, Zorbel.StandIns.ConsentAnswerFile.FileName);
        using (var mkfifo = System.Diagnostics.Process.Start("mkfifo", [pipe])) mkfifo.WaitForExit();
        using var context = Zorbel.Engine.EngineContext.Create();

        // Null is the result for no answer, and reading must return it at once although the pipe
        // has no writer.
        Assert.Null(new Zorbel.StandIns.ConsentAnswerFile(SaveDir, context.Log).Read());
        Assert.Equal($"The consent record {pipe} cannot be read ({pipe} is not a regular file.); the form asks again.", Assert.Single(context.Log.Errors).Text);
    }
}
