/*
 * Checks and converts the text of option values for the rows of DesktopOptions.Table, whose
 * exceptions OptionParser turns into error messages.
 */
using System.Globalization;
using Zorbel.StandIns;

namespace Zorbel.Desktop.Options;

/// <summary>Conversions of option values; each throws <see cref="OptionValueException"/> with a message naming what it expected.</summary>
public static class OptionValues
{
    /// <summary>
    /// NumberStyles.None admits digits only, so "+5", "-5" and " 5" fail; "0" parses but fails the
    /// range test, and a number too large for int is refused too.
    /// </summary>
    public static int PositiveInt(string value) =>
        int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out int n) && n > 0
            ? n
            : throw new OptionValueException($"expected a whole number from 1, got '{value}'.");

    public static string Path(string value) =>
        string.IsNullOrWhiteSpace(value) ? throw new OptionValueException("expected a path, got an empty value.") : value;

    public static StandIns.AdsMode AdsMode(string value)
    {
        // The parser does not catch InvalidDataException, so it is translated here.
        try { return AdsSettingsFile.ParseMode(value); }
        catch (InvalidDataException) { throw new OptionValueException($"expected fill, nofill or noshow, got '{value}'."); }
    }

    /// <summary>
    /// Case is ignored, but surrounding spaces are not trimmed.
    /// </summary>
    public static StandIns.ConsentMode ConsentMode(string value) => value.ToLowerInvariant() switch
    {
        "ask" => StandIns.ConsentMode.Ask,
        "given" => StandIns.ConsentMode.Given,
        _ => throw new OptionValueException($"expected ask or given, got '{value}'."),
    };
}
