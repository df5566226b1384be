/*
 * Checks how TextureView turns a position in a picture into UV coordinates on the page that holds
 * it. TexelUv takes the position in texels and FractionUv as a share of the box; both add the
 * box's corner and divide by the page's size.
 */
using System.Numerics;

namespace Zorbel.Engine.Raylib.Tests.Rendering.Atlas;

public class TextureViewTests
{
    /// <summary>
    /// Filled in by hand, with no upload to the GPU. Sides that are powers of two keep the
    /// divisions exact, so the tests can compare without a tolerance.
    /// </summary>
    static readonly Raylib_cs.Texture2D Page = new() { Id = 7, Width = 2048, Height = 1024 };

    [Theory]
    [InlineData(0f, 0f, 100f / 2048f, 50f / 1024f)]
    [InlineData(64f, 32f, 164f / 2048f, 82f / 1024f)]
    [InlineData(16f, 8f, 116f / 2048f, 58f / 1024f)]
    public void A_texel_of_the_picture_maps_into_its_box_on_the_page(float x, float y, float u, float v)
    {
        var view = new TextureView(Page, new Vector2(100, 50), new Vector2(64, 32));

        Assert.Equal(new Vector2(u, v), view.TexelUv(new Vector2(x, y)));
    }

    [Theory]
    [InlineData(0f, 0f, 100f / 2048f, 50f / 1024f)]
    [InlineData(1f, 1f, 164f / 2048f, 82f / 1024f)]
    [InlineData(0.5f, 0.25f, 132f / 2048f, 58f / 1024f)]
    public void A_fraction_of_the_picture_maps_into_its_box_on_the_page(float fx, float fy, float u, float v)
    {
        var view = new TextureView(Page, new Vector2(100, 50), new Vector2(64, 32));

        // For (0.5, 0.25) the box of 64 x 32 gives 32 and 8 texels, so the point is 132, 58 on the
        // page.
        Assert.Equal(new Vector2(u, v), view.FractionUv(new Vector2(fx, fy)));
    }

    [Fact]
    public void A_whole_texture_keeps_its_own_coordinates()
    {
        var view = TextureView.Whole(new Raylib_cs.Texture2D { Id = 3, Width = 128, Height = 64 });

        Assert.Equal(new Vector2(0.25f, 0.25f), view.TexelUv(new Vector2(32, 16)));
        Assert.Equal(new Vector2(1f, 1f), view.FractionUv(Vector2.One));
    }

    [Fact]
    public void A_box_without_extent_samples_one_point()
    {
        var white = new TextureView(Page, new Vector2(3, 3), Vector2.Zero);

        // With a size of zero the fraction drops out, and both corners land on texel position (3,
        // 3).
        Assert.Equal(new Vector2(3f / 2048f, 3f / 1024f), white.FractionUv(Vector2.Zero));
        Assert.Equal(new Vector2(3f / 2048f, 3f / 1024f), white.FractionUv(Vector2.One));
    }
}
