namespace Zorbel.Desktop.Options;

/// <summary>An option's value that cannot be used; the message says what was expected.</summary>
public sealed class OptionValueException(string message) : Exception(message);
