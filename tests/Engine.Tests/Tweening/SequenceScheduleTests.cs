using System.Globalization;
using Zorbel.Engine.Tests.Support;
using Zorbel.Engine.Tweening;

namespace Zorbel.Engine.Tests.Tweening;

public class SequenceScheduleTests
{
    /// <summary>
    /// Builds a sequence from a step list and reports, per tween or callback in the order given,
    /// the frame it started (captured its start value) and the frame it ended, with 1/60 s frames
    /// counted from 1. A0.5 appends 0.5 s (A0.5d0.25 with a delay of 0.25 s), J joins, I0.5:0.25
    /// inserts 0.25 s at 0.5 s, W and P append and prepend an interval, C appends a callback and
    /// K0.25 inserts one at 0.25 s.
    /// </summary>
    [Theory]
    [InlineData("A0.5 A0.5", "1-30 30-60", 60)]
    [InlineData("A0.5 J0.25", "1-30 1-15", 30)]
    [InlineData("A0.5 A0.5 J1", "1-30 30-60 30-90", 90)]
    [InlineData("A0.5 J0.25 A0.25", "1-30 1-15 30-45", 45)]
    [InlineData("I0.5:0.5 J0.25", "30-60 30-45", 60)]
    [InlineData("A0.5 I0.25:0.5 J0.5", "1-30 15-45 15-45", 45)]
    [InlineData("I0.5:0.25 A0.25", "30-45 45-60", 60)]
    [InlineData("W0.5 A0.5 C", "30-60 60-60", 60)]
    [InlineData("A0.5 W0.25 A0.25", "1-30 45-60", 60)]
    [InlineData("A0.5 P0.5 C", "30-60 60-60", 60)]
    [InlineData("C A0.5 C K0.25", "1-1 1-30 30-30 15-15", 30)]
    [InlineData("A0.5 C J0.25", "1-30 30-30 30-45", 45)]
    [InlineData("A0.5 W0.25 J0.5", "1-30 30-60", 60)]
    [InlineData("A0.5 W0.25 A0.25 J0.5", "1-30 45-60 45-75", 75)]
    [InlineData("A0.5 K0.25 J0.5", "1-30 15-15 15-45", 45)]
    [InlineData("A0.5 P0.25 J0.25", "15-45 1-15", 45)]
    [InlineData("A0.5d0.25 A0.5", "15-45 45-75", 75)]
    [InlineData("A0.5 J0.5d0.5", "1-30 30-60", 60)]
    [InlineData("A0 A0.5", "1-1 1-30", 30)]
    [InlineData("W0.5", "", 30)]
    public void Steps_start_and_end_on_their_frames(string steps, string expected, int completeFrame)
    {
        using var world = new TestWorld();
        var sequence = Tweens.Sequence();
        var spans = new List<int[]>();
        foreach (var token in steps.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            string args = token[1..];
            switch (token[0])
            {
                case 'A': sequence.Append(Step(args, spans)); break;
                case 'J': sequence.Join(Step(args, spans)); break;
                case 'I':
                    var parts = args.Split(':');
                    sequence.Insert(Seconds(parts[0]), Step(parts[1], spans));
                    break;
                case 'W': sequence.AppendInterval(Seconds(args)); break;
                case 'P': sequence.PrependInterval(Seconds(args)); break;
                case 'C': sequence.AppendCallback(Callback(spans)); break;
                case 'K': sequence.InsertCallback(Seconds(args), Callback(spans)); break;
            }
        }
        int completedOn = 0;
        sequence.OnComplete(() => completedOn = Time.FrameCount);

        world.Step(completeFrame + 10);

        Assert.Equal(expected, string.Join(" ", spans.Select(s => $"{s[0]}-{s[1]}")));
        Assert.Equal(completeFrame, completedOn);
    }

    static float Seconds(string text) => float.Parse(text, CultureInfo.InvariantCulture);

    static Tween Step(string args, List<int[]> spans)
    {
        var span = new int[2];
        spans.Add(span);
        var parts = args.Split('d');
        var tween = Tweens.To(() =>
        {
            if (span[0] == 0) span[0] = Time.FrameCount;
            return 0f;
        }, _ => { }, 1f, Seconds(parts[0])).OnComplete(() => span[1] = Time.FrameCount);
        return parts.Length > 1 ? tween.SetDelay(Seconds(parts[1])) : tween;
    }

    static Action Callback(List<int[]> spans)
    {
        var span = new int[2];
        spans.Add(span);
        return () => span[0] = span[1] = Time.FrameCount;
    }
}
