/*
 * Runs PngSpriteOverride on real files: a test writes a PNG into a temporary resource folder,
 * loads a sprite by its path and sees whether it got the picture or the generated sprite. The
 * width tells them apart, 3 for a picture and 4 for a generated one. The constructor adds the
 * override and registers Zorbel/7 with a pivot, scale and sampling unlike the defaults, so that it
 * shows when they are carried over. A picture that cannot be used leaves the generated sprite in
 * place and one error in the context's log.
 */
using System.Buffers.Binary;
using System.Numerics;
using static Raylib_cs.Raylib;
using EngineColor = Zorbel.Engine.Color;
using EngineTexture = Zorbel.Engine.Texture2D;

namespace Zorbel.Engine.Raylib.Tests.Resources;

public sealed class PngSpriteOverrideTests : IDisposable
{
    /// <summary>
    /// The Guid gives each test a folder of its own, so tests that run at the same time do not find
    /// each other's pictures.
    /// </summary>
    readonly string _folder = Path.Combine(Path.GetTempPath(), "zorbel-desktop-tests", Guid.NewGuid().ToString("N"), "Resources");
    readonly EngineContext _context = EngineContext.Create();

    public PngSpriteOverrideTests()
    {
        Directory.CreateDirectory(Path.Combine(_folder, "Zorbel"));
        _context.Resources.AddOverride(new PngSpriteOverride(new ResourceFolder(_folder, _context.Log), _context.Resources));
        _context.Resources.Register("Zorbel/7", () => new Sprite(new EngineTexture(4, 4) { Smooth = false }, pivot: new Vector2(0.5f, 0.1f), pixelsPerUnit: 51.2f));
    }

    public void Dispose()
    {
        _context.Dispose();
        // _folder ends in Resources, so its parent, the folder named by the Guid, is deleted with
        // all that is in it.
        Directory.Delete(Path.GetDirectoryName(_folder)!, true);
    }

    /// <summary>A 3 x 2 picture, half-transparent blue with one red pixel at (2, 1) from the top-left.</summary>
    string DropPicture(string path)
    {
        var file = Path.Combine(_folder, path + ".png");
        var image = GenImageColor(3, 2, new Raylib_cs.Color(0, 0, 255, 128));
        ImageDrawPixel(ref image, 2, 1, new Raylib_cs.Color(255, 0, 0, 255));
        // ExportImage picks the format from the file's extension and reports failure by its
        // result, so a picture that was not written stops the test here.
        Assert.True(ExportImage(image, file));
        // Raylib keeps the pixels in unmanaged memory, which the garbage collector does not free.
        UnloadImage(image);
        return file;
    }

    [Fact]
    public void A_picture_replaces_the_generated_sprite_and_keeps_its_pivot_scale_and_sampling()
    {
        var file = DropPicture("Zorbel/7");

        var sprite = Assert.IsType<Sprite>(_context.Resources.Load<Sprite>("Zorbel/7"));

        Assert.Equal("7", sprite.Name);
        Assert.Equal((3, 2), (sprite.Texture.Width, sprite.Texture.Height));
        // The red pixel is in the bottom right corner, so a picture read upside down or mirrored
        // fails here.
        Assert.Equal(EngineColor.FromBytes(255, 0, 0, 255), sprite.Texture.GetPixel(2, 1));
        Assert.Equal(EngineColor.FromBytes(0, 0, 255, 128), sprite.Texture.GetPixel(0, 0));
        Assert.Equal(new Vector2(0.5f, 0.1f), sprite.Pivot);
        Assert.Equal(51.2f, sprite.PixelsPerUnit);
        Assert.False(sprite.Texture.Smooth);
        Assert.True(_context.Log.Contains($"Resource 'Zorbel/7' taken from {file}", LogLevel.Info));
    }

    /// <summary>
    /// Nothing is registered under Zorbel/Extra, so there is no sprite to take settings from: the
    /// pivot is the centre, the scale 100 and the sampling smooth.
    /// </summary>
    [Fact]
    public void A_picture_without_a_generated_sprite_gets_the_sprite_defaults()
    {
        DropPicture("Zorbel/Extra");

        var sprite = Assert.IsType<Sprite>(_context.Resources.Load<Sprite>("Zorbel/Extra"));

        Assert.Equal(new Vector2(0.5f, 0.5f), sprite.Pivot);
        Assert.Equal(100f, sprite.PixelsPerUnit);
        Assert.True(sprite.Texture.Smooth);
    }

    [Theory]
    [InlineData("not a picture", "is not a PNG picture")]
    [InlineData("truncated", "could not be decoded")]
    [InlineData("huge", "10000 x 2 pixels")]
    [InlineData("8192 x 8192", "8192 x 8192 pixels; pictures of at most 16 million pixels are taken")]
    public void A_damaged_picture_is_logged_by_name_and_the_generated_sprite_stays(string damage, string problem)
    {
        var file = DropPicture("Zorbel/7");
        var bytes = File.ReadAllBytes(file);
        // A PNG holds its width as a big-endian number at byte 16 and its height at byte 20. Only
        // these are changed, so the file still begins like a PNG and the error has to name the
        // size written here. 8192 x 8192 is about 67 million pixels, well over 16 million.
        if (damage == "huge") BinaryPrimitives.WriteUInt32BigEndian(bytes.AsSpan(16), 10000);
        if (damage == "8192 x 8192")
        {
            BinaryPrimitives.WriteUInt32BigEndian(bytes.AsSpan(16), 8192);
            BinaryPrimitives.WriteUInt32BigEndian(bytes.AsSpan(20), 8192);
        }
        // Forty bytes hold the signature and the whole header chunk, 33 bytes together, but no
        // complete pixel data, so the cut file is known as a PNG and fails only when it is
        // decoded.
        File.WriteAllBytes(file, damage switch
        {
            "not a picture" => "GIF89a and more"u8.ToArray(),
            "truncated" => bytes[..40],
            _ => bytes,
        });

        var sprite = Assert.IsType<Sprite>(_context.Resources.Load<Sprite>("Zorbel/7"));

        Assert.Equal(4, sprite.Texture.Width);
        var error = Assert.Single(_context.Log.Errors).Text;
        Assert.Contains(file, error);
        Assert.Contains(problem, error);
    }

    [Fact]
    public void Pictures_past_the_limit_of_all_pictures_together_are_refused_by_name_and_the_generated_ones_stay()
    {
        // A context of its own is needed because the shared one already has an override, made
        // without this limit.
        using var context = EngineContext.Create();
        // Each picture has 6 pixels: two make 12, within 13, and the third would make 18, so it
        // alone is refused.
        context.Resources.AddOverride(new PngSpriteOverride(new ResourceFolder(_folder, context.Log), context.Resources, maxTotalPixels: 13));
        foreach (var code in new[] { "1", "2", "3" })
        {
            DropPicture("Zorbel/" + code);
            context.Resources.Register("Zorbel/" + code, () => new Sprite(new EngineTexture(4, 4)));
        }

        // Select is lazy, so the sprites are loaded, in this order, only when the assertion below
        // walks the widths. The log must be read after that.
        var widths = new[] { "1", "2", "3" }.Select(code => context.Resources.Load<Sprite>("Zorbel/" + code)!.Texture.Width);

        Assert.Equal([3, 3, 4], widths);
        var error = Assert.Single(context.Log.Errors).Text;
        Assert.Equal($"Resource file for 'Zorbel/3' could not be read: {Path.Combine(_folder, "Zorbel", "3.png")} is refused: with its 3 x 2 pixels the replacement pictures would hold more than 13 pixels in all.", error);
    }
}
