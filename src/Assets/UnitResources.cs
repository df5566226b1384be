using System.Globalization;

namespace Zorbel.Assets;

/// <summary>
/// Where the pictures and the voice of a unit code are found among the resources, for the
/// screens that load them and for the content that makes them. A loaded picture is named by the
/// last part of its path, so a unit's picture is named by its code.
/// </summary>
public static class UnitResources
{
    /// <summary>A player's unit standing on the board, pivot at its feet; codes 1 to 20.</summary>
    public static string Picture(int code) => string.Create(CultureInfo.InvariantCulture, $"Zorbel/{code}");

    /// <summary>The large picture of a unit for the collection book, centred; codes 1 to 20.</summary>
    public static string Portrait(int code) => string.Create(CultureInfo.InvariantCulture, $"Zorbel/Images/{code}");

    /// <summary>An enemy unit standing on its board; codes 1 to 20.</summary>
    public static string EnemyPicture(int code) => string.Create(CultureInfo.InvariantCulture, $"Enemies/{code}");

    /// <summary>The sound name of a unit's voice; codes 1 to 20.</summary>
    public static string Voice(int code) => string.Create(CultureInfo.InvariantCulture, $"TTS/{code}");
}
