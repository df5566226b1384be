using Zorbel.Engine;
using Zorbel.Engine.Raylib;

namespace Zorbel.Desktop.Running;

/// <summary>
/// The resource folder "Resources" inside the save folder: its .json and .txt tables, .wav
/// sounds and .png pictures replace the generated items of the same paths, with or without a window.
/// </summary>
public static class ResourceFiles
{
    public const string FolderName = "Resources";

    public static void Install(EngineContext context, string saveDirectory)
    {
        var folder = new ResourceFolder(Path.Combine(saveDirectory, FolderName), context.Log);
        context.Resources.AddOverride(new TextFileOverride(folder));
        context.Resources.AddOverride(new WavFileOverride(folder));
        context.Resources.AddOverride(new PngSpriteOverride(folder, context.Resources));
    }
}
