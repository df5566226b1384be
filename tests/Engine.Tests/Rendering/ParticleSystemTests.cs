/*
 * Checks the life of a ParticleSystem: when it starts, how many particles a cycle emits and when
 * it counts as finished. Effect builds one with a burst of 20, half a second of emission and a one
 * second lifetime, and world.Step moves time on. IsPlaying covers the emission, while IsEmitting
 * stays true until the last particle is gone.
 */
using Zorbel.Engine.Tests.Support;

namespace Zorbel.Engine.Tests.Rendering;

public class ParticleSystemTests
{
    static ParticleSystem Effect(bool playOnAwake = false, bool loop = false, float rate = 0f)
    {
        var effect = new GameObject("Explosion").AddComponent<ParticleSystem>();
        effect.PlayOnAwake = playOnAwake;
        effect.Loop = loop;
        effect.Burst = 20;
        effect.RatePerSecond = rate;
        effect.Duration = 0.5f;
        effect.StartLifetime = 1f;
        return effect;
    }

    [Fact]
    public void An_effect_waits_for_play_bursts_and_ends_when_its_last_particle_dies()
    {
        using var world = new TestWorld();
        var effect = Effect();
        world.Step(10);
        Assert.False(effect.IsEmitting);

        effect.Play();
        Assert.Equal(20, effect.ParticleCount);
        // These steps must run past the 0.5 second duration but end before 0.7 seconds, the
        // shortest lifetime, so emission is over while particles remain.
        world.Step(31);
        Assert.False(effect.IsPlaying);
        Assert.True(effect.IsEmitting);
        // Lifetimes are 0.7 to 1 times the start lifetime.
        world.Step(30);
        Assert.False(effect.IsEmitting);
        Assert.Equal(0, effect.ParticleCount);
    }

    /// <summary>
    /// A rate of 60 for 0.5 seconds adds 30 to the burst of 20, giving 50; a loop fires a second
    /// burst, giving 40.
    /// </summary>
    [Theory]
    [InlineData(false, 0f, 20)]
    [InlineData(false, 60f, 50)]
    [InlineData(true, 0f, 40)]
    public void A_cycle_emits_its_burst_and_its_rate_and_a_looping_one_starts_again(bool loop, float rate, int emitted)
    {
        using var world = new TestWorld();
        var effect = Effect(loop: loop, rate: rate);
        // Outlives the steps below, so the count is of particles emitted, not of those still
        // alive.
        effect.StartLifetime = 10f;
        effect.Play();
        world.Step(31);
        Assert.Equal(emitted, effect.ParticleCount);
        Assert.Equal(loop, effect.IsPlaying);
    }

    [Fact]
    public void Play_on_awake_starts_with_the_object_hiding_clears_it_and_a_copy_starts_still()
    {
        using var world = new TestWorld();
        var template = GameObject.CreateTemplate("Win Effect");
        var effect = template.AddComponent<ParticleSystem>();
        effect.PlayOnAwake = true;
        Assert.False(effect.IsEmitting);

        var shown = EngineObject.Instantiate(template).GetComponent<ParticleSystem>()!;
        Assert.True(shown.IsPlaying);
        shown.GameObject.SetActive(false);
        Assert.False(shown.IsEmitting);
        Assert.DoesNotContain(shown, world.Context.Rendering.ParticleSystems);

        var burning = Effect(loop: true, rate: 30f);
        burning.Play();
        var copy = EngineObject.Instantiate(burning.GameObject).GetComponent<ParticleSystem>()!;
        // The source is playing when it is copied, so the copy must not inherit that state.
        world.Step(10);
        Assert.False(copy.IsEmitting);
    }

    [Fact]
    public void The_time_scale_freezes_particles()
    {
        using var world = new TestWorld();
        var effect = Effect();
        effect.Play();
        var before = effect.Particles[0].Position;
        Time.TimeScale = 0f;
        world.Step(120);
        Assert.Equal(before, effect.Particles[0].Position);
        Assert.True(effect.IsPlaying);
    }
}
