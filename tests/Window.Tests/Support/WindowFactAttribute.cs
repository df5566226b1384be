namespace Zorbel.Window.Tests.Support;

/// <summary>
/// A test that drives the real game window. It runs only when <c>ZORBEL_WINDOW_TESTS=1</c> is
/// set (as <c>.ci/run</c> does), so a plain <c>dotnet test</c> stays headless and quick.
/// </summary>
public sealed class WindowFactAttribute : FactAttribute
{
    public const string Variable = "ZORBEL_WINDOW_TESTS";

    public static bool Enabled => Environment.GetEnvironmentVariable(Variable) == "1";

    public WindowFactAttribute()
    {
        if (!Enabled) Skip = $"drives the real window; set {Variable}=1 to run it (.ci/run does)";
    }
}
