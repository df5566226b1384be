/*
 * Pins what InputScriptParser.Parse makes of a text script: a list of events, or one error
 * message. Tests of good scripts compare the events in order, with frame, kind and values. Tests
 * of bad scripts check that Script is null and that Error carries the line's number, its text and
 * the reason. Parsing stops at the first bad line, so these tests put valid lines before the bad
 * one to keep its number known. The tests share no state.
 */
using System.Numerics;
using Zorbel.Desktop.Scripting;
using Zorbel.Engine;

namespace Zorbel.Desktop.Tests.Scripting;

public class InputScriptParserTests
{
    [Fact]
    public void Events_are_read_skipping_blank_lines_and_comments()
    {
        // The raw string loses the indentation of its closing quotes, so the "at 14" line still
        // starts with two spaces, which the parser must accept. The lower-case "space" must give
        // KeyCode.Space, and 400.5 must keep its fraction.
        var result = InputScriptParser.Parse("""
            # drag the crowd to the right
            at 12 press 270 800

              at 14 move 300 800
            at 20 release 400.5 800
            at 30 key space
            at 31 wheel -2.5
            """);

        Assert.Null(result.Error);
        Assert.Equal(
            [
                new ScriptedInputEvent(12, ScriptedInputKind.Press, new Vector2(270, 800)),
                new ScriptedInputEvent(14, ScriptedInputKind.Move, new Vector2(300, 800)),
                new ScriptedInputEvent(20, ScriptedInputKind.Release, new Vector2(400.5f, 800)),
                new ScriptedInputEvent(30, ScriptedInputKind.Key, Vector2.Zero, KeyCode.Space),
                new ScriptedInputEvent(31, ScriptedInputKind.Wheel, Vector2.Zero, WheelSteps: -2.5f),
            ],
            result.Script!.Events);
    }

    [Fact]
    public void Events_of_one_frame_keep_the_order_of_their_lines()
    {
        // The last line ends in a carriage return and a line feed. The return must count as part
        // of the line ending, neither joined to the "2" nor refused as a control character.
        var script = InputScriptParser.Parse("at 3 press 9 9\nat 5 release 1 1\nat 5 press 2 2\r\n").Script!;
        Assert.Equal([ScriptedInputKind.Press, ScriptedInputKind.Release, ScriptedInputKind.Press], script.Events.Select(e => e.Kind));
        // The position tells the two presses apart: (2, 2) belongs to the last line, while the
        // press of frame 3 is at (9, 9).
        Assert.Equal(new Vector2(2, 2), script.Events[2].WindowPosition);
    }

    [Fact]
    public void A_line_for_an_earlier_frame_than_the_one_before_fails_the_script_naming_it()
    {
        var result = InputScriptParser.Parse("at 5 release 1 1\n# later\nat 3 press 9 9\n");

        Assert.Null(result.Script);
        Assert.Equal("line 3 is out of order: \"at 3 press 9 9\" (frame 3 comes after frame 5; lines go in frame order)", result.Error);
    }

    /// <summary>
    /// Columns count from 1: "at 10 key A" is 11 characters long, so the NUL after it stands at
    /// column 12. Comment lines are checked as well, and the quoted text shows "?" in place of the
    /// character, so the message itself stays printable.
    /// </summary>
    [Theory]
    [InlineData("at 10 key A\0", "U+0000 at column 12", "at 10 key A?")]
    [InlineData("at 10\0 key A", "U+0000 at column 6", "at 10? key A")]
    [InlineData("# a comment\u0007", "U+0007 at column 12", "# a comment?")]
    [InlineData("at 10 key\u001bA", "U+001B at column 10", "at 10 key?A")]
    public void A_control_character_inside_a_line_fails_the_script_naming_it(string badLine, string where, string shown)
    {
        var result = InputScriptParser.Parse($"at 1 press 5 5\n{badLine}\n");

        Assert.Null(result.Script);
        Assert.Equal($"line 2 holds the control character {where}: \"{shown}\"", result.Error);
    }

    [Fact]
    public void Pad_buttons_in_any_case_and_stick_positions_are_read()
    {
        // Two pad lines share frame 3, which the order rule allows. Button names match whatever
        // their case, so "a", "START" and "lb" give A, Start and LB.
        var result = InputScriptParser.Parse("at 2 pad a\nat 3 pad START\nat 3 pad lb\nat 4 stick -1 0.25\nat 9 stick 0 0\n");

        Assert.Null(result.Error);
        // Stick positions go into the event's Stick and leave the window position at zero, so they
        // are not mistaken for pixels of the window.
        Assert.Equal(
            [
                new ScriptedInputEvent(2, ScriptedInputKind.Pad, Vector2.Zero, Pad: PadButton.A),
                new ScriptedInputEvent(3, ScriptedInputKind.Pad, Vector2.Zero, Pad: PadButton.Start),
                new ScriptedInputEvent(3, ScriptedInputKind.Pad, Vector2.Zero, Pad: PadButton.LB),
                new ScriptedInputEvent(4, ScriptedInputKind.Stick, Vector2.Zero, Stick: new Vector2(-1f, 0.25f)),
                new ScriptedInputEvent(9, ScriptedInputKind.Stick, Vector2.Zero, Stick: Vector2.Zero),
            ],
            result.Script!.Events);
    }

    [Fact]
    public void Tabs_separate_words_like_spaces()
    {
        // A tab is a control character too, but it separates words and so must not fail the script
        // as a NUL or an escape does.
        var script = InputScriptParser.Parse("at\t4\tkey\tSpace\n").Script!;
        Assert.Equal(new ScriptedInputEvent(4, ScriptedInputKind.Key, Vector2.Zero, KeyCode.Space), Assert.Single(script.Events));
    }

    /// <summary>
    /// The expected reasons are fragments, matched anywhere in the message. Enum parsing in .NET
    /// takes numbers and comma lists, so "7", "0" and "A,B" are here to show that names alone
    /// count; None is a KeyCode member and is refused all the same. "Left Shift" splits into two
    /// words and fails on the word count, before any name lookup. NaN must fail the range checks
    /// although it compares as neither below nor above a limit.
    /// </summary>
    [Theory]
    [InlineData("at 10 pres 1 2", "unknown event 'pres'")]
    [InlineData("at ten press 1 2", "FRAME must be a whole number from 1, not 'ten'")]
    [InlineData("at 0 press 1 2", "FRAME must be a whole number from 1, not '0'")]
    [InlineData("at -3 press 1 2", "FRAME must be a whole number from 1")]
    [InlineData("at 10 press 1", "'press' takes X and Y")]
    [InlineData("at 10 move 1 2 3", "'move' takes X and Y")]
    [InlineData("at 10 release 541 2", "X must be a number from 0 to 540, not '541'")]
    [InlineData("at 10 press 5 -1", "Y must be a number from 0 to 960, not '-1'")]
    [InlineData("at 10 press 5 NaN", "Y must be a number from 0 to 960")]
    [InlineData("at 10 key", "'key' takes one key NAME")]
    [InlineData("at 10", "expected 'at FRAME")]
    [InlineData("at 10 key Left Shift", "'key' takes one key NAME")]
    [InlineData("at 10 key F-1", "'F-1' is not a key name")]
    [InlineData("at 10 key 7", "'7' is not a key name")]
    [InlineData("at 10 key A,B", "'A,B' is not a key name")]
    [InlineData("at 10 key A|B", "'A|B' is not a key name")]
    [InlineData("at 10 key +A", "'+A' is not a key name")]
    [InlineData("at 10 key None", "'None' is not a key name")]
    [InlineData("at 10 key Hyper", "'Hyper' is not a key name")]
    [InlineData("10 press 1 2", "expected 'at FRAME")]
    [InlineData("at 10 pad", "'pad' takes one button NAME")]
    [InlineData("at 10 pad A B", "'pad' takes one button NAME")]
    [InlineData("at 10 pad Z", "'Z' is not a pad button")]
    [InlineData("at 10 pad 0", "'0' is not a pad button")]
    [InlineData("at 10 pad A,B", "'A,B' is not a pad button")]
    [InlineData("at 10 pad Space", "'Space' is not a pad button")]
    [InlineData("at 10 stick 0.5", "'stick' takes X and Y")]
    [InlineData("at 10 stick 0 0 0", "'stick' takes X and Y")]
    [InlineData("at 10 stick 1.01 0", "X must be a number from -1 to 1, not '1.01'")]
    [InlineData("at 10 stick 0 -2", "Y must be a number from -1 to 1, not '-2'")]
    [InlineData("at 10 stick NaN 0", "X must be a number from -1 to 1")]
    [InlineData("at 10 stick 0 right", "Y must be a number from -1 to 1, not 'right'")]
    [InlineData("at 10 wheel", "'wheel' takes DY")]
    [InlineData("at 10 wheel 1 2", "'wheel' takes DY")]
    [InlineData("at 10 wheel up", "DY must be a number from -100 to 100, not 'up'")]
    [InlineData("at 10 wheel 100.5", "DY must be a number from -100 to 100, not '100.5'")]
    [InlineData("at 10 wheel NaN", "DY must be a number from -100 to 100, not 'NaN'")]
    [InlineData("at 10 wheel -Infinity", "DY must be a number from -100 to 100")]
    public void The_first_line_that_does_not_parse_fails_the_script_naming_its_number_and_text(string badLine, string reason)
    {
        var result = InputScriptParser.Parse($"# header\nat 1 press 5 5\n{badLine}\nat 99 nonsense\n");
        Assert.Null(result.Script);
        // The quoted line is followed by an opening bracket, where the reason begins; the next
        // assertion looks for that reason.
        Assert.StartsWith($"line 3 does not parse: \"{badLine}\" (", result.Error);
        Assert.Contains(reason, result.Error);
    }

    /// <summary>Lines of three million characters: the message quotes 80 of them and says how long the line was.</summary>
    public static TheoryData<string, string> HugeLines => new()
    {
        { new string('x', 3_000_000), "line 2 does not parse: \"" + new string('x', 80) + "… (3000000 characters in all)\" (expected 'at FRAME" },
        { "at 1 key " + new string('Q', 3_000_000), "(3000000 characters in all)' is not a key name" },
        { "at 1 key A " + new string('#', 3_000_000) + "\0", "holds the control character U+0000 at column 3000012: \"at 1 key A ###" },
        { "at 1 key A" + new string(' ', 3_000_000), "is out of order: \"at 1 key A" + new string(' ', 70) + "… (3000010 characters in all)\" (frame 1 comes after frame 5" },
    };

    /// <summary>
    /// The counts follow from the prefixes: "at 1 key A " has 11 characters, so after three million
    /// more the NUL is at column 3000012, and "at 1 key A" has 10, giving 3000010 in all. Those
    /// lines name frame 1 after frame 5, yet the NUL is reported first; trailing spaces do parse,
    /// so that line gets as far as the order check.
    /// </summary>
    [Theory]
    [MemberData(nameof(HugeLines))]
    public void A_huge_line_is_quoted_only_in_part(string hugeLine, string expected)
    {
        var error = InputScriptParser.Parse($"at 5 key A\n{hugeLine}\n").Error!;

        Assert.Contains(expected, error);
        // The cap covers the whole message. An unknown key name is quoted a second time within the
        // reason, so it has to be cut there too, not just in the quoted line.
        Assert.InRange(error.Length, 1, 400);
    }
}
