namespace Zorbel.Tools.Tests.ColourVision;

public class ColourVisionSimulatorTests
{
    [Theory]
    [InlineData(ColourDeficiency.Protanopia, 255, 0, 0, 109, 95, 0)]
    [InlineData(ColourDeficiency.Deuteranopia, 0, 255, 0, 239, 214, 58)]
    [InlineData(ColourDeficiency.Tritanopia, 0, 0, 255, 0, 107, 150)]
    [InlineData(ColourDeficiency.Protanopia, 255, 255, 255, 255, 255, 255)]
    [InlineData(ColourDeficiency.Tritanopia, 128, 128, 128, 128, 128, 128)]
    public void A_pure_primary_shifts_and_greys_stay_grey(ColourDeficiency deficiency, byte r, byte g, byte b, byte er, byte eg, byte eb)
    {
        var seen = ColourVisionSimulator.Simulate([r, g, b, 77], deficiency);

        Assert.Equal(new byte[] { er, eg, eb, 77 }, seen);
    }

    [Fact]
    public void Red_and_green_bars_become_hard_to_tell_apart_without_red_cones()
    {
        byte[] red = [220, 40, 40, 255], green = [40, 200, 60, 255];

        var a = ColourVisionSimulator.Simulate(red, ColourDeficiency.Deuteranopia);
        var b = ColourVisionSimulator.Simulate(green, ColourDeficiency.Deuteranopia);

        // As made the hues sit far apart; to a deuteranope both are a muddy yellow whose
        // channels differ far less than the originals' red and green channels do.
        Assert.True(Math.Abs(a[0] - b[0]) < 60 && Math.Abs(a[1] - b[1]) < 60, $"{a[0]},{a[1]},{a[2]} against {b[0]},{b[1]},{b[2]}");
    }
}
