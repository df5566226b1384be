using System.Globalization;
using System.Numerics;
using Zorbel.Engine;

namespace Zorbel.Desktop.Scripting;

/// <summary>
/// Reads an input script: one event a line, <c>at FRAME press|move|release X Y</c>,
/// <c>at FRAME wheel DY</c> (DY: wheel steps, positive away from the user),
/// <c>at FRAME key NAME</c> (NAME: a <see cref="KeyCode"/>, in any case), <c>at FRAME pad NAME</c>
/// (NAME: a <see cref="PadButton"/>, in any case) or <c>at FRAME stick X Y</c> (the left stick,
/// each from -1 to 1, y up); blank lines and lines
/// starting with '#' are skipped. Lines go in frame order, and a line holds no control
/// characters but tabs. The first line that breaks a rule fails the whole script, with a
/// message naming its number and text.
/// </summary>
public static class InputScriptParser
{
    public const float WindowWidth = 540f;
    public const float WindowHeight = 960f;
    const string Forms = "'at FRAME press|move|release X Y', 'at FRAME wheel DY', 'at FRAME key NAME', 'at FRAME pad NAME' or 'at FRAME stick X Y'";

    /// <summary>The most wheel steps one line may turn, either way.</summary>
    public const float MaxWheelSteps = 100f;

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
        if (words.Length < 3 || words[0] != "at") return $"expected {Forms}";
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
            case "wheel":
                if (words.Length != 4) return "'wheel' takes DY";
                if (!float.TryParse(words[3], NumberStyles.Float, CultureInfo.InvariantCulture, out float steps) || !(Math.Abs(steps) <= MaxWheelSteps))
                    return $"DY must be a number from -{MaxWheelSteps} to {MaxWheelSteps}, not '{Quote(words[3])}'";
                ev = new ScriptedInputEvent(frame, ScriptedInputKind.Wheel, Vector2.Zero, WheelSteps: steps);
                return null;
            case "key":
                if (words.Length != 4) return "'key' takes one key NAME";
                if (!TryName(words[3], out KeyCode key) || key == KeyCode.None) return $"'{Quote(words[3])}' is not a key name such as Space, Enter, Escape, A or Alpha1";
                ev = new ScriptedInputEvent(frame, ScriptedInputKind.Key, Vector2.Zero, key);
                return null;
            case "pad":
                if (words.Length != 4) return "'pad' takes one button NAME";
                if (!TryName(words[3], out PadButton button)) return $"'{Quote(words[3])}' is not a pad button: A, B, X, Y, LB, RB, Start, Back, Up, Down, Left or Right";
                ev = new ScriptedInputEvent(frame, ScriptedInputKind.Pad, Vector2.Zero, Pad: button);
                return null;
            case "stick":
                if (words.Length != 5) return "'stick' takes X and Y";
                if (!TryStickAxis(words[3], out float sx)) return $"X must be a number from -1 to 1, not '{Quote(words[3])}'";
                if (!TryStickAxis(words[4], out float sy)) return $"Y must be a number from -1 to 1, not '{Quote(words[4])}'";
                ev = new ScriptedInputEvent(frame, ScriptedInputKind.Stick, Vector2.Zero, Stick: new Vector2(sx, sy));
                return null;
            default:
                return $"unknown event '{Quote(words[2])}': expected press, move, release, wheel, key, pad or stick";
        }
    }

    /// <summary>One key or button by its name: letters and digits only, so that "A,B" (which the enum reader would join into another value) or "65" is no name.</summary>
    static bool TryName<T>(string word, out T value) where T : struct, Enum
    {
        value = default;
        return word.All(char.IsAsciiLetterOrDigit) && char.IsAsciiLetter(word[0])
            && Enum.TryParse(word, ignoreCase: true, out value) && Enum.IsDefined(value);
    }

    /// <summary>Longest piece of a script quoted in a message: a line of a megabyte must not make a message of one.</summary>
    public const int MaxQuoted = 80;

    /// <summary>The text, cut after <see cref="MaxQuoted"/> characters with a note of its length.</summary>
    static string Quote(string text) =>
        text.Length <= MaxQuoted ? text : $"{text[..MaxQuoted]}… ({text.Length} characters in all)";

    static bool TryStickAxis(string word, out float value) =>
        float.TryParse(word, NumberStyles.Float, CultureInfo.InvariantCulture, out value) && value >= -1f && value <= 1f;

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
