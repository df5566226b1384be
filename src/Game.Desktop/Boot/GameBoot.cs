using Zorbel.Engine;
using Zorbel.Game.Content;
using Zorbel.Game.Core;

namespace Zorbel.Desktop.Boot;

/// <summary>Starts Zorbel Rush: the game's content and its first scene.</summary>
public sealed class GameBoot : IGameBoot
{
    public string StartScene => GameContent.StartScene;

    public void Register(EngineContext context)
    {
        GameContent.Register(context);
        ContentWarmUp.Start();
    }

    public string StateJson(EngineContext context) => StateReport.ToJson(context);
}
