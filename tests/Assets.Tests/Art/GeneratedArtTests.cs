/*
 * Checks the generated pictures as the game gets them, loaded as sprites and materials through an
 * engine context's resources. xUnit makes a new instance of the class for each case, so every case
 * starts with a fresh context, has the art registered by the constructor before it loads anything,
 * and disposes the context afterwards. Two tests turn to the recipes behind the resources instead,
 * to compare their paths with the catalog and to paint the same picture twice.
 */
using Zorbel.Engine;
using Zorbel.Assets.Art;

namespace Zorbel.Assets.Tests.Art;

public sealed class GeneratedArtTests : IDisposable
{
    readonly EngineContext _context = EngineContext.Create();

    public GeneratedArtTests() => GameArt.Register(_context.Resources);

    public void Dispose() => _context.Dispose();

    /// <summary>
    /// One case for each catalog path, so a failure names its picture and the others still run.
    /// </summary>
    public static TheoryData<string> SpritePaths() => new(ArtCatalog.AllSprites);

    [Theory]
    [MemberData(nameof(SpritePaths))]
    public void Every_catalog_picture_loads_as_a_sprite_named_by_its_leaf(string path)
    {
        var sprite = _context.Resources.Load<Sprite>(path);

        Assert.NotNull(sprite);
        // The leaf is what follows the last slash: "Zorbel/Images/20" gives "20". Without a slash
        // LastIndexOf gives -1, and the whole path is the name.
        Assert.Equal(path[(path.LastIndexOf('/') + 1)..], sprite.Name);
        Assert.True(sprite.PixelsPerUnit > 0);
        var pixels = sprite.Texture.Pixels;
        int clear = 0, partial = 0, total = pixels.Length / 4;
        // Starts at byte 3 and steps by 4, so it reads the alpha bytes alone.
        for (int i = 3; i < pixels.Length; i += 4)
        {
            if (pixels[i] == 0) clear++;
            else if (pixels[i] < 255) partial++;
        }
        // More than a twentieth of the pixels must show at all: of 128 x 128 = 16384 pixels, at
        // least 820.
        Assert.True(total - clear > total / 20, $"{path} is nearly empty.");
        // Where a picture meets its transparent background, the edge fades rather than steps.
        if (clear > 0) Assert.True(partial > 0, $"{path} has no anti-aliased edge.");
        // A load that logs an error fails here even when it still hands back a sprite.
        Assert.Empty(_context.Log.Errors);
    }

    [Fact]
    public void The_catalog_lists_exactly_the_generated_pictures()
    {
        // Both sides are sorted, so only the paths count and not the order in which they are
        // listed.
        Assert.Equal(ArtCatalog.AllSprites.Order(), GameArt.Recipes.Select(s => s.Path).Order());
        // A path listed twice in the catalog and twice in the recipes would pass the comparison
        // above; this count catches it.
        Assert.Equal(ArtCatalog.AllSprites.Count(), ArtCatalog.AllSprites.Distinct().Count());
    }

    [Theory]
    [InlineData("Zorbel/1")]
    [InlineData("Zorbel/Images/20")]
    [InlineData("Enemies/10")]
    [InlineData("MusicBox/Sprites/5/HeadTrue")]
    [InlineData("MusicBox/Icons/Icon 3/False")]
    [InlineData("UI/Coin")]
    [InlineData("Road/Grass")]
    public void Painting_a_picture_again_gives_the_same_bytes(string path)
    {
        // Single throws when no recipe, or more than one, has this path, so a renamed picture
        // fails here.
        var recipe = GameArt.Recipes.Single(s => s.Path == path);

        Assert.Equal(recipe.Render().Pixels, recipe.Render().Pixels);
    }

    [Fact]
    public void Each_load_in_another_context_gets_its_own_texture_with_the_same_pixels()
    {
        var first = _context.Resources.Load<Sprite>(ArtCatalog.Coin)!;
        // Disposed at the end of the test, while the first context lives on until Dispose.
        using var other = EngineContext.Create();
        GameArt.Register(other.Resources);

        var second = other.Resources.Load<Sprite>(ArtCatalog.Coin)!;

        // NotSame compares the references, while the next check compares the contents byte by
        // byte.
        Assert.NotSame(first.Texture, second.Texture);
        Assert.Equal(first.Texture.Pixels, second.Texture.Pixels);
    }

    [Theory]
    [InlineData("Zorbel/7")]
    [InlineData("Enemies/15")]
    [InlineData("Runner/Chibi")]
    [InlineData("MusicBox/Sprites/0/BodyFalse")]
    [InlineData("UI/Gear")]
    public void Characters_and_icons_stand_on_a_transparent_background(string path)
    {
        var tex = _context.Resources.Load<Sprite>(path)!.Texture;

        foreach (var (x, y) in new[] { (0, 0), (tex.Width - 1, 0), (0, tex.Height - 1), (tex.Width - 1, tex.Height - 1) })
            Assert.Equal(0f, tex.GetPixel(x, y).A);
    }

    [Fact]
    public void Units_and_runners_stand_on_their_feet_and_are_five_units_tall()
    {
        var unit = _context.Resources.Load<Sprite>(ArtCatalog.Unit(1))!;
        var runner = _context.Resources.Load<Sprite>(ArtCatalog.Runner)!;

        // Compared after rounding to three decimals, which leaves room for float error in the
        // division of pixels by units.
        Assert.Equal(5f, unit.WorldSize.Y, 3);
        Assert.Equal(5f, runner.WorldSize.Y, 3);
        Assert.InRange(unit.Pivot.Y, 0.01f, 0.08f);
    }

    [Theory]
    [InlineData(ArtCatalog.RedPanelMaterial, ArtCatalog.GateRed)]
    [InlineData(ArtCatalog.BluePanelMaterial, ArtCatalog.GateBlue)]
    public void Gate_materials_carry_their_panel_texture(string materialPath, string panelPath)
    {
        var material = _context.Resources.Load<Material>(materialPath);

        Assert.NotNull(material);
        // Same asks for the very texture object the sprite holds in this context; a copy with
        // equal pixels would fail.
        Assert.Same(_context.Resources.Load<Sprite>(panelPath)!.Texture, material.Texture);
    }

    /// <summary>
    /// What tells a taking gate from an adding one and an enemy's bar from an ally's besides red
    /// and green: dark bands across the one, none across the other, counted along a row through
    /// the gate's rim and through the bar's middle.
    /// </summary>
    [Theory]
    [InlineData(ArtCatalog.GateRed, 0.06f, true)]
    [InlineData(ArtCatalog.GateBlue, 0.06f, false)]
    [InlineData(ArtCatalog.HpBarFillEnemy, 0.5f, true)]
    [InlineData(ArtCatalog.HpBarFill, 0.5f, false)]
    public void Danger_and_the_enemy_side_carry_dark_bands_beside_their_colour(string path, float rowShare, bool banded)
    {
        var texture = _context.Resources.Load<Sprite>(path)!.Texture;
        // The share picks the row: 0.06 of a texture 100 pixels high is row 6.
        int y = (int)(texture.Height * rowShare), dark = 0, samples = 0;
        // Leaves out a tenth of the width at either end: at a width of 200, x runs from 20 to 179
        // and samples ends at 160.
        for (int x = texture.Width / 10; x < texture.Width * 9 / 10; x++, samples++)
        {
            var c = texture.GetPixel(x, y);
            // Dark means a channel mean below 0.75. A pixel at half opacity or less still counts
            // as a sample, but never as dark.
            if (c.A > 0.5f && c.R + c.G + c.B < 2.25f) dark++;
        }

        // Of 160 samples, 40 to 120 must be dark, so both a plain dark row and a few stray dark
        // pixels fail.
        if (banded) Assert.InRange(dark, samples / 4, samples * 3 / 4);
        else Assert.Equal(0, dark);
    }

    [Fact]
    public void Higher_levels_differ_from_the_level_below()
    {
        for (int code = 2; code <= 20; code++)
        {
            // Unit 11 is not held against unit 10, so the codes form two runs, 1 to 10 and 11 to
            // 20, each compared within itself.
            if (code == 11) continue;
            var lower = _context.Resources.Load<Sprite>(ArtCatalog.Unit(code - 1))!.Texture.Pixels;
            var upper = _context.Resources.Load<Sprite>(ArtCatalog.Unit(code))!.Texture.Pixels;
            int changed = 0;
            // Counts the pixels whose first colour byte or alpha moved by more than 40 of 255. The
            // bytes are subtracted as ints, so a negative difference does not wrap. The upper
            // picture must have at least as many bytes as the lower.
            for (int i = 0; i < lower.Length; i += 4) if (Math.Abs(lower[i] - upper[i]) > 40 || Math.Abs(lower[i + 3] - upper[i + 3]) > 40) changed++;
            // Length / 4 is the number of pixels, and a twentieth of them must be exceeded: for
            // 256 x 256 pixels, more than 3276.
            Assert.True(changed > lower.Length / 4 / 20, $"Unit {code} looks too much like unit {code - 1}.");
        }
    }
}
