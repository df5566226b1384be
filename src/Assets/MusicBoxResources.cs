using System.Globalization;

namespace Zorbel.Assets;

/// <summary>Where the music box finds its pictures and clips among the resources, in the normal or the horror look.</summary>
public static class MusicBoxResources
{
    /// <summary>A character's head; code 0 is the empty look, 1 to 19 the sound codes.</summary>
    public static string Head(int code, bool horror) => string.Create(CultureInfo.InvariantCulture, $"MusicBox/Sprites/{code}/Head{Look(horror)}");

    public static string Body(int code, bool horror) => string.Create(CultureInfo.InvariantCulture, $"MusicBox/Sprites/{code}/Body{Look(horror)}");

    /// <summary>The icon of a sound tile; codes 1 to 19.</summary>
    public static string Icon(int code, bool horror) => string.Create(CultureInfo.InvariantCulture, $"MusicBox/Icons/Icon {code}/{Look(horror)}");

    /// <summary>The folder of the clips of a sound code (1 to 19).</summary>
    public static string ClipFolder(int code) => string.Create(CultureInfo.InvariantCulture, $"MusicBox/Sounds/{code}");

    static string Look(bool horror) => horror ? "True" : "False";
}
