using System.Numerics;
using Zorbel.Engine;
using Zorbel.Game.Flow;
using Zorbel.Game.Run;
using Zorbel.Game.Tables;
using static Zorbel.Game.Tables.Protocol;
using Zorbel.Game.Tests.Support;

namespace Zorbel.Game.Tests.Run;

/// <summary>
/// The game on a one-stage table made of the road objects a test asks for, with silent "Bop"
/// and "Slime" clips. The crowd stands at z −0.5 and the road scrolls 0.2 units per frame once
/// the run is on, so an object placed at z reaches the crowd after about (z + 10.5) × 5 frames.
/// </summary>
internal sealed class RunnerField : IDisposable
{
    public static readonly Vector2 ScreenCentre = new(270f, 480f);

    public RunnerField(params RoadObject[] objects) : this(1, objects) { }

    public RunnerField(int roadSize, params RoadObject[] objects)
    {
        World.AddClip("Bop", 0.1f);
        World.AddClip("Slime", 0.1f);
        World.ReplaceTable(GameTables.StageData, Table(roadSize, objects));
    }

    public GameWorld World { get; } = new();

    public ChibiController Crowd => Managers.Game.ChibiController!;
    public Transform Runners => Crowd.chibiParent!;
    public static Transform Road => GameObject.Find("Road")!.Transform;
    public GameState State => Managers.Game.State;
    public IEnumerable<string> Errors => World.Errors;

    /// <summary>The stage objects on the road, in placement order.</summary>
    public static List<Transform> Placed => Road.Children.Skip(2).Where(static c => !c.GameObject.IsDestroyPending).ToList();

    public static string Table(int roadSize, IEnumerable<RoadObject> objects) =>
        "{ \"stages\": [ { \"num\": 0, \"roadSize\": " + roadSize + ", \"sources\": [" + string.Join(",", objects.Select(static o => o.ToJson()))
        + "], \"enemies\": [ { \"code\": 1, \"pos\": 0 } ] } ] }";

    public void Start() => World.Start();

    public void Step(int frames = 1) => World.Step(frames);

    /// <summary>Steps until the condition holds; fails the test when it has not after <paramref name="maxFrames"/>.</summary>
    public int StepUntil(Func<bool> condition, int maxFrames = 600)
    {
        for (int frame = 0; frame < maxFrames; frame++)
        {
            if (condition()) return frame;
            Step();
        }
        Assert.Fail($"The condition did not come true within {maxFrames} frames.");
        return maxFrames;
    }

    /// <summary>Makes the crowd <paramref name="count"/> strong while Ready and lets the formation settle.</summary>
    public void CrowdOf(int count)
    {
        Crowd.CreateChibi(count);
        Step(40);
    }

    public void Press(Vector2 at) => World.Press(at);

    public void Move(Vector2 to) => World.Move(to);

    public void Release(Vector2 at) => World.Release(at);

    /// <summary>A tap in the middle of the screen: in Ready it starts the run.</summary>
    public void Tap()
    {
        Press(ScreenCentre);
        Release(ScreenCentre);
    }

    public void StartRun()
    {
        Tap();
        Assert.Equal(GameState.Running, State);
    }

    /// <summary>The local (x, z) the formation gives runner i with the scene's spacing.</summary>
    public Vector2 PlaceOf(int index) => SpiralFormation.Place(index, Crowd.DistanceFactor, Crowd.Radius, Runners.LocalScale.Z);

    public void Dispose() => World.Dispose();
}
