/*
 * Checks how the log file sink behaves when it can no longer write: at its own size limit and on a
 * device without space. Both tests write many lines through the sink and close it before looking
 * at the result. In either case the trouble must be told once, in the file itself for the limit
 * and through the Failed event for the device.
 */
using Zorbel.Desktop.Running;
using Zorbel.Engine;

namespace Zorbel.Desktop.Tests.Running;

public class LogFileSinkTests
{
    [Fact]
    public void A_fault_repeated_every_frame_stops_growing_the_file_at_its_limit()
    {
        var folder = Directory.CreateTempSubdirectory("zorbel-log-").FullName;
        try
        {
            using (var sink = LogFileSink.Open(folder, maxCharacters: 2000))
                for (int frame = 1; frame <= 500; frame++)
                    sink.Write(new LogLine(frame, LogLevel.Error, "NullReferenceException in Road.Update"));

            var lines = File.ReadAllLines(Path.Combine(folder, LogFileSink.FileName));
            // The message alone is 37 characters, so 500 lines would pass 18,500. The lower bound
            // shows that the sink did not stop early, and the upper one leaves room for the
            // closing notice.
            Assert.InRange(string.Join('\n', lines).Length, 1000, 2200);
            Assert.Contains("size limit", lines[^1]);
            Assert.Single(lines, l => l.Contains("size limit"));
        }
        finally { Directory.Delete(folder, true); }
    }

    [Fact]
    public void A_log_file_on_a_device_that_fills_up_is_said_once_and_closing_it_throws_nothing()
    {
        var sink = LogFileSink.Over(new FileStream("/dev/full", FileMode.Open, FileAccess.Write, FileShare.ReadWrite));
        var failures = new List<string>();
        // The handler is attached before the first write, so a failure on that write is counted.
        sink.Failed += failures.Add;

        for (int frame = 1; frame <= 50; frame++) sink.Write(new LogLine(frame, LogLevel.Info, "a line"));
        sink.Dispose();

        var failure = Assert.Single(failures);
        Assert.StartsWith("The log file cannot be written any more (", failure);
        Assert.EndsWith("); later lines go to the console only.", failure);
    }
}
