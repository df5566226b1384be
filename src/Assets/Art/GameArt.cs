/*
 * Lists the generated pictures as recipes (path, pixel size, scale, pivot and paint action) and
 * hands them to the resource registry. BuildRecipes runs once, on the first use of Recipes, and
 * stores paint actions without running them. Register then passes on each recipe's Build under its
 * path and adds two materials that take their textures from the registered gate tiles. Ui and Tile
 * fill in the settings common to interface pictures and to ground tiles and props.
 */
using System.Numerics;
using Zorbel.Engine;
using Zorbel.Generators.Raster;

namespace Zorbel.Assets.Art;

/// <summary>
/// Registers every generated picture with the resources. Each picture is painted on its first
/// load only, from fixed tables, so the same path always gives the same pixels.
/// </summary>
/// <remarks>
/// World sizes: unit and enemy pictures are 256 pixels at 51.2 pixels per unit, so 5 units at
/// scale 1 with the pivot at the feet; on the board (scale 0.52 to 0.79) a unit stands 2.6 to 4
/// units tall and its HP bar at local height 6 floats just above the head. The runner is drawn
/// at a unit's size (its figure is scaled down on the road); the road figure of an enemy is 1
/// unit tall at scale 1. The HP bar frame is 3.1 units wide (the
/// bar sits at local x −1.55, so its pivot is its left end) and the fill 2.9 units. Road tiles
/// span 4 units, board slots 2. Portraits and interface pictures use 100 pixels per unit and a
/// centred pivot; the interface sizes them in pixels.
/// </remarks>
public static class GameArt
{
    /// <summary>
    /// World size is pixels divided by this number: 256 / 51.2 = 5 units. Changing a picture's
    /// pixel size without its scale changes how large it stands in the world.
    /// </summary>
    public const float UnitPixelsPerUnit = 51.2f;
    /// <summary>
    /// Used by the road enemy, where 128 / 128 gives 1 unit. The runner's recipe takes half of
    /// UnitPixelsPerUnit instead.
    /// </summary>
    public const float RunnerPixelsPerUnit = 128f;
    public const float InterfacePixelsPerUnit = 100f;
    /// <summary>
    /// Gives the frame 248 / 80 = 3.1 units and the fill 232 / 80 = 2.9 units.
    /// </summary>
    public const float HpBarPixelsPerUnit = 80f;

    /// <summary>
    /// Ground is measured down from the top of the 100-unit canvas while a pivot counts up from the
    /// bottom, hence the subtraction: a Ground of 90 would give 0.1. Creature pictures share this
    /// pivot so that they stand on the same line.
    /// </summary>
    static readonly Vector2 Feet = new(0.5f, 1f - CreaturePainter.Ground / 100f);
    static readonly Vector2 Centre = new(0.5f, 0.5f);
    static readonly Vector2 LeftMiddle = new(0f, 0.5f);
    /// <summary>
    /// A height of 0.1 from the bottom is y = 90 on the canvas, just under the music-box head
    /// circle, which ends at 54 + 34 = 88. Moving that circle means moving this pivot too.
    /// </summary>
    static readonly Vector2 Neck = new(0.5f, 0.1f);

    /// <summary>
    /// Lazy with a factory runs BuildRecipes once, even when several threads ask at the same time.
    /// If the build throws, the exception is kept and thrown again on later use.
    /// </summary>
    static readonly Lazy<IReadOnlyList<SpriteRecipe>> AllRecipes = new(BuildRecipes);

    /// <summary>Every generated picture.</summary>
    public static IReadOnlyList<SpriteRecipe> Recipes => AllRecipes.Value;

    /// <summary>
    /// Needs to run before a picture is loaded by its path. Build is handed over as a delegate, so
    /// registering paints nothing.
    /// </summary>
    public static void Register(ResourceRegistry resources)
    {
        foreach (var recipe in Recipes) resources.Register(recipe.Path, recipe.Build);
        // The material loads its tile through the same registry, but not until the lambda runs. By
        // then the loop above has registered both gate tiles.
        resources.Register(ArtCatalog.RedPanelMaterial, () => PanelMaterial(ArtCatalog.GateRed, resources));
        resources.Register(ArtCatalog.BluePanelMaterial, () => PanelMaterial(ArtCatalog.GateBlue, resources));
    }

    /// <summary>
    /// Only the sprite's texture is used, so the tile's pivot and scale have no effect here. If the
    /// load yields null, the material is built with a null texture.
    /// </summary>
    static Material PanelMaterial(string panelPath, ResourceRegistry resources) =>
        new(Color.White, resources.Load<Sprite>(panelPath)?.Texture) { Unlit = true };

    static List<SpriteRecipe> BuildRecipes()
    {
        var list = new List<SpriteRecipe>();
        for (int code = 1; code <= 20; code++)
        {
            // Both looks are worked out now, so a code that For rejects fails here and not at
            // painting time. They are declared inside the loop so that each lambda captures its
            // own look; declared outside, the stored actions would all paint the last one.
            var look = ZorbelLooks.For(code);
            var enemy = EnemyLooks.For(code);
            list.Add(new(ArtCatalog.Unit(code), 256, 256, 100f, UnitPixelsPerUnit, Feet, c => CreaturePainter.Paint(c, look)));
            // The portrait has more pixels than the unit picture but the same 100 canvas units, so
            // one painter serves both and the portrait simply comes out finer.
            list.Add(new(ArtCatalog.Portrait(code), 384, 384, 100f, InterfacePixelsPerUnit, Centre, c => PaintPortrait(c, look)));
            list.Add(new(ArtCatalog.Enemy(code), 256, 256, 100f, UnitPixelsPerUnit, Feet, c => CreaturePainter.Paint(c, enemy)));
        }
        // Code 0 is the empty place: it gets a head and a body in both sets but no icon. The loop
        // variable is read for paths and looks and never inside a paint action, where it would
        // already have moved on to 20.
        for (int code = 0; code <= 19; code++)
        {
            foreach (bool horror in new[] { false, true })
            {
                var look = MusicBoxLooks.For(code, horror);
                list.Add(new(ArtCatalog.MusicBoxHead(code, horror), 192, 192, 100f, InterfacePixelsPerUnit, Neck, c => MusicBoxPainter.Head(c, look)));
                list.Add(new(ArtCatalog.MusicBoxBody(code, horror), 192, 192, 100f, InterfacePixelsPerUnit, Centre, c => MusicBoxPainter.Body(c, look)));
                if (code > 0) list.Add(Ui(ArtCatalog.MusicBoxIcon(code, horror), 160, 160, c => MusicBoxPainter.Icon(c, look)));
            }
        }
        // Half the pixels at half the scale: 128 / 25.6 = 5 units, the same world size as a unit
        // picture of 256 at 51.2. The look is fetched inside the lambda, so that happens when the
        // picture is painted.
        list.Add(new(ArtCatalog.Runner, 128, 128, 100f, UnitPixelsPerUnit / 2f, Feet, c => CreaturePainter.Paint(c, ZorbelLooks.For(1))));
        list.Add(new(ArtCatalog.RoadEnemy, 128, 128, 100f, RunnerPixelsPerUnit, Feet, c => CreaturePainter.Paint(c, EnemyLooks.For(1))));

        list.Add(Ui(ArtCatalog.Coin, 128, 128, CoinPainter.Paint));
        list.Add(Ui(ArtCatalog.ButtonGreen, 300, 120, c => ButtonPainter.Paint(c, ArtPalette.ButtonGreen)));
        list.Add(Ui(ArtCatalog.ButtonBlue, 300, 120, c => ButtonPainter.Paint(c, ArtPalette.ButtonBlue)));
        list.Add(Ui(ArtCatalog.ButtonOrange, 300, 120, c => ButtonPainter.Paint(c, ArtPalette.ButtonOrange)));
        list.Add(Ui(ArtCatalog.ButtonRed, 300, 120, c => ButtonPainter.Paint(c, ArtPalette.ButtonRed)));
        list.Add(Ui(ArtCatalog.ButtonPurple, 300, 120, c => ButtonPainter.Paint(c, ArtPalette.ButtonPurple)));
        list.Add(Ui(ArtCatalog.ButtonGray, 300, 120, c => ButtonPainter.Paint(c, ArtPalette.ButtonGray)));
        list.Add(Ui(ArtCatalog.Panel, 400, 500, PanelPainter.Panel));
        list.Add(Ui(ArtCatalog.Ribbon, 400, 120, c => PanelPainter.Ribbon(c, ArtPalette.ButtonRed)));
        list.Add(Ui(ArtCatalog.Tab, 240, 96, PanelPainter.Tab));
        list.Add(Ui(ArtCatalog.Gear, 160, 160, ControlIconPainter.Gear));
        list.Add(Ui(ArtCatalog.Book, 160, 160, StatIconPainter.Book));
        list.Add(Ui(ArtCatalog.MusicNote, 160, 160, SoundIconPainter.MusicNote));
        list.Add(Ui(ArtCatalog.MusicBox, 160, 160, SoundIconPainter.MusicBox));
        list.Add(Ui(ArtCatalog.MusicOn, 160, 160, c => SoundIconPainter.Music(c, true)));
        list.Add(Ui(ArtCatalog.MusicOff, 160, 160, c => SoundIconPainter.Music(c, false)));
        list.Add(Ui(ArtCatalog.SoundOn, 160, 160, c => SoundIconPainter.Sound(c, true)));
        list.Add(Ui(ArtCatalog.SoundOff, 160, 160, c => SoundIconPainter.Sound(c, false)));
        list.Add(Ui(ArtCatalog.Close, 128, 128, ControlIconPainter.Close));
        list.Add(Ui(ArtCatalog.Retry, 160, 160, ControlIconPainter.Retry));
        list.Add(Ui(ArtCatalog.Hand, 160, 160, ControlIconPainter.Hand));
        list.Add(Ui(ArtCatalog.Lock, 128, 128, ControlIconPainter.Lock));
        list.Add(Ui(ArtCatalog.Heart, 96, 96, StatIconPainter.Heart));
        list.Add(Ui(ArtCatalog.Sword, 96, 96, StatIconPainter.Sword));
        list.Add(Ui(ArtCatalog.Star, 128, 128, StatIconPainter.Star));
        list.Add(Ui(ArtCatalog.Sparkle, 96, 96, StatIconPainter.Sparkle));
        list.Add(Ui(ArtCatalog.BadgeNew, 96, 96, StatIconPainter.BadgeNew));
        list.Add(Ui(ArtCatalog.BadgeAd, 96, 96, StatIconPainter.BadgeAd));
        // The canvas is 100 units wide whatever its pixels, so the painter is told the matching
        // height: 100 × 36 / 248 is about 14.5 units. The 100f comes first to keep the division in
        // floating point; 36 / 248 alone would be 0. The numbers repeat the pixel size and must
        // change with it.
        list.Add(new(ArtCatalog.HpBarFrame, 248, 36, 100f, HpBarPixelsPerUnit, LeftMiddle, c => BarPainter.Frame(c, 100f * 36 / 248)));
        // Fill and frame share a scale and a left-hand pivot. The frame is 16 pixels longer, which
        // leaves 8 pixels, or 0.1 unit, at each end when the fill is centred in it.
        list.Add(new(ArtCatalog.HpBarFill, 232, 22, 100f, HpBarPixelsPerUnit, LeftMiddle, c => BarPainter.TintableFill(c, 100f * 22 / 232)));
        list.Add(new(ArtCatalog.HpBarFillEnemy, 232, 22, 100f, HpBarPixelsPerUnit, LeftMiddle, c => BarPainter.TintableBandedFill(c, 100f * 22 / 232)));
        list.Add(Ui(ArtCatalog.ProgressFrame, 480, 64, c => BarPainter.Frame(c, 100f * 64 / 480)));
        // The fill is 20 pixels smaller than the frame both ways, so a border of 10 pixels stays
        // visible all round when it is centred.
        list.Add(Ui(ArtCatalog.ProgressFill, 460, 44, c => BarPainter.StripedFill(c, 100f * 44 / 460, ArtPalette.ButtonGreen)));
        list.Add(Ui(ArtCatalog.RouletteBar, 500, 110, RoulettePainter.Bar));
        list.Add(Ui(ArtCatalog.RouletteSegment2, 120, 72, c => RoulettePainter.Segment(c, 2)));
        list.Add(Ui(ArtCatalog.RouletteSegment3, 120, 72, c => RoulettePainter.Segment(c, 3)));
        list.Add(Ui(ArtCatalog.RouletteSegment5, 120, 72, c => RoulettePainter.Segment(c, 5)));
        list.Add(Ui(ArtCatalog.RouletteNeedle, 60, 108, RoulettePainter.Needle));
        list.Add(Ui(ArtCatalog.BannerWin, 480, 240, BannerPainter.Win));
        list.Add(Ui(ArtCatalog.BannerLose, 480, 240, BannerPainter.Lose));
        list.Add(Ui(ArtCatalog.Sky, 270, 480, BackdropPainter.Sky));
        list.Add(Ui(ArtCatalog.MusicBoxStage, 270, 480, c => BackdropPainter.Stage(c, false)));
        list.Add(Ui(ArtCatalog.MusicBoxStageHorror, 270, 480, c => BackdropPainter.Stage(c, true)));

        list.Add(Ui(ArtCatalog.Arrow, 40, 120, EffectPainter.Arrow));
        list.Add(Ui(ArtCatalog.Glow, 128, 128, EffectPainter.Glow));
        list.Add(Ui(ArtCatalog.Puff, 128, 128, EffectPainter.Puff));
        list.Add(Ui(ArtCatalog.Slash, 128, 128, EffectPainter.Slash));
        list.Add(Ui(ArtCatalog.Ring, 128, 128, EffectPainter.Ring));
        list.Add(Ui(ArtCatalog.Shadow, 128, 128, EffectPainter.Shadow));
        list.Add(Ui(ArtCatalog.DamageBurst, 128, 128, EffectPainter.Burst));

        // At 64 pixels per unit a 256-pixel tile spans 4 units and a 128-pixel one 2 units.
        list.Add(Tile(ArtCatalog.RoadTile, 256, 64f, TilePainter.Road));
        list.Add(Tile(ArtCatalog.GrassTile, 256, 64f, TilePainter.Grass));
        list.Add(Tile(ArtCatalog.BattleTile, 256, 64f, TilePainter.BattleGround));
        list.Add(Tile(ArtCatalog.HazardTile, 128, 64f, TilePainter.Hazard));
        list.Add(Tile(ArtCatalog.FinishTile, 128, 64f, TilePainter.Finish));
        list.Add(Tile(ArtCatalog.GateBlue, 128, 64f, c => PropPainter.GatePanel(c, ArtPalette.GateBlue)));
        list.Add(Tile(ArtCatalog.GateRed, 128, 64f, c => PropPainter.GatePanel(c, ArtPalette.GateRed, warning: true)));
        list.Add(Tile(ArtCatalog.Saw, 128, 64f, PropPainter.Saw));
        list.Add(Tile(ArtCatalog.JumpPad, 128, 64f, PropPainter.JumpPad));
        list.Add(Tile(ArtCatalog.Slot, 128, 64f, PropPainter.Slot));
        list.Add(Tile(ArtCatalog.SlotMarker, 128, 64f, PropPainter.SlotMarker));
        return list;
    }

    /// <summary>The large picture fills its square whatever the unit's size, centred on the body.</summary>
    static void PaintPortrait(Canvas canvas, CreatureLook look)
    {
        // Dividing by Size cancels the look's own scale: a Size of 0.5 gives k = 1.72, and 1.72 ×
        // 0.5 is 0.86 again. Size must not be zero.
        float k = 0.86f / look.Size;
        // The scale is applied first, about (50, 62), and the move second, so the figure rises by
        // 3 full canvas units and not by 3 × k. The using block limits the transform to this one
        // painting.
        using (canvas.Push(Matrix3x2.CreateScale(k, new Vector2(50, 62)) * Matrix3x2.CreateTranslation(0, -3)))
            CreaturePainter.Paint(canvas, look);
    }

    /// <summary>
    /// For pictures that the interface sizes itself: a centred pivot and 100 pixels per unit, so a
    /// 160-pixel icon is 1.6 units wide.
    /// </summary>
    static SpriteRecipe Ui(string path, int width, int height, Action<Canvas> paint) =>
        new(path, width, height, 100f, InterfacePixelsPerUnit, Centre, paint);

    /// <summary>
    /// Takes one size because tiles and props are square; the scale stays a parameter and decides
    /// how many world units the picture spans.
    /// </summary>
    static SpriteRecipe Tile(string path, int size, float pixelsPerUnit, Action<Canvas> paint) =>
        new(path, size, size, 100f, pixelsPerUnit, Centre, paint);
}
