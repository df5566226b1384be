/*
 * Resizes one running game window through several shapes and checks both the drawing and the mouse
 * mapping in each. The expected picture rectangle of a shape drives everything: the bars and edges
 * to inspect, the place to click and the area to compare are all computed from it. The same game
 * serves all shapes, so each pass must close the book it opened before the next resize.
 */
using Xunit.Abstractions;
using Zorbel.Window.Tests.Support;

namespace Zorbel.Window.Tests;

[Collection(WindowCollection.Name)]
public class WindowShapeTests(XServer x, ITestOutputHelper output)
{
    /// <summary>
    /// Window sizes and where the largest 9:16 picture sits in each, in whole steps of 9 x 16
    /// pixels, centred: its left and top offsets and its width and height.
    /// </summary>
    public static readonly (int Width, int Height, PixelRect Picture)[] Shapes =
    [
        (900, 700, new PixelRect(256, 6, 387, 688)),
        (600, 1000, new PixelRect(21, 4, 558, 992)),
        (GameWindow.Width, GameWindow.Height, new PixelRect(0, 0, 540, 960)),
    ];

    [WindowFact]
    public void A_resized_window_keeps_the_picture_letterboxed_between_black_bars_and_clickable()
    {
        using var game = GameWindow.Start(x, SaveSetup.Veteran(1), output);
        foreach (var (width, height, picture) in Shapes)
        {
            game.Resize(width, height);
            game.WaitForPicture(p => Letterboxed(p, width, height, picture), $"the picture drawn at {picture} between black bars in a {width}x{height} window");
            // Frames drawn before the window took its new size are gone by now.
            Thread.Sleep(300);
            // This capture is taken before the click because it is the reference for both waits
            // below: the middle must first differ from it, then match it again.
            var shown = game.Capture();
            Assert.True(Letterboxed(shown, width, height, picture), $"the picture stays at {picture} in the {width}x{height} window");

            var (cx, cy) = Scale(ReadyScreen.CollectionButton, picture);
            game.Click(cx, cy);
            var middle = ScaleRect(Looks.Middle, picture);
            game.WaitForPicture(p => p.Difference(shown, middle) > Looks.Changed, $"the collection book opened by a click at ({cx}, {cy}) in the {width}x{height} window");
            game.Key("Escape");
            game.WaitForPicture(p => p.Difference(shown, middle) < Looks.Same, $"the collection book closed in the {width}x{height} window");
        }
        Assert.Equal("Ready", game.State().State);
        Assert.Equal(0, game.End().ExitCode);
    }

    /// <summary>Every bar black, and the picture drawn right up to its four edges.</summary>
    static bool Letterboxed(Picture p, int width, int height, PixelRect picture)
    {
        // The capture can still have the old size just after a resize, and the rectangles below
        // only make sense for the new one.
        if (p.Width != width || p.Height != height) return false;
        // Bars may hold a few stray bright pixels (0.1 %). Without bars, as in the last shape,
        // this check passes by itself.
        if (Bars(width, height, picture).Any(bar => p.DarkShare(bar) < 0.999)) return false;
        PixelRect[] edges =
        [
            new(picture.X, picture.Y, 3, picture.Height), new(picture.Right - 3, picture.Y, 3, picture.Height),
            new(picture.X, picture.Y, picture.Width, 3), new(picture.X, picture.Bottom - 3, picture.Width, 3),
        ];
        // Strips 3 pixels wide just inside the picture must be mostly not dark, which catches a
        // picture drawn smaller than expected or shifted.
        return edges.All(edge => p.DarkShare(edge) < 0.2);
    }

    /// <summary>
    /// Yields only bars that have an area. The side bars take the full height and the top and
    /// bottom bars the full width, so they overlap in the corners.
    /// </summary>
    static IEnumerable<PixelRect> Bars(int width, int height, PixelRect picture)
    {
        if (picture.X > 0) yield return new PixelRect(0, 0, picture.X, height);
        if (picture.Right < width) yield return new PixelRect(picture.Right, 0, width - picture.Right, height);
        if (picture.Y > 0) yield return new PixelRect(0, 0, width, picture.Y);
        if (picture.Bottom < height) yield return new PixelRect(0, picture.Bottom, width, height - picture.Bottom);
    }

    /// <summary>
    /// Maps a point of the unscaled window into the picture, rounding down. With a base of 540x960
    /// and the first shape, (270, 480) becomes (256 + 193, 6 + 344) = (449, 350).
    /// </summary>
    static (int X, int Y) Scale((int X, int Y) point, PixelRect picture) =>
        (picture.X + point.X * picture.Width / GameWindow.Width, picture.Y + point.Y * picture.Height / GameWindow.Height);

    /// <summary>
    /// Both corners are scaled and the size is taken from their difference, so rounding cannot move
    /// the right and bottom edges away from where Scale puts them.
    /// </summary>
    static PixelRect ScaleRect(PixelRect r, PixelRect picture)
    {
        var (x0, y0) = Scale((r.X, r.Y), picture);
        var (x1, y1) = Scale((r.Right, r.Bottom), picture);
        return new PixelRect(x0, y0, x1 - x0, y1 - y0);
    }
}
