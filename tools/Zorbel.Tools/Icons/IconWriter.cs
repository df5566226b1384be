using Zorbel.Assets.Art;

namespace Zorbel.Tools;

/// <summary>
/// "icons FOLDER": paints the game's icon at every size the packages need and writes
/// ZorbelRush.ico (the .exe), ZorbelRush.icns (the .app) and ZorbelRush.png (256 pixels, the
/// Linux menu) into the folder.
/// </summary>
public static class IconWriter
{
    public const int MenuSize = 256;

    public static void Write(string folder)
    {
        Directory.CreateDirectory(folder);
        var png = new Dictionary<int, byte[]>();
        byte[] Png(int size) => png.TryGetValue(size, out var bytes) ? bytes : png[size] = PngEncoder.Encode(size, size, GameIcon.Pixels(size));
        File.WriteAllBytes(Path.Combine(folder, "ZorbelRush.ico"), IconFiles.Ico([.. IconFiles.IcoSizes.Select(size => (size, Png(size)))]));
        File.WriteAllBytes(Path.Combine(folder, "ZorbelRush.icns"), IconFiles.Icns([.. IconFiles.IcnsEntries.Select(e => (e.Type, Png(e.Pixels)))]));
        File.WriteAllBytes(Path.Combine(folder, "ZorbelRush.png"), Png(MenuSize));
        Console.WriteLine($"icons: ZorbelRush.ico, ZorbelRush.icns and ZorbelRush.png in {folder}");
    }
}
