/*
 * Pairs each clip path with the function that renders its samples and hands the pairs to the
 * resource registry. Register walks Specs, whose first read runs Sources once and keeps the
 * resulting list, so later calls register the same SoundSpec objects. Sources itself only passes
 * render functions along and renders nothing.
 */
using Zorbel.Engine;

namespace Zorbel.Game.Content.Audio;

/// <summary>
/// Registers every generated sound with the resources. A clip is synthesised on its first load
/// only, from fixed scores and seeds, so the same path always gives the same samples.
/// </summary>
public static class GameAudio
{
    /// <summary>
    /// ToList matters: a bare Select would run Sources again and make new specs on each
    /// enumeration.
    /// </summary>
    static readonly Lazy<IReadOnlyList<SoundSpec>> AllSpecs = new(() => Sources().Select(s => new SoundSpec(s.Path, s.Render)).ToList());

    /// <summary>Every generated sound.</summary>
    public static IReadOnlyList<SoundSpec> Specs => AllSpecs.Value;

    public static void Register(ResourceRegistry resources)
    {
        foreach (var spec in Specs) resources.Register(spec.Path, spec.Build);
    }

    static IEnumerable<(string Path, Func<SampleBuffer> Render)> Sources()
    {
        yield return (AudioCatalog.Path(AudioCatalog.Bop), EffectSounds.Bop);
        yield return (AudioCatalog.Path(AudioCatalog.Slime), EffectSounds.Slime);
        yield return (AudioCatalog.Path(AudioCatalog.Merge), EffectSounds.Merge);
        yield return (AudioCatalog.Path(AudioCatalog.Click), EffectSounds.Click);
        for (int i = 0; i < 3; i++)
        {
            // A for loop has one variable for all its passes, so a lambda over i would see 3 once
            // the list is built; the copy keeps 0, 1 or 2.
            int variant = i;
            yield return (AudioCatalog.Path(AudioCatalog.Hit(variant)), () => EffectSounds.Hit(variant));
        }
        yield return (AudioCatalog.Path(AudioCatalog.CoinDropped), CoinSounds.Dropped);
        yield return (AudioCatalog.Path(AudioCatalog.CoinCounter), CoinSounds.Counter);
        yield return (AudioCatalog.Path(AudioCatalog.Forest), ForestTrack.Render);
        yield return (AudioCatalog.Path(AudioCatalog.Happy), HappyTrack.Render);
        yield return (AudioCatalog.Path(AudioCatalog.Battle), BattleTrack.Render);
        yield return (AudioCatalog.Path(AudioCatalog.Win), EndingJingles.Win);
        yield return (AudioCatalog.Path(AudioCatalog.Lose), EndingJingles.Lose);
        for (int code = 1; code <= 20; code++)
        {
            int c = code;
            yield return (AudioCatalog.Path(AudioCatalog.Voice(c)), () => UnitVoices.For(c));
        }
        for (int code = 1; code <= 19; code++)
        {
            // MusicBoxPart already gives a full path, such as "MusicBox/Sounds/7/Part", so Path
            // must not put "Sounds/" before it.
            int c = code;
            yield return (AudioCatalog.MusicBoxPart(c), () => MusicBoxLayers.For(c));
        }
    }
}
