using Zorbel.Engine;
using Zorbel.Generators.Caching;
using Zorbel.Generators.Synth;

namespace Zorbel.Assets.Audio;

/// <summary>
/// One generated sound: its path and its renderer. Rendering is deterministic, so the samples
/// are kept once per process, and between runs in the <see cref="ContentCache"/> when there is
/// one; every load (every engine context) gets a clip of its own copy.
/// </summary>
public sealed class SoundRecipe(string path, Func<SampleBuffer> render)
{
    readonly Lazy<float[]> _samples = new(() => SamplesVia(ContentCache.Current, path, render), LazyThreadSafetyMode.ExecutionAndPublication);

    public string Path => path;

    public AudioClip Build() => new((float[])_samples.Value.Clone(), SampleBuffer.Rate);

    /// <summary>Renders and keeps the samples now, so the first load costs nothing; safe from any thread.</summary>
    public void Prepare() => _ = _samples.Value;

    /// <summary>Renders the sound anew, without the kept samples.</summary>
    public SampleBuffer Render() => render();

    /// <summary>The samples from <paramref name="cache"/>, rendered and kept there when it has none; rendered when there is no cache.</summary>
    public float[] SamplesVia(GeneratedCache? cache) => SamplesVia(cache, path, render);

    static float[] SamplesVia(GeneratedCache? cache, string path, Func<SampleBuffer> render) =>
        cache is null
            ? render().Samples
            : cache.GetOrMake(path, $"sound {path} {SampleBuffer.Rate} {ContentCache.CodeVersion}", () => render().Samples);
}
