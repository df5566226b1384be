/*
 * Checks the WAV files that the music box writes when a mix is exported, and the message shown for
 * success or failure. Each test fills slots of an opened box, exports through the stage, the key
 * or the button, then reads the result from the Exports folder inside the world's save directory.
 * File names count up from "Mix 001.wav", so the expected name depends on how many exports the
 * test has made.
 */
using System.Buffers.Binary;
using Zorbel.Engine;

namespace Zorbel.Game.Tests.MusicBox;

public sealed class ExportTests : IDisposable
{
    const int BeatSamples = 211680; // 4.8 s at 44.1 kHz

    readonly MusicBoxScreen _box = new();

    public ExportTests() => _box.CollectAll().Open();

    public void Dispose() => _box.Dispose();

    string Exports => Path.Combine(_box.World.SaveDirectory, "Exports");

    string Message => _box.Stage.Fitted.Note.Shown;

    static short[] Samples(string file)
    {
        var bytes = File.ReadAllBytes(file);
        Assert.Equal("RIFF", System.Text.Encoding.ASCII.GetString(bytes, 0, 4));
        // Skips the 44 bytes of a plain PCM WAV header; a header of another length would shift
        // every sample read here.
        var data = bytes.AsSpan(44);
        var samples = new short[data.Length / 2];
        for (int i = 0; i < samples.Length; i++) samples[i] = BinaryPrimitives.ReadInt16LittleEndian(data[(i * 2)..]);
        return samples;
    }

    [Fact]
    public void A_four_beat_export_of_two_parts_is_the_sum_of_their_clips_sample_for_sample()
    {
        _box.Drop(9, 0);
        _box.Drop(14, 3);

        _box.Stage.ExportMix();

        string file = Path.Combine(Exports, "Mix 001.wav");
        Assert.Equal($"Saved the mix to {file}", Message);
        var samples = Samples(file);
        Assert.Equal(4 * BeatSamples, samples.Length);
        // The clips alternate by beat: beats 0 and 2 play the take, beats 1 and 3 the answer.
        string[] takes = ["1 Take", "2 Answer", "1 Take", "2 Answer"];
        for (int beat = 0; beat < 4; beat++)
        {
            var a = MusicBoxScreen.Clip($"MusicBox/Sounds/9/{takes[beat]}").Samples;
            var b = MusicBoxScreen.Clip($"MusicBox/Sounds/14/{takes[beat]}").Samples;
            for (int i = 0; i < BeatSamples; i++)
            {
                // The parts are added as floats and quantized once. Quantizing each part before
                // adding would round twice and could differ by a step.
                short expected = WavWriter.Quantize(a[i] + b[i]);
                if (samples[beat * BeatSamples + i] != expected)
                    Assert.Fail($"Beat {beat}, sample {i}: {samples[beat * BeatSamples + i]} instead of {expected}.");
            }
        }
    }

    [Fact]
    public void The_same_mix_exports_the_same_bytes_and_key_e_saves_the_next_file()
    {
        _box.Drop(4, 0);
        _box.Drop(1, 1);
        _box.Stage.ExportMix();

        _box.PressKey(KeyCode.E);

        Assert.Equal(File.ReadAllBytes(Path.Combine(Exports, "Mix 001.wav")), File.ReadAllBytes(Path.Combine(Exports, "Mix 002.wav")));
        Assert.EndsWith("Mix 002.wav", Message, StringComparison.Ordinal);
    }

    [Fact]
    public void An_export_of_seven_parts_stays_under_nine_tenths_of_full_scale()
    {
        int[] codes = [1, 2, 3, 4, 5, 15, 14];
        for (int i = 0; i < codes.Length; i++) _box.Drop(codes[i], i);

        _box.Stage.ExportMix();

        var samples = Samples(Path.Combine(Exports, "Mix 001.wav"));
        // The cast to int comes before Abs because Math.Abs throws on the short −32768. The lower
        // bound of 0.5 keeps a nearly silent export from passing.
        Assert.InRange(samples.Max(s => Math.Abs((int)s)) / 32767.0, 0.5, 0.9);
    }

    [Fact]
    public void An_export_into_a_folder_that_cannot_be_written_says_so_and_the_mix_plays_on()
    {
        // A plain file takes the folder's path, so the folder cannot be created, whatever rights
        // the user running the test has.
        File.WriteAllText(Exports, "a file where the folder should be");
        _box.Drop(4, 0);

        _box.Stage.ExportMix();

        Assert.StartsWith($"The mix could not be saved to {Exports}", Message, StringComparison.Ordinal);
        Assert.Contains(_box.World.Errors, e => e.StartsWith("The mix could not be saved", StringComparison.Ordinal));
        Assert.True(_box.Stage.IsRunning);
        Assert.True(_box.Slot(0).Audio.IsPlaying);
    }

    [Fact]
    public void An_export_with_nothing_playing_asks_for_a_sound_first()
    {
        _box.Stage.ExportMix();

        Assert.Equal("Nothing plays yet: give a character a sound first.", Message);
        // A refused export must not leave even an empty folder behind.
        Assert.False(Directory.Exists(Exports));
    }

    [Fact]
    public void The_export_button_saves_and_its_message_fades_after_a_few_seconds()
    {
        _box.Drop(4, 0);
        var button = _box.Stage.GameObject.Transform.Find("Export")!.GameObject;

        _box.Click(button);

        Assert.True(File.Exists(Path.Combine(Exports, "Mix 001.wav")));
        // Six seconds at 60 frames a second, plus one frame to get past the end.
        _box.World.Step(6 * 60 + 1);
        Assert.Equal("", Message);
    }

    [Fact]
    public void An_export_never_writes_through_a_link_at_its_part_file_and_says_why_it_did_not_save()
    {
        _box.Drop(4, 0);
        Directory.CreateDirectory(Exports);
        // The link's target is a sibling of the save directory, named after it so that worlds with
        // different directories do not share it. Being outside that directory, it is deleted
        // separately at the end.
        string outside = Path.Combine(_box.World.SaveDirectory, "..", Path.GetFileName(_box.World.SaveDirectory) + "-outside.txt");
        File.WriteAllText(outside, "not the game's");
        string part = Path.Combine(Exports, "Mix 001.wav.part");
        // The link occupies the name the export uses for its unfinished file, so it has to exist
        // before the export starts.
        File.CreateSymbolicLink(part, outside);
        try
        {
            _box.Stage.ExportMix();

            Assert.Equal("not the game's", File.ReadAllText(outside));
            Assert.False(File.Exists(Path.Combine(Exports, "Mix 001.wav")));
            Assert.Equal($"The mix could not be saved to {Exports}: {part} is a symbolic link; it is left as it is and nothing is written through it.", Message);
        }
        finally
        {
            File.Delete(outside);
        }
    }
}
