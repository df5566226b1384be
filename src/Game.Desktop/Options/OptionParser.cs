/*
 * Turns the argument list into DesktopOptions or a single error message, and writes the help text.
 * Parse walks the arguments once, folding each matched row's change into the options, and returns
 * at the first fault. Only a line that passes every row reaches the check for options that exclude
 * each other.
 */
using System.Text;

namespace Zorbel.Desktop.Options;

/// <summary>
/// Reads the command line against <see cref="DesktopOptions.Table"/>. A value follows its option
/// as the next argument or after '=' (<c>--frames 60</c>, <c>--frames=60</c>). An option given
/// twice is refused, so a script never runs with a value it did not mean.
/// </summary>
public static class OptionParser
{
    public const string ProgramName = "ZorbelRush";

    public static OptionParseResult Parse(IReadOnlyList<string> args)
    {
        var options = new DesktopOptions();
        var given = new HashSet<string>(StringComparer.Ordinal);
        for (int i = 0; i < args.Count; i++)
        {
            string arg = args[i];
            // Only the first '=' splits, so a path containing '=' stays whole. "--frames=60" has
            // it at index 8, giving the name "--frames" and the value "60".
            int eq = arg.StartsWith("--", StringComparison.Ordinal) ? arg.IndexOf('=') : -1;
            string name = eq > 0 ? arg[..eq] : arg;
            string? inlineValue = eq > 0 ? arg[(eq + 1)..] : null;

            var entry = DesktopOptions.Table.FirstOrDefault(s => s.Name == name);
            if (entry is null) return OptionParseResult.Failure($"Unknown option '{arg}'. Try --help.");
            if (!given.Add(name)) return OptionParseResult.Failure($"Option {name} is given twice.");

            string value = "";
            if (entry.TakesValue)
            {
                // An empty inline value, as in "--frames=", counts as given and is left for Apply
                // to refuse. A following argument that starts with "--" is not taken as a value,
                // so such a value needs the '=' form.
                if (inlineValue is not null) value = inlineValue;
                else if (i + 1 < args.Count && !args[i + 1].StartsWith("--", StringComparison.Ordinal)) value = args[++i];
                else return OptionParseResult.Failure($"Option {name} needs a value: {name} {entry.ValueName}.");
            }
            else if (inlineValue is not null)
            {
                return OptionParseResult.Failure($"Option {name} takes no value.");
            }

            // Only OptionValueException becomes a message here, so conversions must report bad
            // input with that type.
            try { options = entry.Apply(options, value); }
            catch (OptionValueException ex) { return OptionParseResult.Failure($"Option {name}: {ex.Message}"); }
        }
        var conflict = options.Conflict();
        return conflict is null ? OptionParseResult.Success(options) : OptionParseResult.Failure(conflict);
    }

    public static string HelpText()
    {
        var rows = DesktopOptions.Table.Select(s => (Left: s.TakesValue ? $"{s.Name} {s.ValueName}" : s.Name, s.Help)).ToList();
        // Two spaces part the longest left column from its help: "--screenshot FILE" has 17
        // characters, so the width is 19.
        int width = rows.Max(r => r.Left.Length) + 2;
        var text = new StringBuilder();
        text.AppendLine($"Zorbel Rush {GameVersion.Text}");
        text.AppendLine($"Usage: {ProgramName} [options]");
        text.AppendLine();
        foreach (var (left, help) in rows) text.AppendLine($"  {left.PadRight(width)}{help}");
        return text.ToString();
    }
}
