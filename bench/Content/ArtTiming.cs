/*
 * Renders all the recipes once under a single stopwatch, which takes in first-use costs such as
 * JIT compilation, then again with a stopwatch per picture, and prints both totals and the twelve
 * slowest of the second pass.
 */
using System.Diagnostics;
using Zorbel.Assets.Art;

namespace Zorbel.Bench;

/// <summary>Paints every picture twice and lists the slowest, the second pass without start-up costs.</summary>
public static class ArtTiming
{
    public static void Report()
    {
        var first = Stopwatch.StartNew();
        foreach (var recipe in GameArt.Recipes) recipe.Render();
        first.Stop();
        var times = new List<(string Path, double Ms)>();
        var total = Stopwatch.StartNew();
        foreach (var recipe in GameArt.Recipes)
        {
            // Runs inside the total stopwatch, so the second total also includes this bookkeeping.
            var w = Stopwatch.StartNew();
            recipe.Render();
            times.Add((recipe.Path, w.Elapsed.TotalMilliseconds));
        }
        total.Stop();
        Console.WriteLine($"{GameArt.Recipes.Count} pictures: first pass {first.ElapsedMilliseconds} ms, second pass {total.ElapsedMilliseconds} ms.");
        foreach (var (path, ms) in times.OrderByDescending(t => t.Ms).Take(12)) Console.WriteLine($"{ms,8:F1} ms  {path}");
    }
}
