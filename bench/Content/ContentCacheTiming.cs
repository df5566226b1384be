using System.Diagnostics;
using System.Globalization;
using Zorbel.Engine;
using Zorbel.Generators.Caching;
using Zorbel.Assets.Art;
using Zorbel.Assets.Audio;

namespace Zorbel.Bench;

/// <summary>
/// "content-cache": makes every generated picture and sound through a disk cache in a fresh
/// temporary folder (a cold start), then reads them all back from it (a warm start), and prints
/// the wall and processor seconds of each pass and the cache's size.
/// </summary>
public static class ContentCacheTiming
{
    public static void Report()
    {
        var folder = Path.Combine(Path.GetTempPath(), "zorbel-cache-timing", Guid.NewGuid().ToString("N"));
        using var context = EngineContext.Create();
        var cache = new GeneratedCache(folder, context.Log);
        try
        {
            Pass("cold", cache);
            Pass("warm", cache);
            long bytes = Directory.EnumerateFiles(folder).Sum(f => new FileInfo(f).Length);
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"cache: {Directory.EnumerateFiles(folder).Count()} entries, {bytes / 1048576.0:0.0} MiB; {context.Log.Recent.Count(l => l.Level != LogLevel.Info)} warnings"));
        }
        finally
        {
            try { Directory.Delete(folder, true); } catch (IOException) { }
        }
    }

    static void Pass(string name, GeneratedCache cache)
    {
        var process = Process.GetCurrentProcess();
        var cpuBefore = process.TotalProcessorTime;
        var wall = Stopwatch.StartNew();
        foreach (var recipe in GameArt.Recipes) recipe.PixelsVia(cache);
        foreach (var recipe in GameAudio.Recipes) recipe.SamplesVia(cache);
        wall.Stop();
        process.Refresh();
        var cpu = process.TotalProcessorTime - cpuBefore;
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"{name}: {GameArt.Recipes.Count} pictures and {GameAudio.Recipes.Count} sounds in {wall.Elapsed.TotalSeconds:0.00} s, {cpu.TotalSeconds:0.00} s of processor time"));
    }
}
