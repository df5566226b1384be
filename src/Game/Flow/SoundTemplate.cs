using Zorbel.Engine;

namespace Zorbel.Game.Flow;

/// <summary>The template "Sound": one audio source, instantiated once per effect.</summary>
public static class SoundTemplate
{
    public const string Path = "Sound";

    public static void Register(ResourceRegistry resources) => resources.Register(Path, Build);

    static GameObject Build()
    {
        var go = GameObject.CreateTemplate(Path);
        go.AddComponent<AudioSource>();
        return go;
    }
}
