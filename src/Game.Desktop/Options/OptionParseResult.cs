namespace Zorbel.Desktop.Options;

/// <summary>The parsed options, or the message that explains why the command line was refused.</summary>
public sealed record OptionParseResult(DesktopOptions? Options, string? Error)
{
    public static OptionParseResult Success(DesktopOptions options) => new(options, null);
    public static OptionParseResult Failure(string error) => new(null, error);
}
