using Zorbel.Engine;
using Zorbel.Generators.Synth;

namespace Zorbel.Assets.Audio;

/// <summary>
/// Registers every generated sound with the resources. A clip is synthesised on its first load
/// only, from fixed scores and seeds, so the same path always gives the same samples.
/// </summary>
public static class GameAudio
{
    static readonly Lazy<IReadOnlyList<SoundRecipe>> AllRecipes = new(() => Sources().Select(s => new SoundRecipe(s.Path, s.Render)).Concat(MusicBoxRecipes()).ToList());

    /// <summary>Every generated sound.</summary>
    public static IReadOnlyList<SoundRecipe> Recipes => AllRecipes.Value;

    public static void Register(ResourceRegistry resources)
    {
        foreach (var recipe in Recipes) resources.Register(recipe.Path, recipe.Build);
    }

    static IEnumerable<(string Path, Func<SampleBuffer> Render)> Sources()
    {
        yield return (AudioCatalog.Path(AudioCatalog.Bop), EffectSounds.Bop);
        yield return (AudioCatalog.Path(AudioCatalog.Slime), EffectSounds.Slime);
        yield return (AudioCatalog.Path(AudioCatalog.Merge), EffectSounds.Merge);
        yield return (AudioCatalog.Path(AudioCatalog.Click), EffectSounds.Click);
        yield return (AudioCatalog.Path(AudioCatalog.Denied), EffectSounds.Denied);
        for (int i = 0; i < 3; i++)
        {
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
    }

    /// <summary>Each folder's take, the answer of a part that varies, and the cue cut from the take's kept samples.</summary>
    static IEnumerable<SoundRecipe> MusicBoxRecipes()
    {
        for (int code = 1; code <= 19; code++)
        {
            int c = code;
            bool varies = MusicBoxLayers.Varies(c);
            var take = new SoundRecipe(AudioCatalog.MusicBoxTake(c), () => MusicBoxLayers.For(c));
            yield return take;
            if (varies) yield return new SoundRecipe(AudioCatalog.MusicBoxAnswer(c), () => MusicBoxLayers.For(c, 1));
            yield return new SoundRecipe(AudioCatalog.MusicBoxCue(c, varies), () => MusicBoxLayers.Cue(take.Build().Samples));
        }
    }
}
