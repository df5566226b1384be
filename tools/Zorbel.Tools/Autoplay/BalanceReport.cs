using System.Globalization;
using Zorbel.Game.Tables;

namespace Zorbel.Tools;

/// <summary>
/// "balance [games] [stages]": the bot plays that many fresh games (3 unless told, each with its
/// own seed) headless through the game's stage table (every stage of it unless told), the runs, the
/// board's economy and the battles exactly as the game plays them. For every stage it prints the
/// enemy's strength and the bot's board at the battle it won (in level-1 units: a level-L unit
/// counts 2^(L−1)), the runs and battles lost, the win rate over all tries, and the gold after
/// the stage against the next unit's price, as played and as it would be had the stage paid its
/// base reward (without the roulette's windfall, which the bot takes now and then). Verdicts:
/// every stage won within 3 retries, the enemy stronger from each stage to the next, the gold
/// after each stage on its base reward between one and ten unit prices. Exit code 1 when one fails.
/// </summary>
public static class BalanceReport
{
    const int MostRetries = 3;
    const int FewestPrices = 1;
    const int MostPrices = 10;

    public static int Run(string[] args)
    {
        int games = args.Length > 0 ? int.Parse(args[0], CultureInfo.InvariantCulture) : 3;
        int? stages = args.Length > 1 ? int.Parse(args[1], CultureInfo.InvariantCulture) : null;
        var played = new List<List<StageRecord>>();
        for (int seed = 1; seed <= games; seed++)
        {
            string save = Path.Combine(Path.GetTempPath(), $"zorbel-balance-{seed}-" + Guid.NewGuid().ToString("N")[..8]);
            int last = (stages ?? TableSize()) + 1;
            var game = AutoplayGame.Play(save, last, seed);
            played.Add(game.Stages.Where(s => s.Stage < last).ToList());
            Console.WriteLine($"balance: game {seed}: {game.Stages.Count(s => s.GoldAfter is not null)} stages won in {game.Frames} frames");
            try { Directory.Delete(save, true); } catch (IOException) { }
        }
        return Report(played);
    }

    /// <summary>The number of stages in the game's own stage table.</summary>
    static int TableSize()
    {
        using var table = typeof(DataManager).Assembly.GetManifestResourceStream("Zorbel.Game.Json.StageData")
            ?? throw new InvalidOperationException("The game carries no stage table.");
        using var json = System.Text.Json.JsonDocument.Parse(table);
        return json.RootElement.GetProperty("stages").GetArrayLength();
    }

    static int Report(List<List<StageRecord>> played)
    {
        int stageCount = played.Max(g => g.Count);
        Console.WriteLine();
        Console.WriteLine("| stage | enemy strength | board strength at the win | runs lost | battles lost | most retries | win rate | gold after | next price | gold / price | the same with the base reward only |");
        Console.WriteLine("|---:|---:|---:|---:|---:|---:|---:|---:|---:|---:|---:|");
        bool retriesOk = true, risingOk = true, goldOk = true;
        long lastEnemy = -1;
        for (int i = 0; i < stageCount; i++)
        {
            var records = played.Select(g => i < g.Count ? g[i] : null).ToList();
            var done = records.Where(r => r is { GoldAfter: not null }).Select(r => r!).ToList();
            var any = records.First(r => r is not null)!;
            long enemy = records.Where(r => r is not null).Max(r => r!.EnemyStrength);
            int runsLost = records.Sum(r => r?.RunsLost ?? 0);
            int battlesLost = records.Sum(r => r?.BattlesLost ?? 0);
            int mostRetries = records.Max(r => r?.Retries ?? int.MaxValue);
            int tries = records.Sum(r => r?.Runs ?? 0);
            bool allWon = done.Count == played.Count;
            double winRate = tries == 0 ? 0 : done.Count / (double)tries;
            string board = done.Count == 0 ? "-" : Range(done.Select(r => r.BoardStrength));
            string gold = done.Count == 0 ? "-" : Range(done.Select(r => (long)r.GoldAfter!.Value));
            string price = done.Count == 0 ? "-" : Range(done.Select(r => (long)r.PriceAfter));
            string ratio = RatioRange(done, Ratio);
            string baseRatio = RatioRange(done, BaseRatio);
            Console.WriteLine($"| {any.Stage} | {enemy} | {board} | {runsLost} | {battlesLost} | {(allWon ? mostRetries : "not won")} | {winRate:P0} | {gold} | {price} | {ratio} | {baseRatio} |");
            retriesOk &= allWon && mostRetries <= MostRetries;
            risingOk &= enemy > lastEnemy;
            lastEnemy = enemy;
            goldOk &= done.All(r => BaseRatio(r) is >= FewestPrices and <= MostPrices);
        }
        Console.WriteLine();
        var longest = played.SelectMany(g => g).MaxBy(r => r.LongestBattleFrames)!;
        Console.WriteLine($"balance: the longest battle: {longest.LongestBattleFrames} frames ({longest.LongestBattleFrames / 60.0:F1} s of game time), at stage {longest.Stage}; the game ends a battle as lost after {Zorbel.Game.Battle.BattleOrchestrator.TimeLimitSeconds:F0} s");
        Console.WriteLine($"balance: every stage won within {MostRetries} retries: {(retriesOk ? "yes" : "NO")}");
        Console.WriteLine($"balance: the enemy stronger from each stage to the next: {(risingOk ? "yes" : "NO")}");
        Console.WriteLine($"balance: gold after each stage, paid its base reward, between {FewestPrices} and {MostPrices} unit prices: {(goldOk ? "yes" : "NO")}");
        return retriesOk && risingOk && goldOk ? 0 : 1;
    }

    static double Ratio(StageRecord r) => r.PriceAfter == 0 ? 0 : r.GoldAfter!.Value / (double)r.PriceAfter;

    static double BaseRatio(StageRecord r) => r.PriceAfter == 0 ? 0 : r.GoldAfterBase!.Value / (double)r.PriceAfter;

    static string RatioRange(List<StageRecord> done, Func<StageRecord, double> ratio) =>
        done.Count == 0 ? "-" : string.Join(" – ", new[] { done.Min(ratio), done.Max(ratio) }.Distinct().Select(r => r.ToString("F1", CultureInfo.InvariantCulture)));

    static string Range(IEnumerable<long> values)
    {
        var list = values.ToList();
        long min = list.Min(), max = list.Max();
        return min == max ? min.ToString(CultureInfo.InvariantCulture) : $"{min} – {max}";
    }
}
