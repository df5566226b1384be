namespace Zorbel.Desktop.Options;

/// <summary>
/// One command-line option: its name, the placeholder of its value (null for a flag), its help
/// line, and how it changes the options. <see cref="Apply"/> throws
/// <see cref="OptionValueException"/> for a value it cannot use.
/// </summary>
public sealed record OptionSpec(string Name, string? ValueName, string Help, Func<DesktopOptions, string, DesktopOptions> Apply)
{
    public bool TakesValue => ValueName is not null;

    public static OptionSpec Flag(string name, string help, Func<DesktopOptions, DesktopOptions> apply) =>
        new(name, null, help, (options, _) => apply(options));

    public static OptionSpec Value(string name, string valueName, string help, Func<DesktopOptions, string, DesktopOptions> apply) =>
        new(name, valueName, help, apply);
}
