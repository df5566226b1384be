using Zorbel.Desktop.Options;
using Zorbel.Engine;
using Zorbel.Generators.Caching;
using Zorbel.Assets;
using Zorbel.Game.Flow;
using Zorbel.Game.Scenes;
using Zorbel.Game.Tables;
using Zorbel.StandIns;
using Zorbel.Game.MainScreen;

namespace Zorbel.Desktop.Boot;

/// <summary>Starts Zorbel Rush: the game's content and its first scene.</summary>
public sealed class GameBoot : IGameBoot
{
    /// <summary>The cache's sub-folder for generated pictures and sounds.</summary>
    public const string ContentCacheFolder = "content";

    public string StartScene => GameContent.StartScene;

    public void Register(EngineContext context, DesktopOptions options)
    {
        GameContent.Register(context);
        // A scene that cannot be built (memory run out, say) is a start that failed: the notice says so instead of a blank window.
        context.Scenes.SceneBuildFailed += line => FaultScreen.Show(line);
        if (options.Ads is { } ads) AdsSdk.Current.Settings.Mode = ads;
        if (options.Consent is { } consent) ConsentService.Current.Settings.Mode = consent;
        if (options.CacheDirectory is { } cache) UseContentCache(context, Path.Combine(cache, ContentCacheFolder));
        ContentWarmUp.Start();
    }

    public string StateJson(EngineContext context) => StateReport.ToJson(context);

    public int StageShown(EngineContext context) =>
        Managers.GameIfStarted is { State: Protocol.GameState.Ready, MainUI: MainUIController { IsMusicBoxShown: false, IsPopUpOpen: false } } game ? game.StageText : 0;

    public string? StartupFault(EngineContext context) => Managers.FaultIfStarted ?? context.Scenes.BuildFault;

    static void UseContentCache(EngineContext context, string folder)
    {
        ContentCache.Use(new GeneratedCache(folder, context.Log));
        context.Log.Info($"Generated pictures and sounds are kept in {folder}.");
    }
}
