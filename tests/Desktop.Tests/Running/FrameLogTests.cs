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

        using (var log = FrameLog.Create(path))
        {
            log.Write(new Engine.FrameTiming(7, 1.25, 0.5), 1234.5, 0.25);
            log.Write(new Engine.FrameTiming(8, 1e70, 2), 1234.5166667, 0.2567);
        }

        Assert.Equal(["7 1.250 0.500 1234.500000 0.250000", "8 1" + new string('0', 70) + ".000 2.000 1234.516667 0.256700"], File.ReadAllLines(path));
    }

    [Fact]
    public void A_frame_log_that_cannot_be_written_fails_the_run_before_its_first_frame()
    {
        var unwritable = Path.Combine(_root, "no-such-folder", "frames.txt");

        Assert.Equal(ExitCodes.Failure, Run("--headless", "--consent", "given", "--ads", "nofill", "--frames", "2", "--save-dir", Path.Combine(_root, "save"), "--frame-log", unwritable));
        Assert.DoesNotContain("ends after", File.ReadAllText(Path.Combine(_root, "save", LogFileSink.FileName)));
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
