using System.Text.Json;
using Zorbel.Engine;

namespace Zorbel.StandIns;

/// <summary>
/// The consent stand-in's own record of the user's answer, "consent.json" in the save folder:
/// <c>{ "answer": "accepted" }</c> or <c>{ "answer": "declined" }</c>. Without a folder the answer
/// is kept in memory only. A record that cannot be read counts as no answer, logged.
/// </summary>
public sealed class ConsentAnswerFile(string? folder, Log log)
{
    public const string FileName = "consent.json";

    bool? _inMemory;

    string? Path => folder is null ? null : System.IO.Path.Combine(folder, FileName);

    /// <summary>True for accepted, false for declined, null when the user has not answered.</summary>
    public bool? Read()
    {
        if (Path is not { } path) return _inMemory;
        if (!File.Exists(path)) return null;
        try
        {
            using var document = JsonDocument.Parse(RegularFile.ReadAllText(path, RegularFile.SettingsFileBytes));
            return document.RootElement.GetProperty("answer").GetString() switch
            {
                "accepted" => true,
                "declined" => false,
                var other => throw new InvalidDataException($"the answer '{other}' is none of accepted, declined"),
            };
        }
        catch (Exception ex) when (ex is JsonException or IOException or UnauthorizedAccessException or InvalidDataException or InvalidOperationException or KeyNotFoundException)
        {
            log.Error($"The consent record {path} cannot be read ({ex.Message}); the form asks again.");
            return null;
        }
    }

    /// <summary>Keeps the answer; false (logged) when it could not be written.</summary>
    public bool Write(bool accepted)
    {
        _inMemory = accepted;
        if (Path is not { } path) return true;
        try
        {
            AtomicFile.Write(path, System.Text.Encoding.UTF8.GetBytes($"{{ \"answer\": \"{(accepted ? "accepted" : "declined")}\" }}\n"));
            return true;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            log.Error($"The consent answer could not be written to {path}: {ex.Message}");
            return false;
        }
    }
}
