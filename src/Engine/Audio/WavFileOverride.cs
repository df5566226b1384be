namespace Zorbel.Engine;

/// <summary>Audio clips from "{path}.wav" in the resource folder; see <see cref="WavReader"/> for the files it takes.</summary>
public sealed class WavFileOverride(ResourceFolder folder) : IResourceOverride
{
    static readonly string[] s_extensions = [".wav"];

    public object? TryLoad(string path, Type type) =>
        type.IsAssignableFrom(typeof(AudioClip)) ? folder.Take(path, s_extensions, WavReader.Read) : null;
}
