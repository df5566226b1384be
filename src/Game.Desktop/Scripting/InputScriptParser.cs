using System.Globalization;
using System.Numerics;
using Zorbel.Engine;

namespace Zorbel.Desktop.Scripting;

/// <summary>
/// Reads an input script: one event a line, <c>at FRAME press|move|release X Y</c> or
/// <c>at FRAME key NAME</c> (NAME: a <see cref="KeyCode"/>, in any case); blank lines and lines
/// starting with '#' are skipped. Lines go in frame order, and a line holds no control
/// characters but tabs. The first line that breaks a rule fails the whole script, with a
/// message naming its number and text.
/// </summary>
public static class InputScriptParser
{
    public const float WindowWidth = 540f;
    public const float WindowHeight = 960f;

    public static InputScriptParseResult Parse(string text)
    {
        var events = new List<ScriptedInputEvent>();
        var lines = text.Split('\n');
        for (int i = 0; i < lines.Length; i++)
        {
            string line = lines[i].TrimEnd('\r');
            int control = ControlCharacterAt(line);
            if (control >= 0)
                return InputScriptParseResult.Failure($"line {i + 1} holds the control character U+{(int)line[control]:X4} at column {control + 1}: \"{Quote(Printable(line))}\"");
            string trimmed = line.Trim();
            if (trimmed.Length == 0 || trimmed.StartsWith('#')) continue;
            var problem = TryParseLine(trimmed, out var ev);
            if (problem is not null) return InputScriptParseResult.Failure($"line {i + 1} does not parse: \"{Quote(line)}\" ({problem})");
            if (events.Count > 0 && ev!.Frame < events[^1].Frame)
                return InputScriptParseResult.Failure($"line {i + 1} is out of order: \"{Quote(line)}\" (frame {ev.Frame} comes after frame {events[^1].Frame}; lines go in frame order)");
            events.Add(ev!);
        }
        return InputScriptParseResult.Success(new InputScript(events));
    }

    static string? TryParseLine(string line, out ScriptedInputEvent? ev)
    {
        ev = null;
        var words = line.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
        if (words.Length < 3 || words[0] != "at") return "expected 'at FRAME press|move|release X Y' or 'at FRAME key NAME'";
        if (!int.TryParse(words[1], NumberStyles.None, CultureInfo.InvariantCulture, out int frame) || frame < 1)
            return $"FRAME must be a whole number from 1, not '{Quote(words[1])}'";
        switch (words[2])
        {
            case "press" or "move" or "release":
                if (words.Length != 5) return $"'{Quote(words[2])}' takes X and Y";
                if (!TryCoordinate(words[3], WindowWidth, out float x)) return $"X must be a number from 0 to {WindowWidth}, not '{Quote(words[3])}'";
                if (!TryCoordinate(words[4], WindowHeight, out float y)) return $"Y must be a number from 0 to {WindowHeight}, not '{Quote(words[4])}'";
                var kind = words[2] switch { "press" => ScriptedInputKind.Press, "move" => ScriptedInputKind.Move, _ => ScriptedInputKind.Release };
                ev = new ScriptedInputEvent(frame, kind, new Vector2(x, y));
                return null;
            case "key":
                if (words.Length != 4) return "'key' takes one key NAME";
                if (!TryKey(words[3], out var key)) return $"'{Quote(words[3])}' is not a key name such as Space, Enter, Escape, A or Alpha1";
                ev = new ScriptedInputEvent(frame, ScriptedInputKind.Key, Vector2.Zero, key);
                return null;
            default:
                return $"unknown event '{Quote(words[2])}': expected press, move, release or key";
        }
    }

    /// <summary>One key by its name: letters and digits only, so that "A,B" (which the enum reader would join into another key) or "65" is no name.</summary>
    static bool TryKey(string word, out KeyCode key)
    {
        key = KeyCode.None;
        return word.All(char.IsAsciiLetterOrDigit) && char.IsAsciiLetter(word[0])
            && Enum.TryParse(word, ignoreCase: true, out key) && key != KeyCode.None && Enum.IsDefined(key);
    }

    /// <summary>Longest piece of a script quoted in a message: a line of a megabyte must not make a message of one.</summary>
    public const int MaxQuoted = 80;

    /// <summary>The text, cut after <see cref="MaxQuoted"/> characters with a note of its length.</summary>
    static string Quote(string text) =>
        text.Length <= MaxQuoted ? text : $"{text[..MaxQuoted]}… ({text.Length} characters in all)";

    static bool IsRefusedControl(char c) => char.IsControl(c) && c != '\t';

    static int ControlCharacterAt(string line)
    {
        for (int i = 0; i < line.Length; i++)
            if (IsRefusedControl(line[i])) return i;
        return -1;
    }

    static string Printable(string line) => new(line.Select(static c => IsRefusedControl(c) ? '?' : c).ToArray());

    static bool TryCoordinate(string word, float max, out float value) =>
        float.TryParse(word, NumberStyles.Float, CultureInfo.InvariantCulture, out value) && value >= 0f && value <= max;
}
