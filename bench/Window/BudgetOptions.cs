/*
 * Folds the arguments over a record of defaults, so a repeated option keeps its last value, then
 * checks the chosen screen names against BudgetScreen.All.
 */
using System.Globalization;

namespace Zorbel.Bench;

/// <summary>The words after "budget" (see <see cref="Budget"/>).</summary>
public sealed record BudgetOptions(int Rounds, int Frames, IReadOnlySet<string>? Only, string? Screenshots, int Starts)
{
    public static BudgetOptions Parse(string[] args)
    {
        var options = new BudgetOptions(3, 600, null, null, 5);
        for (int i = 0; i < args.Length; i++)
        {
            // Advances the loop's own index, so the value is not read as an option; when none is
            // left, the index stays and the error names the option.
            string Next() => i + 1 < args.Length ? args[++i] : throw new ArgumentException($"{args[i]} needs a value.");
            // Digits alone parse: a sign or a space throws.
            int Count() => int.Parse(Next(), NumberStyles.None, CultureInfo.InvariantCulture);
            options = args[i] switch
            {
                "--rounds" => options with { Rounds = Math.Max(1, Count()) },
                "--frames" => options with { Frames = Math.Max(1, Count()) },
                "--starts" => options with { Starts = Count() },
                "--screenshots" => options with { Screenshots = Next() },
                "--only" => options with { Only = Next().Split(',').ToHashSet() },
                _ => throw new ArgumentException($"Unknown budget option '{args[i]}': --rounds, --frames, --only, --screenshots, --starts."),
            };
        }
        // Null means no filter or no unknown name; "run," yields an empty name, which is refused.
        if (options.Only?.FirstOrDefault(n => BudgetScreen.All.All(s => s.Name != n)) is { } unknown)
            throw new ArgumentException($"No screen '{unknown}': {string.Join(", ", BudgetScreen.All.Select(s => s.Name))}.");
        return options;
    }
}
