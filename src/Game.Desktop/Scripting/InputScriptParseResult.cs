namespace Zorbel.Desktop.Scripting;

/// <summary>The parsed script, or the message naming the line that does not parse.</summary>
public sealed record InputScriptParseResult(InputScript? Script, string? Error)
{
    public static InputScriptParseResult Success(InputScript script) => new(script, null);
    public static InputScriptParseResult Failure(string error) => new(null, error);
}
