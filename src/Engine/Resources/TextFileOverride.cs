using System.Text;

namespace Zorbel.Engine;

/// <summary>Text items from "{path}.json" or, failing that, "{path}.txt" in the resource folder, read as UTF-8 (a leading byte-order mark is dropped).</summary>
public sealed class TextFileOverride(ResourceFolder folder) : IResourceOverride
{
    static readonly string[] s_extensions = [".json", ".txt"];
    static readonly UTF8Encoding s_strictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    public object? TryLoad(string path, Type type) =>
        type.IsAssignableFrom(typeof(TextAsset)) ? folder.Take(path, s_extensions, Decode) : null;

    static TextAsset Decode(string file, byte[] bytes)
    {
        var byteOrderMark = "\uFEFF"u8;
        int start = bytes.AsSpan().StartsWith(byteOrderMark) ? byteOrderMark.Length : 0;
        try { return new TextAsset(s_strictUtf8.GetString(bytes, start, bytes.Length - start)); }
        catch (DecoderFallbackException)
        {
            throw new InvalidDataException($"{file} is not UTF-8 text.");
        }
    }
}
