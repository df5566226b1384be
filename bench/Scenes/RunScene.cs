using System.Globalization;
using System.Numerics;
using Zorbel.Engine;
using Zorbel.Game.Flow;
using Zorbel.Game.Run;
using Zorbel.Game.Scenes;
using Zorbel.StandIns;
using static Zorbel.Game.Tables.Protocol;

namespace Zorbel.Bench;

/// <summary>
/// The run of the measurements: a crowd of a given size hopping along one long stage of a given
/// number of road objects of every kind. The road is put back every two seconds before anything
/// reaches the crowd, so every frame is a frame of the run.
/// </summary>
public static class RunScene
{
    const float FrameTime = 1f / 60f;
    const int FramesBeforeReset = 120;

    /// <summary>Loads the game into the context with the long stage, grows the crowd and starts the run.</summary>
    public static (ChibiController Crowd, Transform Road) Start(EngineContext context, int runners, int roadObjects)
    {
        LoadGame(context, () => context.Resources.Register("Json/StageData", () => new TextAsset(StageTable(roadObjects))));
        context.Tick(FrameTime);

        var crowd = Managers.Game.ChibiController!;
        var road = GameObject.Find("Road")!.Transform;
        crowd.CreateChibi(runners);
        for (int i = 0; i < 40; i++) context.Tick(FrameTime);
        Tap(context);
        for (int i = 0; i < 60; i++) context.Tick(FrameTime);
        if (Managers.Game.State != GameState.Running || crowd.ChibiCount != runners)
            throw new InvalidOperationException($"The run did not start as planned: {Managers.Game.State}, {crowd.ChibiCount} runners.");
        return (crowd, road);
    }

    /// <summary>
    /// Registers the game's content, then <paramref name="change"/>'s, and loads the game scene
    /// itself (past the boot and its loading screen), as a player who answered the consent form before. No advertisement loads, since one
    /// arrives after a real-time delay on its own thread and would make pictures differ between runs.
    /// </summary>
    public static void LoadGame(EngineContext context, Action? change = null)
    {
        GameContent.Register(context);
        change?.Invoke();
        ConsentService.Current.Settings.Mode = ConsentMode.Given;
        AdsSdk.Current.Settings.Mode = AdsMode.NoFill;
        context.Scenes.LoadScene(GameScene.Name);
    }

    /// <summary>A tap in the middle of the picture, as the player starts a run.</summary>
    public static void Tap(EngineContext context)
    {
        context.Input.QueuePointerPress(new Vector2(270f, 480f));
        context.Tick(FrameTime);
        context.Input.QueuePointerRelease(new Vector2(270f, 480f));
    }

    public static void KeepTheRoadAhead(Transform road, int frame)
    {
        if (frame % FramesBeforeReset == 0) road.Position = Vector3.Zero;
    }

    /// <summary>One long stage whose objects begin well ahead of the crowd, a mix like the later stages of the game.</summary>
    public static string StageTable(int count)
    {
        int[] codes = [1, 1, 2, 3, 4, 5, 6, 7];
        var sources = new List<string>();
        for (int i = 0; i < count; i++)
        {
            int code = codes[i % codes.Length];
            float x = code switch { 1 => i % 2 == 0 ? -2.2f : 2.2f, 5 => -1.5f + i % 3 * 1.5f, 7 => i % 2 == 0 ? -2f : 2f, _ => 0f };
            int value = code switch { 1 => 5, 3 => 1, 6 => 4, _ => 0 };
            float z = 30f + i * 150f / count;
            sources.Add(string.Create(CultureInfo.InvariantCulture, $"{{ \"code\": {code}, \"value\": {value}, \"posX\": {x}, \"posZ\": {z} }}"));
        }
        return "{ \"stages\": [ { \"num\": 0, \"roadSize\": 4, \"sources\": [" + string.Join(",", sources)
            + "], \"enemies\": [ { \"code\": 1, \"pos\": 0 } ] } ] }";
    }
}
