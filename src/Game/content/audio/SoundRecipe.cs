using Zorbel.Engine;
using Zorbel.Generators.Synth;

namespace Zorbel.Game.Content.Audio;

/// <summary>
/// One generated sound: its path and its renderer. Rendering is deterministic, so the samples
/// are kept once per process and every load (every engine context) gets a clip of its own copy.
/// </summary>
public sealed class SoundRecipe(string path, Func<SampleBuffer> render)
{
    readonly Lazy<float[]> _samples = new(() => render().Samples, LazyThreadSafetyMode.ExecutionAndPublication);

    public string Path => path;

    public AudioClip Build() => new((float[])_samples.Value.Clone(), SampleBuffer.Rate);

    /// <summary>Renders and keeps the samples now, so the first load costs nothing; safe from any thread.</summary>
    public void Prepare() => _ = _samples.Value;

    /// <summary>Renders the sound anew, without the kept samples.</summary>
    public SampleBuffer Render() => render();
}
