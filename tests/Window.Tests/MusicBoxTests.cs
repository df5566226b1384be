/*
 * Works the music box in a real window by comparing areas of the screen with earlier pictures: the
 * empty stage for the characters, the shelf for a picked tile and the Ready screen for leaving.
 * The single test places tiles by drag and by click, saves the mix with E and checks the file,
 * then presses Escape twice. The steps build on one another, so their order matters.
 */
using Xunit.Abstractions;
using Zorbel.Window.Tests.Support;

namespace Zorbel.Window.Tests;

[Collection(WindowCollection.Name)]
public class MusicBoxTests(XServer x, ITestOutputHelper output)
{
    /// <summary>The seven characters on the stage, each as the area its figure takes, left to right.</summary>
    static PixelRect Character(int i) => new(12 + 74 * i, 190 + (i % 2) * 20, 74, 150);

    /// <summary>
    /// The point lies inside the figure's area: character 3 has its corner at (234, 210), which
    /// gives (271, 300).
    /// </summary>
    static (int X, int Y) CharacterPoint(int i) => (Character(i).X + 37, Character(i).Y + 90);

    /// <summary>Three tiles of the shelf that the collected units 1, 2, 3, 11 and 12 open.</summary>
    static readonly (int X, int Y)[] OpenTiles = [(367, 450), (367, 650), (465, 650)];

    /// <summary>
    /// A square of 90 pixels centred on the tile's point, so (367, 450) covers x from 322 and y
    /// from 405.
    /// </summary>
    static PixelRect Tile((int X, int Y) tile) => new(tile.X - 45, tile.Y - 45, 90, 90);

    /// <summary>
    /// The strip at the top tells the music box from the Ready screen, and placing tiles leaves it
    /// alone.
    /// </summary>
    static readonly PixelRect Title = new(150, 10, 240, 70);

    [WindowFact]
    public void A_drag_and_a_click_place_tiles_E_saves_the_mix_and_Escape_lets_go_of_a_tile_and_then_leaves()
    {
        using var game = GameWindow.Start(x, SaveSetup.Veteran(1).Collected(1, 2, 3, 11, 12), output);
        var ready = game.Capture();
        game.Click(ReadyScreen.MusicBoxButton.X, ReadyScreen.MusicBoxButton.Y);
        game.WaitForPicture(p => p.Difference(ready, Title) > Looks.Changed, "the music box opened by a click on its button");
        // The picture taken after this pause is the baseline for the checks that follow, so the
        // screen has to be at rest.
        Thread.Sleep(500);
        var empty = game.Capture();

        game.Drag(OpenTiles[0], CharacterPoint(0));
        game.WaitForPicture(p => p.Difference(empty, Character(0)) > Looks.Changed, "the first character singing the tile dragged onto it");

        game.Click(OpenTiles[1].X, OpenTiles[1].Y);
        Thread.Sleep(300);
        game.Click(CharacterPoint(3).X, CharacterPoint(3).Y);
        game.WaitForPicture(p => p.Difference(empty, Character(3)) > Looks.Changed, "the fourth character singing the tile clicked and then placed with a click");
        // An untouched character must still match the baseline, which rules out a change across
        // the whole stage passing as a placed tile.
        Assert.True(game.Capture().Difference(empty, Character(6)) < Looks.Same, "the last character stays empty");

        game.Key("e");
        var exports = Path.Combine(game.SaveDir, "Exports");
        var mix = WaitForFile(exports, "the mix saved by E");
        var bytes = File.ReadAllBytes(mix);
        Assert.Equal("RIFF", System.Text.Encoding.ASCII.GetString(bytes, 0, 4));
        Assert.Equal("WAVE", System.Text.Encoding.ASCII.GetString(bytes, 8, 4));

        // The shelf needs a baseline of its own, taken just before the pick, because tiles have
        // been placed since the empty picture.
        var shelf = game.Capture();
        game.Click(OpenTiles[2].X, OpenTiles[2].Y);
        var picked = game.WaitForPicture(p => p.Difference(shelf, Tile(OpenTiles[2])) > Looks.Same, "the tile shown picked up after a click");
        output.WriteLine($"picking changed the tile by {picked.Difference(shelf, Tile(OpenTiles[2])):0.0}");
        game.Key("Escape");
        game.WaitForPicture(p => p.Difference(shelf, Tile(OpenTiles[2])) < 2, "the tile let go by Escape");
        // The first Escape may only drop the tile; an unchanged title strip shows that the music
        // box did not close with it.
        Assert.True(game.Capture().Difference(empty, Title) < 2, "the music box stays open after the first Escape");

        game.Key("Escape");
        game.WaitForPicture(p => p.Difference(ready, Title) < Looks.Same && Looks.NoPopUpOver(p, ready), "the Ready screen after a second Escape left the music box");
        Assert.Equal(0, game.End().ExitCode);
    }

    /// <summary>
    /// Polls every 100 ms for up to 20 s. The folder may not exist yet, which counts as no file,
    /// and more than one .wav never passes.
    /// </summary>
    static string WaitForFile(string folder, string what)
    {
        var clock = System.Diagnostics.Stopwatch.StartNew();
        while (clock.Elapsed < TimeSpan.FromSeconds(20))
        {
            var found = Directory.Exists(folder) ? Directory.GetFiles(folder, "*.wav") : [];
            // A plain WAV header takes 44 bytes, so a longer file already holds some sound.
            if (found.Length == 1 && new FileInfo(found[0]).Length > 44) return found[0];
            Thread.Sleep(100);
        }
        throw new TimeoutException($"Waited in vain for {what} in {folder}.");
    }
}
