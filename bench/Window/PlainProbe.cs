using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Raylib_cs;
using Zorbel.Desktop.Running;
using FrameTiming = Zorbel.Engine.FrameTiming;
using ProcessCpu = Zorbel.Engine.ProcessCpu;
using static Raylib_cs.Raylib;

namespace Zorbel.Bench;

/// <summary>
/// "probe [frames]": a plain Raylib-cs program in a 540 x 960 window, uncapped, the yardstick for
/// the game's drawing: a textured road, 40 cubes and 300 camera-facing sprites from one texture,
/// the camera where the game's run camera stands. Prints the median and mean frame over the
/// frames after the first two seconds; "--frame-log FILE" writes the game's frame log (the whole
/// frame counted as drawing), so that the budget reads both alike.
/// </summary>
public static class PlainProbe
{
    const int WarmUpFrames = 120;

    public static int Run(string[] args)
    {
        int frames = args.Length > 0 ? int.Parse(args[0], CultureInfo.InvariantCulture) : 600;
        using var frameLog = args.Length > 2 && args[1] == "--frame-log" ? FrameLog.Create(args[2]) : null;
        SetTraceLogLevel(TraceLogLevel.Warning);
        InitWindow(540, 960, "probe");
        var roadImage = GenImageChecked(256, 256, 32, 32, Color.Beige, Color.Brown);
        var road = LoadTextureFromImage(roadImage);
        UnloadImage(roadImage);
        var spriteImage = GenImageGradientRadial(128, 128, 0.3f, Color.Gold, new Color(0, 0, 0, 0));
        var sprite = LoadTextureFromImage(spriteImage);
        UnloadImage(spriteImage);
        var plane = LoadModelFromMesh(GenMeshPlane(8f, 200f, 1, 1));
        SetMaterialTexture(ref plane, 0, MaterialMapIndex.Albedo, ref road);
        var camera = new Camera3D(new Vector3(0f, 11f, -12f), new Vector3(0f, 0f, 6f), Vector3.UnitY, 60f, CameraProjection.Perspective);
        var random = new Random(5);
        var cubes = Enumerable.Range(0, 40).Select(i => new Vector3(random.Next(-3, 4), 0.5f, 5 + i * 2.5f)).ToArray();
        var runners = Enumerable.Range(0, 300).Select(i => new Vector3((float)random.NextDouble() * 6f - 3f, 0.5f, (float)random.NextDouble() * 8f)).ToArray();
        var times = new List<double>();
        long last = Stopwatch.GetTimestamp();
        for (int frame = 0; frame < frames && !WindowShouldClose(); frame++)
        {
            float t = frame / 60f;
            BeginDrawing();
            ClearBackground(Color.SkyBlue);
            BeginMode3D(camera);
            DrawModel(plane, new Vector3(0f, 0f, 90f), 1f, Color.White);
            for (int i = 0; i < cubes.Length; i++) DrawCube(cubes[i] with { Z = cubes[i].Z - t * 12f % 20f }, 1f, 1f, 1f, Color.Red);
            for (int i = 0; i < runners.Length; i++)
                DrawBillboard(camera, sprite, runners[i] with { Y = 0.5f + 0.3f * MathF.Abs(MathF.Sin(t * 6f + i)) }, 1f, Color.White);
            EndMode3D();
            EndDrawing();
            long now = Stopwatch.GetTimestamp();
            times.Add(Stopwatch.GetElapsedTime(last, now).TotalMilliseconds);
            frameLog?.Write(new FrameTiming(frame + 1, 0, times[^1]), now / (double)Stopwatch.Frequency, ProcessCpu.Seconds());
            last = now;
        }
        UnloadModel(plane);
        UnloadTexture(sprite);
        CloseWindow();
        var counted = times.Skip(WarmUpFrames).Order().ToArray();
        if (counted.Length > 0)
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"probe: {counted.Length} frames; median frame {counted[counted.Length / 2]:0.00} ms; mean frame {counted.Average():0.00} ms"));
        return 0;
    }
}
