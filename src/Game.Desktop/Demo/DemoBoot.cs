using Zorbel.Desktop.Boot;
using Zorbel.Engine;

namespace Zorbel.Desktop.Demo;

/// <summary>Starts the demo scene that shows what the window draws until the game takes its place.</summary>
public sealed class DemoBoot : IGameBoot
{
    public string StartScene => DemoScene.Name;

    public void Register(EngineContext context) => context.Scenes.Register(DemoScene.Name, _ => DemoScene.Build());
}
