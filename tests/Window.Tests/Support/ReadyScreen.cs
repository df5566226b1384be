namespace Zorbel.Window.Tests.Support;

/// <summary>Where the Ready screen's controls sit in the 540 x 960 picture.</summary>
public static class ReadyScreen
{
    public static readonly (int X, int Y) CollectionButton = (80, 770);
    public static readonly (int X, int Y) MusicBoxButton = (460, 770);
    public static readonly (int X, int Y) Road = (270, 450);

    /// <summary>The frame readout's dark strip over the picture's top-left corner.</summary>
    public static readonly PixelRect Readout = new(0, 0, 240, 24);

    /// <summary>The collection book's list of cards, inside its scroll view.</summary>
    public static readonly PixelRect CollectionList = new(90, 230, 360, 560);
}
