using Zorbel.Engine;

namespace Zorbel.Game.Content;

/// <summary>Everything the game loads by name: tables, templates and scenes. Register once per context, before the first frame.</summary>
public static class GameContent
{
    /// <summary>The scene the game starts in.</summary>
    public const string StartScene = GameScene.Name;

    public static void Register(EngineContext context)
    {
        GameTables.Register(context.Resources);
        SoundTemplate.Register(context.Resources);
        context.Scenes.Register(GameScene.Name, GameScene.Build);
    }
}
