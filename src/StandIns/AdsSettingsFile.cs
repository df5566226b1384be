using System.Text.Json;
using Zorbel.Engine;

namespace Zorbel.StandIns;

/// <summary>
/// The ads stand-in's settings file "ads-settings.json" in the save folder, for example
/// <c>{ "mode": "nofill", "loadDelayMs": 300, "countdownSeconds": 3, "testAds": true }</c>; every
/// field is optional. A file that does not parse, or a value out of range, is logged and the
/// defaults stay.
/// </summary>
public static class AdsSettingsFile
{
    public const string FileName = "ads-settings.json";

    /// <summary>Applies the file in <paramref name="folder"/> to <paramref name="settings"/>, when there is one.</summary>
    public static void Apply(string? folder, AdsSettings settings, Log log)
    {
        if (folder is null) return;
        var path = Path.Combine(folder, FileName);
        if (!File.Exists(path)) return;
        try
        {
            var parsed = new AdsSettings();
            using (var document = JsonDocument.Parse(RegularFile.ReadAllText(path, RegularFile.SettingsFileBytes)))
                Read(document.RootElement, parsed);
            Copy(parsed, settings);
            log.Info($"Ads settings read from {path}: {settings.Mode}, loads take {settings.LoadDelay.TotalMilliseconds} ms.");
        }
        catch (Exception ex) when (ex is JsonException or IOException or UnauthorizedAccessException or InvalidDataException or InvalidOperationException or FormatException)
        {
            log.Error($"The ads settings file {path} cannot be used ({ex.Message}); the defaults stay.");
        }
    }

    static void Read(JsonElement root, AdsSettings settings)
    {
        if (root.ValueKind != JsonValueKind.Object) throw new InvalidDataException("it is not a JSON object");
        if (root.TryGetProperty("mode", out var mode)) settings.Mode = ParseMode(mode.GetString());
        if (root.TryGetProperty("initDelayMs", out var init)) settings.InitDelay = Milliseconds(init, "initDelayMs");
        if (root.TryGetProperty("loadDelayMs", out var load)) settings.LoadDelay = Milliseconds(load, "loadDelayMs");
        if (root.TryGetProperty("countdownSeconds", out var countdown))
        {
            float seconds = countdown.GetSingle();
            if (!(seconds >= 0f && seconds <= 60f)) throw new InvalidDataException("countdownSeconds must lie between 0 and 60");
            settings.CountdownSeconds = seconds;
        }
        if (root.TryGetProperty("testAds", out var test)) settings.TestAds = test.GetBoolean();
    }

    /// <summary>"fill", "nofill" or "noshow", in any case; the words of the command line.</summary>
    public static AdsMode ParseMode(string? text) => text?.ToLowerInvariant() switch
    {
        "fill" => AdsMode.Fill,
        "nofill" => AdsMode.NoFill,
        "noshow" => AdsMode.NoShow,
        _ => throw new InvalidDataException($"mode '{text}' is none of fill, nofill, noshow"),
    };

    static TimeSpan Milliseconds(JsonElement value, string name)
    {
        int ms = value.GetInt32();
        if (ms < 0 || ms > 60_000) throw new InvalidDataException($"{name} must lie between 0 and 60000");
        return TimeSpan.FromMilliseconds(ms);
    }

    static void Copy(AdsSettings from, AdsSettings to)
    {
        to.Mode = from.Mode;
        to.InitDelay = from.InitDelay;
        to.LoadDelay = from.LoadDelay;
        to.CountdownSeconds = from.CountdownSeconds;
        to.TestAds = from.TestAds;
    }
}
