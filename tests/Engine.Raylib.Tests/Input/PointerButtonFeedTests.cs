using System.Numerics;

namespace Zorbel.Engine.Raylib.Tests.Input;

public class PointerButtonFeedTests
{
    // A 720 x 960 window holds a 540 x 960 picture between bars 90 pixels wide.
    static readonly PictureLayout s_layout = PictureLayout.Fit(720, 960);

    /// <summary>
    /// Window points as "p X Y" (press) and "r X Y" (release), all heard between two frames;
    /// the events the engine gets, as "P X Y" and "R X Y" in picture pixels.
    /// </summary>
    [Theory]
    [InlineData("p 360 480 r 360 480", "P 270 480 R 270 480")]
    [InlineData("p 100 900 r 100 900 p 600 60 r 600 60", "P 10 60 R 10 60 P 510 900 R 510 900")]
    [InlineData("p 40 480 r 360 480", "")]
    [InlineData("r 360 480", "")]
    [InlineData("p 360 480 r 700 480", "P 270 480 R 540 480")]
    public void Every_press_and_release_between_two_frames_reaches_the_engine(string heard, string expected)
    {
        var feed = new PointerButtonFeed();
        var parts = heard.Split(' ');
        var events = new List<string>();
        for (int i = 0; i < parts.Length; i += 3)
        {
            var window = new Vector2(float.Parse(parts[i + 1]), float.Parse(parts[i + 2]));
            if (feed.Take(parts[i] == "p", window, s_layout) is { } e)
                events.Add($"{(e.Kind == PointerEventKind.Press ? "P" : "R")} {e.Position.X} {e.Position.Y}");
        }
        Assert.Equal(expected, string.Join(" ", events));
    }
}
