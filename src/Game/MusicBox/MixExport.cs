using System.Globalization;
using Zorbel.Engine;

namespace Zorbel.Game.MusicBox;

/// <summary>
/// Four beats of the music box's mix as a WAV file, rendered from the clips themselves (no sound
/// device is needed, and the same mix gives the same bytes): beats with even and odd counter
/// values in turn, so parts that alternate play both of their clips, each beat at the volume the
/// limiter gives it.
/// </summary>
public static class MixExport
{
    public const int Beats = 4;
    public const string FolderName = "Exports";

    /// <summary>The mix of the characters over four beats; empty when none of them has a clip.</summary>
    public static float[] Render(IReadOnlyList<SoundController> slots, float beatSeconds, MixLevel level, out int frequency)
    {
        var clips = new List<AudioClip>();
        frequency = slots.Select(s => s.ClipForBeat(0)).FirstOrDefault(c => c is not null)?.Frequency ?? 0;
        if (frequency == 0) return [];
        int beat = BeatMix.Length(beatSeconds, frequency);
        var mix = new float[beat * Beats];
        for (int b = 0; b < Beats; b++)
        {
            clips.Clear();
            foreach (var slot in slots)
                if (slot.ClipForBeat(b) is { } clip) clips.Add(clip);
            float gain = level.GainFor(clips, beatSeconds);
            foreach (var clip in clips) BeatMix.Add(mix.AsSpan(b * beat, beat), clip, gain, frequency);
        }
        return mix;
    }

    /// <summary>Writes the mix as "Exports/Mix NNN.wav" in the save folder, the first free number; the message says where, or why not.</summary>
    public static string Write(IReadOnlyList<SoundController> slots, float beatSeconds, MixLevel level, string? saveDirectory)
    {
        var mix = Render(slots, beatSeconds, level, out int frequency);
        if (mix.Length == 0) return "The characters that sound have no clips, so there is nothing to save.";
        if (string.IsNullOrEmpty(saveDirectory)) return "The mix could not be saved: the game has no save folder.";
        string folder = Path.Combine(saveDirectory, FolderName);
        try
        {
            Directory.CreateDirectory(folder);
            string path = FreeName(folder);
            AtomicFile.Write(path, WavWriter.Encode(mix, frequency), path + ".part");
            Debug.Log($"Saved the mix to '{path}'.");
            return $"Saved the mix to {path}";
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Debug.LogError($"The mix could not be saved to '{folder}': {ex.Message}");
            return $"The mix could not be saved to {folder}: {ex.Message}";
        }
    }

    static string FreeName(string folder)
    {
        for (int n = 1; ; n++)
        {
            string path = Path.Combine(folder, string.Format(CultureInfo.InvariantCulture, "Mix {0:000}.wav", n));
            if (!File.Exists(path)) return path;
        }
    }
}
