using System.Globalization;

namespace Zorbel.Bench;

/// <summary>
/// A span of frames read from a frame log ("frame logic-ms draw-ms end-s cpu-s"): the wall time
/// and processor time a frame took on average, from the ends of the span, and the median logic.
/// </summary>
public readonly record struct FrameSpan(int Frames, double WallMs, double CpuMs, double LogicMs)
{
    /// <summary>The frames after <paramref name="first"/> up to the last one logged; throws <see cref="InvalidDataException"/> when the log is short of them.</summary>
    public static FrameSpan Read(string path, int first)
    {
        var lines = File.ReadAllLines(path).Select(static line => line.Split(' ')).Where(static f => f.Length == 5).ToList();
        int start = lines.FindIndex(f => int.Parse(f[0], CultureInfo.InvariantCulture) == first);
        if (start < 0 || start == lines.Count - 1) throw new InvalidDataException($"{path} has no frames after frame {first}.");
        double Field(int line, int field) => double.Parse(lines[line][field], CultureInfo.InvariantCulture);
        int last = lines.Count - 1, frames = last - start;
        var logic = Enumerable.Range(start + 1, frames).Select(i => Field(i, 1)).Order().ToArray();
        return new FrameSpan(frames,
            (Field(last, 3) - Field(start, 3)) * 1000 / frames,
            (Field(last, 4) - Field(start, 4)) * 1000 / frames,
            logic[logic.Length / 2]);
    }
}
