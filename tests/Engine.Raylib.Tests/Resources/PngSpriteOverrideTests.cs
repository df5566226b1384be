using System.Buffers.Binary;
using System.Numerics;
using static Raylib_cs.Raylib;
using EngineColor = Zorbel.Engine.Color;
using EngineTexture = Zorbel.Engine.Texture2D;

namespace Zorbel.Engine.Raylib.Tests.Resources;

public sealed class PngSpriteOverrideTests : IDisposable
{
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
        Directory.Delete(Path.GetDirectoryName(_folder)!, true);
    }

    /// <summary>A 3 x 2 picture, half-transparent blue with one red pixel at (2, 1) from the top-left.</summary>
    string DropPicture(string path)
    {
        var file = Path.Combine(_folder, path + ".png");
        var image = GenImageColor(3, 2, new Raylib_cs.Color(0, 0, 255, 128));
        ImageDrawPixel(ref image, 2, 1, new Raylib_cs.Color(255, 0, 0, 255));
        Assert.True(ExportImage(image, file));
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
        Assert.Equal(EngineColor.FromBytes(255, 0, 0, 255), sprite.Texture.GetPixel(2, 1));
        Assert.Equal(EngineColor.FromBytes(0, 0, 255, 128), sprite.Texture.GetPixel(0, 0));
        Assert.Equal(new Vector2(0.5f, 0.1f), sprite.Pivot);
        Assert.Equal(51.2f, sprite.PixelsPerUnit);
        Assert.False(sprite.Texture.Smooth);
        Assert.True(_context.Log.Contains($"Resource 'Zorbel/7' taken from {file}", LogLevel.Info));
    }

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
    public void A_damaged_picture_is_logged_by_name_and_the_generated_sprite_stays(string damage, string problem)
    {
        var file = DropPicture("Zorbel/7");
        var bytes = File.ReadAllBytes(file);
        if (damage == "huge") BinaryPrimitives.WriteUInt32BigEndian(bytes.AsSpan(16), 10000);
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
}
