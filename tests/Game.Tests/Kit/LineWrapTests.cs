/*
 * Checks two ways to fit text into a number of characters: cutting out its middle and breaking it
 * into lines.
 */
using Zorbel.Game.Kit;

namespace Zorbel.Game.Tests.Kit;

public sealed class LineWrapTests
{
    /// <summary>
    /// The ellipsis counts towards the length: at 10, nine letters remain, four from the start and
    /// five from the end.
    /// </summary>
    [Theory]
    [InlineData("/home/ann/save.json", 44, "/home/ann/save.json")]
    [InlineData("abcdefghij", 10, "abcdefghij")]
    [InlineData("abcdefghijk", 10, "abcd…ghijk")]
    [InlineData("/home/ann/.local/share/ZorbelRush/save.json.damaged-20270102", 21, "/home/ann/…d-20270102")]
    public void A_long_text_keeps_its_start_and_end_around_an_ellipsis(string text, int length, string expected)
    {
        var cut = LineWrap.CutMiddle(text, length);

        Assert.Equal(expected, cut);
        Assert.True(cut.Length <= length);
    }

    [Fact]
    public void Lines_break_at_spaces_and_a_long_word_keeps_a_line_of_its_own() =>
        Assert.Equal("one two\nthree\nabcdefghijkl\nfour", LineWrap.Wrap("one two three abcdefghijkl four", 9));
}
