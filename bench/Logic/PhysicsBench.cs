/*
 * Times the physics step alone, without the rest of the engine's frame. Setup places a fixed crowd
 * around the origin and hangs the road's colliders under one parent transform. Step shifts that
 * parent a little toward the crowd and then runs the physics, so the moved colliders have to be
 * tested against the runners anew.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Zorbel.Engine;

namespace Zorbel.Bench;

/// <summary>
/// One physics step of a run at its busiest: 300 runners with kinematic bodies on layer 3
/// (which ignores itself) in the band x in [-4, 4], z in [-3, 3], and a road of 40 objects
/// with about 100 trigger and solid colliders over 300 units that scrolls toward -z.
/// </summary>
[MemoryDiagnoser]
public class PhysicsBench
{
    const int Runners = 300;
    const int RoadObjects = 40;
    const float RoadLength = 300f;
    /// <summary>
    /// 12 units per second at 60 steps per second, 0.2 units a step.
    /// </summary>
    const float ScrollPerFrame = 12f / 60f;

    EngineContext _context = null!;
    Transform _road = null!;

    [GlobalSetup]
    public void Setup()
    {
        _context = EngineContext.Create();
        // Must cover the runners' layer: without it the 300 runners would add up to 300 * 299 / 2
        // = 44,850 pairs among themselves.
        _context.Physics.IgnoreLayerCollision(3, 3);
        var random = new Random(7);

        var crowd = new GameObject("Crowd");
        crowd.AddComponent<Rigidbody>().IsKinematic = true;
        var crowdTrigger = crowd.AddComponent<BoxCollider>();
        crowdTrigger.IsTrigger = true;
        // Spans x from -4 to 4 and z from -3 to 3, the band the runners are scattered over; change
        // them together.
        crowdTrigger.Size = new Vector3(8, 1, 6);
        var chibiParent = new GameObject("chibiParent", crowd.Transform);
        for (int i = 0; i < Runners; i++)
        {
            var runner = new GameObject("Chibi", chibiParent.Transform) { Layer = 3 };
            runner.Transform.LocalPosition = new Vector3(Next(random, -4, 4), 0, Next(random, -3, 3));
            runner.AddComponent<BoxCollider>().Size = new Vector3(0.4f, 0.8f, 0.4f);
            runner.AddComponent<Rigidbody>().IsKinematic = true;
        }

        _road = new GameObject("Road").Transform;
        for (int i = 0; i < RoadObjects; i++) AddRoadObject(i, random);
        Console.WriteLine($"// {_context.Physics.ColliderCount} colliders");
    }

    void AddRoadObject(int index, Random random)
    {
        var item = new GameObject("Stage" + index, _road);
        // Objects stand 290 / 40 = 7.25 units apart, from z = 10 to z = 292.75.
        item.Transform.LocalPosition = new Vector3(0, 0, 10 + index * (RoadLength - 10) / RoadObjects);
        item.Transform.LocalEulerAngles = new Vector3(0, Next(random, -10, 10), 0);
        // Two to four parts: index 2 gets 2, index 1 gets 3, index 5 gets 4. Over 40 objects that
        // is 80 + 20 + 8 = 108 colliders.
        int parts = 2 + index % 2 + (index % 5 == 0 ? 1 : 0);
        for (int p = 0; p < parts; p++)
        {
            var part = new GameObject("Part", item.Transform);
            part.Transform.LocalPosition = new Vector3(Next(random, -3, 3), 0, Next(random, -1, 1));
            // Even parts are trigger gates and odd ones solid spheres, so each object has both
            // kinds.
            if (p % 2 == 0)
            {
                var gate = part.AddComponent<BoxCollider>();
                gate.IsTrigger = true;
                gate.Size = new Vector3(4, 2, 0.5f);
            }
            else
            {
                part.AddComponent<SphereCollider>().Radius = 0.6f;
            }
        }
    }

    static float Next(Random random, float min, float max) => min + (float)random.NextDouble() * (max - min);

    [Benchmark]
    public void Step()
    {
        var position = _road.LocalPosition;
        // The road starts over after about 1,500 steps, when its last object has passed the crowd,
        // so long measurements keep meeting colliders.
        position.Z = position.Z < -RoadLength ? 0f : position.Z - ScrollPerFrame;
        _road.LocalPosition = position;
        _context.Physics.Step();
    }

    [GlobalCleanup]
    public void Cleanup() => _context.Dispose();
}
