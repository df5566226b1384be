/*
 * Checks how OptionParser turns command-line arguments into either a DesktopOptions or an error
 * message. Lines that should be accepted go through the Parse helper, which asserts that there is
 * no error before it hands over the options. Lines that should be refused call OptionParser.Parse
 * directly, because they expect null options and a message. The help text is compared with
 * DesktopOptions.Table, so the parser's table and its help are held together.
 */
using Zorbel.Desktop.Options;
using Zorbel.StandIns;

namespace Zorbel.Desktop.Tests.Options;

public class OptionParserTests
{
    /// <summary>
    /// Fails right here when the parser refuses the arguments, so a test never goes on to read null
    /// options.
    /// </summary>
    static DesktopOptions Parse(params string[] args)
    {
        var result = OptionParser.Parse(args);
        Assert.Null(result.Error);
        return result.Options!;
    }

    [Fact]
    public void No_arguments_open_the_window_and_run_until_closed()
    {
        // The two sides are separate objects, so this needs DesktopOptions to compare by value.
        Assert.Equal(new DesktopOptions(), Parse());
    }

    [Fact]
    public void Every_option_of_the_command_line_is_read()
    {
        var options = Parse("--headless", "--frames", "600", "--save-dir", "/tmp/s", "--input", "in.txt");
        Assert.True(options.Headless);
        Assert.Equal(600, options.Frames);
        Assert.Equal("/tmp/s", options.SaveDirectory);
        Assert.Equal("in.txt", options.InputFile);
    }

    [Theory]
    [InlineData("fill", AdsMode.Fill)]
    [InlineData("nofill", AdsMode.NoFill)]
    [InlineData("NoShow", AdsMode.NoShow)]
    public void The_ads_stand_in_takes_its_mode_from_the_command_line(string value, AdsMode mode)
    {
        Assert.Equal(mode, Parse("--ads", value).Ads);
        // Null means the option was not given, which keeps that case apart from any mode that was
        // chosen.
        Assert.Null(Parse().Ads);
    }

    [Theory]
    [InlineData("ask", ConsentMode.Ask)]
    [InlineData("Given", ConsentMode.Given)]
    public void The_consent_stand_in_takes_its_mode_from_the_command_line(string value, ConsentMode mode)
    {
        Assert.Equal(mode, Parse("--consent", value).Consent);
        Assert.Null(Parse().Consent);
    }

    [Fact]
    public void Offline_makes_the_device_report_no_internet()
    {
        Assert.True(Parse("--offline").Offline);
        Assert.False(Parse().Offline);
    }

    /// <summary>
    /// The rows give each flag alone and together, in differing order, so neither flag may switch
    /// the other on.
    /// </summary>
    [Theory]
    [InlineData(new string[0], false, false)]
    [InlineData(new[] { "--fixed-step" }, true, false)]
    [InlineData(new[] { "--uncapped", "--fixed-step" }, true, true)]
    [InlineData(new[] { "--fixed-step", "--headless" }, true, false)]
    public void The_fixed_step_is_a_flag_of_its_own_beside_the_uncapped_frames(string[] args, bool fixedStep, bool uncapped)
    {
        var options = Parse(args);
        Assert.Equal(fixedStep, options.FixedStep);
        Assert.Equal(uncapped, options.Uncapped);
    }

    /// <summary>
    /// With params, the first row passes one argument and the second passes two; both must yield
    /// 42.
    /// </summary>
    [Theory]
    [InlineData("--frames=42")]
    [InlineData("--frames", "42")]
    public void A_value_may_follow_an_equals_sign_or_come_as_the_next_argument(params string[] args)
    {
        Assert.Equal(42, Parse(args).Frames);
    }

    /// <summary>
    /// The first string is the expected message and the rest are the command line. A repeated
    /// option is refused even when both values agree, as in --frames=7 and --frames 7. An option
    /// name is not taken as a value, so --frames --headless lacks one, while --frames=-5 gets as
    /// far as the number check.
    /// </summary>
    [Theory]
    [InlineData("Unknown option '--fullscreen'", "--fullscreen")]
    [InlineData("Option --frames is given twice.", "--frames", "7", "--frames", "42")]
    [InlineData("Option --frames is given twice.", "--frames=7", "--headless", "--frames", "7")]
    [InlineData("Option --headless is given twice.", "--headless", "--headless")]
    [InlineData("Unknown option 'frames'", "frames", "10")]
    [InlineData("Option --frames needs a value", "--frames")]
    [InlineData("Option --frames needs a value", "--frames", "--headless")]
    [InlineData("Option --frames: expected a whole number from 1, got 'ten'", "--frames", "ten")]
    [InlineData("Option --frames: expected a whole number from 1, got '0'", "--frames", "0")]
    [InlineData("Option --frames: expected a whole number from 1, got '-5'", "--frames=-5")]
    [InlineData("Option --headless takes no value", "--headless=yes")]
    [InlineData("Option --fixed-step takes no value", "--fixed-step=1")]
    [InlineData("Option --fixed-step is given twice.", "--fixed-step", "--uncapped", "--fixed-step")]
    [InlineData("Option --save-dir: expected a path", "--save-dir", "")]
    [InlineData("--screenshot needs a window", "--headless", "--screenshot", "shot.png")]
    [InlineData("Option --ads: expected fill, nofill or noshow, got 'some'", "--ads", "some")]
    [InlineData("Option --consent: expected ask or given, got 'yes'", "--consent", "yes")]
    public void A_command_line_that_cannot_be_used_is_refused_with_a_message(string message, params string[] args)
    {
        var result = OptionParser.Parse(args);
        Assert.Null(result.Options);
        // Only the start is compared, so a row may leave out whatever the message adds after it.
        Assert.StartsWith(message, result.Error);
    }

    [Fact]
    public void The_help_lists_every_option_of_the_table_with_its_value()
    {
        var help = OptionParser.HelpText();
        // The names come from the table, so an option added there must also appear in the help for
        // this to pass.
        foreach (var entry in DesktopOptions.Table)
            Assert.Contains(entry.TakesValue ? $"{entry.Name} {entry.ValueName}" : entry.Name, help);
    }

    [Fact]
    public void The_help_opens_with_the_version_that_the_build_sets()
    {
        Assert.StartsWith("Zorbel Rush 0.9.0" + Environment.NewLine + "Usage: ZorbelRush [options]", OptionParser.HelpText(), StringComparison.Ordinal);
    }
}
