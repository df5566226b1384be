using System.Collections;
using System.Globalization;
using Zorbel.Engine;
using Zorbel.StandIns;

namespace Zorbel.Game.Services;

/// <summary>
/// A full-screen format whose load failed is loaded again after a wait that doubles with every
/// failure in a row, from 2 s up to a minute, as ad services advise; a load that fills starts the
/// count again. Without it one failed load (no network at start, say) would leave the format
/// empty for the rest of the session.
/// </summary>
public sealed partial class ADMob
{
    static readonly TimeSpan FirstRetry = TimeSpan.FromSeconds(2);
    static readonly TimeSpan LongestRetry = TimeSpan.FromSeconds(60);

    // Failed loads in a row, by format; only the service's load callbacks touch it, one at a time.
    readonly Dictionary<AdFormat, int> _failuresInARow = new();

    /// <summary>The wait before the next load after <paramref name="failuresInARow"/> failures in a row (1 or more).</summary>
    public static TimeSpan RetryDelay(int failuresInARow)
    {
        double seconds = FirstRetry.TotalSeconds * Math.Pow(2, Math.Clamp(failuresInARow, 1, 30) - 1);
        return TimeSpan.FromSeconds(Math.Min(seconds, LongestRetry.TotalSeconds));
    }

    /// <summary>
    /// On the service's thread: logs and counts the failure and has the main thread load again once
    /// the wait is over. Only the first failure of a row is an error; the tries after it that fail
    /// too are told at info level, so a session without fill does not keep adding errors.
    /// </summary>
    void LoadFailed(AdFormat format, string line, Action load)
    {
        int failures = _failuresInARow.GetValueOrDefault(format) + 1;
        _failuresInARow[format] = failures;
        if (failures == 1) _log.Error(line);
        else _log.Info(line);
        var delay = RetryDelay(failures);
        _log.Info(string.Format(CultureInfo.InvariantCulture, "The {0} advertisement loads again in {1} s.", format, delay.TotalSeconds));
        _mainThread.Enqueue(() => StartCoroutine(coLoadAgain(delay, load)));
    }

    void LoadFilled(AdFormat format) => _failuresInARow.Remove(format);

    static IEnumerator coLoadAgain(TimeSpan delay, Action load)
    {
        yield return new WaitForSecondsRealtime((float)delay.TotalSeconds);
        load();
    }
}
