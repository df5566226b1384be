using System.Globalization;

namespace Zorbel.Desktop.Options;

/// <summary>Conversions of option values; each throws <see cref="OptionValueException"/> with a message naming what it expected.</summary>
public static class OptionValues
{
    public static int PositiveInt(string value) =>
        int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out int n) && n > 0
            ? n
            : throw new OptionValueException($"expected a whole number from 1, got '{value}'.");

    public static string Path(string value) =>
        string.IsNullOrWhiteSpace(value) ? throw new OptionValueException("expected a path, got an empty value.") : value;
}
