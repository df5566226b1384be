using System.Text;
using System.Text.Json;

namespace Zorbel.Engine.Raylib;

/// <summary>
/// The window's place, size and full-screen state between runs, kept as "window.json" in the
/// save folder: <c>{ "x": 100, "y": 60, "width": 540, "height": 960, "fullScreen": false }</c>.
/// No file means the first start. A file that cannot be used (not JSON, a member missing or of
/// the wrong kind, a size out of range, not a regular file) is logged once and the window opens
/// as on a first start; the next save replaces it.
/// </summary>
public sealed class WindowPlacementFile(string path, Log log)
{
    public const string FileName = "window.json";

    /// <summary>Beyond any desktop there is; a larger value is a damaged file, not a big screen.</summary>
    const int Largest = 1 << 16;

    bool _writeFailed;

    public string Path => path;

    /// <summary>The remembered placement, or null for none (no file, or one that cannot be used).</summary>
    public WindowPlacement? Read()
    {
        try
        {
            if (RegularFile.Kind(path) == FileKind.Missing) return null;
            using var document = JsonDocument.Parse(RegularFile.ReadAllText(path, RegularFile.SettingsFileBytes));
            var root = document.RootElement;
            return new WindowPlacement(
                Number(root, "x", -Largest),
                Number(root, "y", -Largest),
                Number(root, "width", 1),
                Number(root, "height", 1),
                root.GetProperty("fullScreen").GetBoolean());
        }
        catch (Exception ex) when (ex is JsonException or IOException or UnauthorizedAccessException or InvalidDataException or InvalidOperationException or KeyNotFoundException or FormatException)
        {
            log.Warning($"The window settings {path} cannot be used ({ex.Message}); the window opens at its first size.");
            return null;
        }
    }

    /// <summary>Keeps the placement; a file that cannot be written is logged the first time only.</summary>
    public void Write(WindowPlacement placement)
    {
        string text = $"{{ \"x\": {placement.X}, \"y\": {placement.Y}, \"width\": {placement.Width}, \"height\": {placement.Height}, \"fullScreen\": {(placement.FullScreen ? "true" : "false")} }}\n";
        try
        {
            AtomicFile.Write(path, new UTF8Encoding(false).GetBytes(text));
            _writeFailed = false;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            if (!_writeFailed) log.Error($"The window settings cannot be written to {path}: {ex.Message}");
            _writeFailed = true;
        }
    }

    static int Number(JsonElement root, string name, int least)
    {
        int value = root.GetProperty(name).GetInt32();
        return value >= least && value <= Largest ? value : throw new InvalidDataException($"\"{name}\" is {value}, outside {least}..{Largest}");
    }
}
