using Zorbel.Desktop.Options;
using Zorbel.Engine;
using Zorbel.Game.Content;
using Zorbel.Game.Core;
using Zorbel.Game.Platform;

namespace Zorbel.Desktop.Boot;

/// <summary>Starts Zorbel Rush: the game's content and its first scene.</summary>
public sealed class GameBoot : IGameBoot
{
    public string StartScene => GameContent.StartScene;

    public void Register(EngineContext context, DesktopOptions options)
    {
        GameContent.Register(context);
        if (options.Ads is { } ads) AdsSdk.Current.Settings.Mode = ads;
        if (options.Consent is { } consent) ConsentService.Current.Settings.Mode = consent;
        ContentWarmUp.Start();
    }

    public string StateJson(EngineContext context) => StateReport.ToJson(context);

    public string? StartupFault(EngineContext context) => Managers.FaultIfStarted;
}
