


using Zorbel.Assets.Art;

namespace Zorbel.Game.Services;

/// <summary>What a house advertisement promotes: a feature of the game, with a picture of it.</summary>
public sealed record HouseAdPromotion(string Title, string Text, string Sprite)
{
    /// <summary>The cards shown in turn.</summary>
    public static IReadOnlyList<HouseAdPromotion> All { get; } =
    [
        new("Merge to win", "Drag two equal units together\nand a stronger one stands up.", ArtCatalog.Sword),
        new("The music box", "Drop sound tiles on the singers\nand build your own song.", ArtCatalog.MusicBox),
        new("Collect them all", "Twenty unit kinds wait\nfor your collection book.", ArtCatalog.Book),
        new("Grow your crowd", "Steer through the blue gates and\npick up every runner on the road.", ArtCatalog.Star),
    ];
}
