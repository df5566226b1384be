using Zorbel.Engine;
using Zorbel.Assets.Art;
using Zorbel.Assets.Audio;
using Zorbel.Game.Battle;
using Zorbel.Game.Ending;
using Zorbel.Game.Flow;
using Zorbel.Game.Loading;
using Zorbel.Game.Run;
using Zorbel.Game.Tables;
using Zorbel.Game.Kit;

namespace Zorbel.Game.Scenes;

/// <summary>Everything the game loads by name: tables, templates, scenes, the generated pictures and sounds, and the features behind the game flow. Register once per context, before the first frame.</summary>
public static class GameContent
{
    /// <summary>The scene the game starts in.</summary>
    public const string StartScene = BootScene.Name;

    public static void Register(EngineContext context)
    {
        GameTables.Register(context.Resources);
        GameArt.Register(context.Resources);
        GameAudio.Register(context.Resources);
        SoundTemplate.Register(context.Resources);
        RunnerContent.Register(context.Resources);
        BattleContent.Register(context.Resources);
        PhysicsLayers.Register(context.Physics);
        StageParts.Use(StageWiring.Parts);
        context.Resources.RegisterTemplate(CoinTemplate.Path, CoinTemplate.Build);
        LoadingUITemplate.Register(context.Resources);
        context.Scenes.Register(BootScene.Name, BootScene.Build);
        context.Scenes.Register(GameScene.Name, GameScene.Build);
    }
}
