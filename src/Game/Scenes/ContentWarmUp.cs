


using Zorbel.Assets.Art;
using Zorbel.Assets.Audio;

namespace Zorbel.Game.Scenes;

/// <summary>
/// Paints and synthesises the generated content on a background thread while the player looks
/// at the first screen, so that a new track or screen never stalls a frame the first time it
/// is needed. Music comes first, since the run's track starts on the first tap. A load that
/// arrives before its item is ready simply waits for it on the main thread.
/// </summary>
public static class ContentWarmUp
{
    public static Thread Start()
    {
        var thread = new Thread(PrepareAll) { IsBackground = true, Priority = ThreadPriority.BelowNormal, Name = "Content warm-up" };
        thread.Start();
        return thread;
    }

    static void PrepareAll()
    {
        var sounds = GameAudio.Recipes.ToDictionary(r => r.Path);
        foreach (var name in AudioCatalog.Music) sounds[AudioCatalog.Path(name)].Prepare();
        foreach (var recipe in GameArt.Recipes) recipe.Prepare();
        foreach (var recipe in sounds.Values) recipe.Prepare();
    }
}
