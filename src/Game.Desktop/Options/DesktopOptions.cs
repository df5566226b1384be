


/*
 * Holds the settings of one run as an immutable record, together with the rows that turn arguments
 * into them. OptionParser starts from a default instance and passes it through the Apply of each
 * row it matches, so every step returns a changed copy and keeps what earlier arguments set.
 * Conflict is asked last, when the order of the arguments no longer matters. The launcher then
 * adds CacheDirectory, and GameBoot reads the ads, consent and cache settings from the finished
 * record.
 */
using Zorbel.StandIns;

namespace Zorbel.Desktop.Options;

/// <summary>
/// What the command line asked for. Every option is one row of <see cref="Table"/> next to the
/// property it sets; the parser and the help text read only that table.
/// </summary>
public sealed record DesktopOptions
{
    /// <summary>
    /// Looked at only after the whole command line has parsed, so --help beside an unknown option
    /// still ends in the usage error.
    /// </summary>
    public bool ShowHelp { get; init; }
    /// <summary>
    /// Chooses HeadlessRunner over WindowedRunner, and keeps a refused save folder on the console,
    /// without the notice window.
    /// </summary>
    public bool Headless { get; init; }
    public int? Frames { get; init; }
    /// <summary>
    /// Null makes the launcher take SaveLocation.Default; either one is turned into a full path
    /// before the folder is made and locked.
    /// </summary>
    public string? SaveDirectory { get; init; }
    /// <summary>
    /// Null gives an empty script. A file that cannot be read or parsed ends the run with the usage
    /// code before the save folder is made.
    /// </summary>
    public string? InputFile { get; init; }
    public string? ScreenshotFile { get; init; }
    public string? StateFile { get; init; }
    /// <summary>
    /// Null leaves the ads settings in the mode they already have, because GameBoot assigns the
    /// mode only when one was given; Consent follows the same rule.
    /// </summary>
    public AdsMode? Ads { get; init; }
    public ConsentMode? Consent { get; init; }
    public bool Offline { get; init; }
    public bool Uncapped { get; init; }
    public bool FixedStep { get; init; }
    /// <summary>
    /// Opened before the save folder is made, so a path that cannot be written stops the start with
    /// nothing else created.
    /// </summary>
    public string? FrameLogFile { get; init; }
    public bool Verbose { get; init; }
    public bool Autoplay { get; init; }
    public int? UntilStage { get; init; }

    /// <summary>The seed of the bot's choices; not on the command line, for tools that play several games.</summary>
    public int AutoplaySeed { get; init; } = 1;

    /// <summary>Where generated content is kept between runs: from the environment, not the command line; null keeps nothing.</summary>
    public string? CacheDirectory { get; init; }

    /// <summary>
    /// The parser takes the first row whose name matches, so names must be unique, and the help
    /// lists rows in this order. For --frames 60 the row gets the text "60", PositiveInt makes it
    /// 60, and the copy returned differs only in Frames.
    /// </summary>
    public static IReadOnlyList<OptionSpec> Table { get; } =
    [
        OptionSpec.Flag("--help", "show this help and exit", o => o with { ShowHelp = true }),
        OptionSpec.Flag("--headless", "no window, no sound device; every frame advances 1/60 s, as fast as the machine allows", o => o with { Headless = true }),
        OptionSpec.Value("--frames", "N", "exit with code 0 after N frames", (o, v) => o with { Frames = OptionValues.PositiveInt(v) }),
        OptionSpec.Value("--save-dir", "DIR", "the save file and the log file live in DIR (default: the user's data folder)", (o, v) => o with { SaveDirectory = OptionValues.Path(v) }),
        OptionSpec.Value("--input", "FILE", "timed events, one a line: at FRAME press|move|release X Y, at FRAME wheel DY, at FRAME key NAME, at FRAME pad NAME, at FRAME stick X Y (X, Y: pixels of the 540 x 960 window from its top-left; DY: wheel steps, positive away from you; stick X, Y: -1 to 1)", (o, v) => o with { InputFile = OptionValues.Path(v) }),
        OptionSpec.Value("--screenshot", "FILE", "with a window: save a PNG of the last frame before exit", (o, v) => o with { ScreenshotFile = OptionValues.Path(v) }),
        OptionSpec.Value("--ads", "MODE", "the ads stand-in: fill (every load succeeds after a short delay), nofill (every load fails), noshow (loads succeed, shows fail)", (o, v) => o with { Ads = OptionValues.AdsMode(v) }),
        OptionSpec.Value("--consent", "MODE", "the consent stand-in: ask (default: the form comes on the first start), given (as if answered before: no form)", (o, v) => o with { Consent = OptionValues.ConsentMode(v) }),
        OptionSpec.Flag("--offline", "the device reports no internet reachability", o => o with { Offline = true }),
        OptionSpec.Value("--state", "FILE", "at exit (and on Linux whenever the game gets SIGUSR1), write the game's state as JSON: frame, state, stage, stageText, gold, units, enemies, crowd, crowdX, collected, errors, fault", (o, v) => o with { StateFile = OptionValues.Path(v) }),
        OptionSpec.Flag("--uncapped", "no frame cap, for measuring", o => o with { Uncapped = true }),
        OptionSpec.Flag("--fixed-step", "in a window, every frame advances the game 1/60 s whatever the wall clock says, as headless runs do", o => o with { FixedStep = true }),
        OptionSpec.Flag("--verbose", "the console shows every log line, not only warnings, errors and the start and end lines", o => o with { Verbose = true }),
        OptionSpec.Flag("--autoplay", "a bot plays: starts runs, steers, buys, merges, fights, takes the ending's offers, and plays the music box now and then", o => o with { Autoplay = true }),
        OptionSpec.Value("--until-stage", "N", "exit with code 0 once the Ready screen has shown stage N for 1 s with nothing over it", (o, v) => o with { UntilStage = OptionValues.PositiveInt(v) }),
        OptionSpec.Value("--frame-log", "FILE", "write one line per frame: frame number, milliseconds of logic, milliseconds of drawing", (o, v) => o with { FrameLogFile = OptionValues.Path(v) }),
    ];

    /// <summary>Why these options cannot be used together, or null when they can.</summary>
    public string? Conflict() =>
        Headless && ScreenshotFile is not null ? "--screenshot needs a window; it cannot be used with --headless." : null;
}
