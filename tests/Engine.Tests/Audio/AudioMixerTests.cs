/*
 * Renders an AudioMixer by hand and compares the samples that come out. Voices that are started
 * wait for Flush, which the Render helper calls before it renders, and the mixer's frame count
 * runs on from one render to the next. The master limiter holds the sound back by three frames, so
 * a voice that starts on frame n is heard at n + 3 and a first render begins with three zeros. At
 * the end of a render three frames are therefore still on their way, and they come out first in
 * the next one.
 */
namespace Zorbel.Engine.Tests.Audio;

public class AudioMixerTests
{
    // At 1000 frames a second the limiter's look-ahead is three frames and a stop's fade five.
    const int Rate = 1000;
    const int Delay = 3;

    static AudioClip Clip(params float[] samples) => new(samples, Rate);

    /// <summary>Hands over the commands, renders <paramref name="frames"/> frames and returns the left channel, checking that the right one is the same.</summary>
    static float[] Render(AudioMixer mixer, int frames, bool flush = true)
    {
        if (flush) mixer.Flush();
        // The buffer is interleaved, left then right, so a frame takes Channels floats and the
        // even places are the left channel.
        var stereo = new float[frames * AudioMixer.Channels];
        mixer.Render(stereo);
        var left = stereo.Where((_, i) => i % 2 == 0).ToArray();
        Assert.Equal(left, stereo.Where((_, i) => i % 2 == 1).ToArray());
        return left;
    }

    static void AssertSamples(float[] expected, float[] actual)
    {
        Assert.Equal(expected.Length, actual.Length);
        // Gains and sums of floats are not exact, hence the tolerance; the message names the first
        // frame that differs.
        for (int i = 0; i < expected.Length; i++) Assert.True(Math.Abs(expected[i] - actual[i]) < 1e-5f, $"frame {i}: {actual[i]}, expected {expected[i]}");
    }

    [Fact]
    public void A_voice_starts_on_the_frame_it_names_at_its_volume_on_both_channels()
    {
        var mixer = new AudioMixer(Rate);
        mixer.Start(new MixVoice(), Clip(0.5f, 0.25f, -0.5f), 0.5f, 1f, false, atFrame: 2);
        // Frame 2 and the delay of 3 put the first sample at index 5, where it is 0.5 * 0.5 =
        // 0.25.
        AssertSamples([0, 0, 0, 0, 0, 0.25f, 0.125f, -0.25f, 0, 0], Render(mixer, 10));
        Assert.Equal(10, mixer.FramesRendered);
    }

    [Fact]
    public void A_start_whose_frame_lies_in_a_later_render_waits_for_it_and_one_that_has_passed_starts_at_once()
    {
        var mixer = new AudioMixer(Rate);
        mixer.Start(new MixVoice(), Clip(0.5f), 1f, 1f, false, atFrame: 7);
        AssertSamples([0, 0, 0, 0], Render(mixer, 4));
        mixer.Start(new MixVoice(), Clip(0.25f), 1f, 1f, false, atFrame: 1);
        // The late one starts on frame 4, the waiting one on frame 7; both come out three frames later.
        AssertSamples([0, 0, 0, 0.25f, 0, 0, 0.5f, 0], Render(mixer, 8));
    }

    [Fact]
    public void Commands_wait_for_the_flush_so_a_render_takes_all_of_them_or_none()
    {
        var mixer = new AudioMixer(Rate);
        mixer.Start(new MixVoice(), Clip(0.5f), 1f, 1f, false, 0);
        mixer.Start(new MixVoice(), Clip(0.25f), 1f, 1f, false, 0);
        // Without a flush the render is silent, but its five frames still count. Frame 0 has
        // passed by the next render, so both voices start at once there and add up to 0.75.
        AssertSamples([0, 0, 0, 0, 0], Render(mixer, 5, flush: false));
        AssertSamples([0, 0, 0, 0.75f, 0], Render(mixer, 5));
    }

    /// <summary>
    /// Four frames have gone by when the start names frame 2, so it is two frames late. Without
    /// keepTime the clip begins at 0.1; with it the first two samples are skipped and it begins at
    /// 0.3, level with a voice that had started on time.
    /// </summary>
    [Theory]
    [InlineData(false, new[] { 0f, 0f, 0f, 0.1f, 0.2f, 0.3f })]
    [InlineData(true, new[] { 0f, 0f, 0f, 0.3f, 0.4f, 0.5f })]
    public void A_late_start_plays_from_the_beginning_or_keeping_its_time_as_far_in_as_it_would_have_got(bool keepTime, float[] expected)
    {
        var mixer = new AudioMixer(Rate);
        Render(mixer, 4);
        mixer.Start(new MixVoice(), Clip(0.1f, 0.2f, 0.3f, 0.4f, 0.5f, 0.6f), 1f, 1f, false, atFrame: 2, keepTime);
        AssertSamples(expected, Render(mixer, 6));
    }

    [Fact]
    public void Voices_started_on_one_frame_add_up_sample_by_sample()
    {
        var mixer = new AudioMixer(Rate);
        mixer.Start(new MixVoice(), Clip(0.1f, 0.2f, 0.3f), 1f, 1f, false, 0);
        mixer.Start(new MixVoice(), Clip(0.3f, -0.2f), 1f, 1f, false, 0);
        // The sums are 0.1 + 0.3, then 0.2 - 0.2, then 0.3 alone, since the shorter clip has
        // ended.
        AssertSamples([0, 0, 0, 0.4f, 0f, 0.3f, 0], Render(mixer, 7));
    }

    /// <summary>
    /// Each frame moves on by the clip's rate / 1000 * pitch samples. Pitch 2 takes every second
    /// sample and runs past the six after three frames, hence the zero. Half the rate and half the
    /// pitch both move by 0.5, and a place between two samples is a blend of them: 0.05 between 0
    /// and 0.1.
    /// </summary>
    [Theory]
    [InlineData(1000, 2f, new[] { 0f, 0.2f, 0.4f, 0f })]
    [InlineData(500, 1f, new[] { 0f, 0.05f, 0.1f, 0.15f })]
    [InlineData(1000, 0.5f, new[] { 0f, 0.05f, 0.1f, 0.15f })]
    public void The_clips_rate_and_the_pitch_set_how_fast_it_is_read(int clipRate, float pitch, float[] expected)
    {
        var mixer = new AudioMixer(Rate);
        mixer.Start(new MixVoice(), new AudioClip([0f, 0.1f, 0.2f, 0.3f, 0.4f, 0.5f], clipRate), 1f, pitch, false, 0);
        AssertSamples([0, 0, 0, .. expected], Render(mixer, Delay + expected.Length));
    }

    [Fact]
    public void A_looping_voice_goes_round_and_stopping_it_fades_it_out_over_five_milliseconds()
    {
        var mixer = new AudioMixer(Rate);
        var voice = new MixVoice();
        mixer.Start(voice, Clip(0.5f, 0.5f), 1f, 1f, true, 0);
        AssertSamples([0, 0, 0, 0.5f, 0.5f, 0.5f, 0.5f, 0.5f], Render(mixer, 8));
        mixer.Stop(voice);
        // Three frames of the limiter's delay still hold full samples, then the fade: 1, 0.8, ... 0.2.
        AssertSamples([0.5f, 0.5f, 0.5f, 0.5f, 0.4f, 0.3f, 0.2f, 0.1f, 0f, 0f], Render(mixer, 10));
    }

    [Fact]
    public void A_volume_change_glides_over_the_next_render()
    {
        var mixer = new AudioMixer(Rate);
        var voice = new MixVoice();
        mixer.Start(voice, Clip(Enumerable.Repeat(0.8f, 20).ToArray()), 1f, 1f, false, 0);
        Render(mixer, Delay);
        mixer.Set(voice, 0f, 1f, false);
        // The glide is on the frames read in the next render, 1 down to a quarter; they come out after the limiter's delay.
        AssertSamples([0.8f, 0.8f, 0.8f, 0.8f], Render(mixer, 4));
        // The render after the change had four frames, so the gains were 1, 0.75, 0.5 and 0.25.
        // The first came out there as 0.8; the other three come out here as 0.6, 0.4 and 0.2.
        AssertSamples([0.6f, 0.4f, 0.2f, 0f, 0f], Render(mixer, 5));
    }

    [Fact]
    public void A_restart_of_a_playing_voice_plays_it_from_its_beginning()
    {
        var mixer = new AudioMixer(Rate);
        var voice = new MixVoice();
        var clip = Clip(0.1f, 0.2f, 0.3f, 0.4f);
        mixer.Start(voice, clip, 1f, 1f, false, 0);
        Render(mixer, Delay + 2);
        mixer.Start(voice, clip, 1f, 1f, false, 5);
        // The 0.3, the 0.4 and one silent frame were still in the limiter's delay. The restart on
        // frame 5 comes after them, again from 0.1.
        AssertSamples([0.3f, 0.4f, 0, 0.1f, 0.2f, 0.3f, 0.4f, 0], Render(mixer, 8));
    }

    [Fact]
    public void While_paused_the_mix_is_silent_and_every_voice_goes_on_where_it_was()
    {
        var mixer = new AudioMixer(Rate);
        mixer.Start(new MixVoice(), Clip(0.1f, 0.2f, 0.3f, 0.4f, 0.5f, 0.6f, 0.7f, 0.8f), 1f, 1f, false, 0);
        AssertSamples([0, 0, 0, 0.1f, 0.2f], Render(mixer, 5));
        mixer.SetPaused(true);
        // What was in the limiter's delay comes out, then silence.
        AssertSamples([0.3f, 0.4f, 0.5f, 0f], Render(mixer, 4));
        mixer.SetPaused(false);
        // Five samples had been read before the pause, though only two were heard by then, so the
        // voice goes on with the sixth, behind three frames of delay.
        AssertSamples([0, 0, 0, 0.6f, 0.7f, 0.8f, 0], Render(mixer, 7));
    }

    [Fact]
    public void Three_hundred_loud_voices_at_once_leave_the_master_bus_under_its_ceiling()
    {
        var mixer = new AudioMixer(Rate);
        var clip = Clip(Enumerable.Range(0, 200).Select(i => 0.9f * MathF.Sin(i * 0.3f)).ToArray());
        for (int i = 0; i < 300; i++) mixer.Start(new MixVoice(), clip, 1f, 1f, false, i % 7);
        var left = Render(mixer, 300);
        // Unlimited, 300 voices of up to 0.9 would add up to far more than the ceiling. The lower
        // bound makes sure that the limiter does not get there by muting the mix.
        Assert.InRange(left.Max(Math.Abs), 0.8f, MasterLimiter.Ceiling);
    }
}
