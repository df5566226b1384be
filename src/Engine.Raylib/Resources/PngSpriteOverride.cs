using System.Buffers.Binary;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Zorbel.Engine.Raylib;

/// <summary>
/// Sprites from "{path}.png" in the resource folder, decoded on the CPU (no window needed). A
/// replacement keeps the pivot, pixels per unit and sampling of the generated sprite of its path,
/// so it sits where the generated one sat; without one it gets the sprite defaults. A PNG file of
/// a few megabytes can decode to gigabytes, so the size its header declares is checked before
/// decoding: one picture and all the pictures taken together each have a limit, and a picture
/// past either is refused, the generated one kept.
/// </summary>
/// <param name="maxTotalPixels">The limit of all pictures together; smaller in tests.</param>
public sealed class PngSpriteOverride(ResourceFolder folder, ResourceRegistry resources, long maxTotalPixels = PngSpriteOverride.MaxTotalPixels) : IResourceOverride
{
    /// <summary>Pictures wider or taller than this are refused.</summary>
    public const int MaxSide = 8192;

    /// <summary>Pixels of one picture at most: 64 MiB decoded; the largest generated picture has a small fraction of that.</summary>
    public const long MaxPixels = 4096L * 4096;

    /// <summary>Pixels of all the pictures taken, together, at most: 256 MiB decoded.</summary>
    public const long MaxTotalPixels = 4 * MaxPixels;

    long _takenPixels;

    static readonly string[] s_extensions = [".png"];
    static ReadOnlySpan<byte> Signature => [0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A];

    public object? TryLoad(string path, Type type) =>
        type.IsAssignableFrom(typeof(Sprite)) ? folder.Take(path, s_extensions, (file, bytes) => ToSprite(path, Decode(file, bytes, Reserve(file, bytes)))) : null;

    /// <summary>Counts the picture's pixels against the limit of all pictures, before it is decoded; throws when they would pass it.</summary>
    long Reserve(string file, byte[] bytes)
    {
        var (width, height) = CheckHeader(file, bytes);
        long pixels = (long)width * height;
        long taken = Interlocked.Add(ref _takenPixels, pixels);
        if (taken <= maxTotalPixels) return pixels;
        Interlocked.Add(ref _takenPixels, -pixels);
        throw new InvalidDataException($"{file} is refused: with its {width} x {height} pixels the replacement pictures would hold more than {maxTotalPixels} pixels in all.");
    }

    Sprite ToSprite(string path, Zorbel.Engine.Texture2D texture)
    {
        var generated = resources.MakeRegistered(path) as Sprite;
        if (generated is null) return new Sprite(texture);
        texture.Smooth = generated.Texture.Smooth;
        return new Sprite(texture, pivot: generated.Pivot, pixelsPerUnit: generated.PixelsPerUnit);
    }

    /// <summary>Decodes the picture whose <paramref name="pixels"/> were reserved; a picture that fails gives them back.</summary>
    Zorbel.Engine.Texture2D Decode(string file, byte[] bytes, long pixels)
    {
        try { return Decode(file, bytes); }
        catch
        {
            Interlocked.Add(ref _takenPixels, -pixels);
            throw;
        }
    }

    static Zorbel.Engine.Texture2D Decode(string file, byte[] bytes)
    {
        Image image;
        try
        {
            // The decoder's own warnings would only repeat the error line the registry writes.
            SetTraceLogLevel(TraceLogLevel.None);
            image = LoadImageFromMemory(".png", bytes);
        }
        catch (DllNotFoundException ex)
        {
            throw new IOException($"{file} cannot be decoded: the picture library could not be loaded ({ex.Message}).");
        }
        finally
        {
            SetTraceLogLevel(LibraryMessages.Level);
        }
        try
        {
            unsafe
            {
                if (image.Data is null || image.Width <= 0 || image.Height <= 0) throw new InvalidDataException($"{file} could not be decoded as a PNG picture.");
                ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
                var texture = new Zorbel.Engine.Texture2D(image.Width, image.Height);
                new ReadOnlySpan<byte>(image.Data, texture.Pixels.Length).CopyTo(texture.Pixels);
                return texture;
            }
        }
        finally
        {
            UnloadImage(image);
        }
    }

    /// <summary>The width and height the PNG header declares, when they are within the limits of one picture.</summary>
    static (uint Width, uint Height) CheckHeader(string file, byte[] bytes)
    {
        if (bytes.Length < 24 || !bytes.AsSpan(0, 8).SequenceEqual(Signature) || !bytes.AsSpan(12, 4).SequenceEqual("IHDR"u8))
            throw new InvalidDataException($"{file} is not a PNG picture.");
        uint width = BinaryPrimitives.ReadUInt32BigEndian(bytes.AsSpan(16)), height = BinaryPrimitives.ReadUInt32BigEndian(bytes.AsSpan(20));
        if (width is 0 or > MaxSide || height is 0 or > MaxSide)
            throw new InvalidDataException($"{file} is {width} x {height} pixels; pictures from 1 to {MaxSide} pixels a side are taken.");
        if ((long)width * height > MaxPixels)
            throw new InvalidDataException($"{file} is {width} x {height} pixels; pictures of at most {MaxPixels / (1 << 20)} million pixels are taken.");
        return (width, height);
    }
}
