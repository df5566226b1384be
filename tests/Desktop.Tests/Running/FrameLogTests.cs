/*
 * Checks the per-frame timing log, both through headless launches and on FrameLog directly. The
 * launches cover the line written per frame and the refusal of a path that cannot hold a log. The
 * direct tests write chosen figures to pin the number format, and write to a full device to pin
 * the single warning. The unwritable cases lean on a Unix system: they use /dev/full and the
 * mkfifo command.
 */
using System.Globalization;
using Zorbel.Desktop.Boot;
using Zorbel.Desktop.Options;
using Zorbel.Desktop.Running;

namespace Zorbel.Desktop.Tests.Running;

public sealed class FrameLogTests : IDisposable
{
    readonly string _root = Path.Combine(Path.GetTempPath(), "zorbel-desktop-tests", Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        try { Directory.Delete(_root, true); } catch (DirectoryNotFoundException) { }
    }

    /// <summary>
    /// Both output writers are dropped, so a test that calls this can judge the run only by its
    /// exit code and the files it leaves.
    /// </summary>
    int Run(params string[] args) => DesktopLauncher.Run(args, new GameBoot(), new StringWriter(), new StringWriter(), _ => null);

    [Fact]
    public void The_frame_log_has_one_line_per_frame_with_its_number_times_end_and_processor_time()
    {
        Directory.CreateDirectory(_root);
        var log = Path.Combine(_root, "frames.txt");

        Assert.Equal(ExitCodes.Success, Run("--headless", "--consent", "given", "--ads", "nofill", "--frames", "12", "--save-dir", Path.Combine(_root, "save"), "--frame-log", log));

        var lines = File.ReadAllLines(log);
        Assert.Equal(12, lines.Length);
        var drawing = new List<double>();
        // Starting from zero makes the first line prove an end time above zero as well.
        double lastEnd = 0, lastCpu = 0;
        for (int i = 0; i < lines.Length; i++)
        {
            var fields = lines[i].Split(' ');
            Assert.Equal(5, fields.Length);
            Assert.Equal(i + 1, int.Parse(fields[0], CultureInfo.InvariantCulture));
            Assert.True(double.Parse(fields[1], CultureInfo.InvariantCulture) >= 0);
            drawing.Add(double.Parse(fields[2], CultureInfo.InvariantCulture));
            // Both clocks only go forward, and a process that has booted the game has used processor time.
            double end = double.Parse(fields[3], CultureInfo.InvariantCulture), cpu = double.Parse(fields[4], CultureInfo.InvariantCulture);
            // The end time must rise strictly, but processor time may repeat, as its clock need
            // not tick between two very short frames.
            Assert.True(end > lastEnd && cpu >= lastCpu && cpu > 0, lines[i]);
            (lastEnd, lastCpu) = (end, cpu);
        }
        // Headless frames draw nothing; a collection pause of the content warm-up thread may
        // still land inside the odd frame's empty drawing step on a busy machine.
        Assert.Equal(0.0, drawing.Order().ElementAt(drawing.Count / 2), 1);
    }

    [Fact]
    public void Each_line_reads_frame_logic_and_drawing_with_three_decimals_and_the_clocks_with_six_however_long_the_figures()
    {
        Directory.CreateDirectory(_root);
        var path = Path.Combine(_root, "frames.txt");

        // The log is closed before the file is read, so lines still held in a buffer are on disk
        // by then.
        using (var log = FrameLog.Create(path))
        {
            log.Write(new Engine.FrameTiming(7, 1.25, 0.5), 1234.5, 0.25);
            // 1e70 needs 71 digits before the point, far longer than a real timing, and must come
            // out whole and without an exponent. The end time 1234.5166667 shows rounding at the
            // sixth decimal, to 1234.516667.
            log.Write(new Engine.FrameTiming(8, 1e70, 2), 1234.5166667, 0.2567);
        }

        Assert.Equal(["7 1.250 0.500 1234.500000 0.250000", "8 1" + new string('0', 70) + ".000 2.000 1234.516667 0.256700"], File.ReadAllLines(path));
    }

    /// <summary>
    /// The first value is a label that the test turns into a path, the second a piece of the
    /// expected message. A new label needs its own arm in the switch, or it falls through to the
    /// pipe's path with no pipe made there.
    /// </summary>
    public static TheoryData<string, string> Unwritable => new()
    {
        { "in a folder that does not exist", "Could not find a part of the path" },
        { "/dev/full", "/dev/full is not a regular file" },
        { "a folder", "is not a regular file" },
        { "a pipe", "is not a regular file" },
    };

    [Theory]
    [MemberData(nameof(Unwritable))]
    public void A_frame_log_that_cannot_be_written_stops_the_run_as_a_bad_command_line(string what, string problem)
    {
        Directory.CreateDirectory(_root);
        string path = what switch
        {
            "in a folder that does not exist" => Path.Combine(_root, "no-such-folder", "frames.txt"),
            "/dev/full" => "/dev/full",
            "a folder" => _root,
            _ => Path.Combine(_root, "pipe"),
        };
        // Opening a pipe for writing waits until something reads it, so this run would hang if the
        // path were opened before its kind is checked.
        if (what == "a pipe")
            using (var mkfifo = System.Diagnostics.Process.Start("mkfifo", [path])) mkfifo.WaitForExit();
        var errors = new StringWriter();

        Assert.Equal(ExitCodes.Usage, DesktopLauncher.Run(["--headless", "--frames", "2", "--save-dir", Path.Combine(_root, "save"), "--frame-log", path], new GameBoot(), new StringWriter(), errors, _ => null));

        Assert.StartsWith($"ZorbelRush: --frame-log {path}: cannot be written: ", errors.ToString());
        Assert.Contains(problem, errors.ToString());
        // The bad path must be refused before the run makes its save folder.
        Assert.False(Directory.Exists(Path.Combine(_root, "save")));
    }

    [Fact]
    public void A_frame_log_on_a_device_that_fills_up_says_so_once_and_the_frames_go_on()
    {
        using var context = Engine.EngineContext.Create();
        // A buffer size of 1 turns off the stream's own buffering, so what reaches the stream goes
        // straight to /dev/full, where a write fails for lack of space.
        var log = FrameLog.Over("/dev/full", new FileStream("/dev/full", FileMode.Open, FileAccess.Write, FileShare.ReadWrite, 1));
        log.ReportFailuresTo(context.Log);

        for (int frame = 1; frame <= 300; frame++) log.Write(new Engine.FrameTiming(frame, 1.5, 0.5), frame / 60.0, 0.1);
        // Closing comes before the check, so a second warning raised by the last flush would be
        // caught too.
        log.Dispose();

        var warning = Assert.Single(context.Log.Recent, l => l.Level == Engine.LogLevel.Warning);
        Assert.StartsWith("The frame log /dev/full cannot be written any more (", warning.Text);
        Assert.EndsWith("); the frames from here on are not in it, and the game plays on.", warning.Text);
    }

    [Fact]
    public void Uncapped_and_the_frame_log_are_read_from_the_command_line()
    {
        var options = OptionParser.Parse(["--uncapped", "--frame-log", "f.txt"]).Options!;

        Assert.True(options.Uncapped);
        Assert.Equal("f.txt", options.FrameLogFile);
        Assert.False(OptionParser.Parse([]).Options!.Uncapped);
    }
}
