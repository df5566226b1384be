
namespace Zorbel.Assets.Art;

/// <summary>
/// The resource path of every generated picture, for the scene content and the interface to
/// look them up. A loaded picture is named by the last part of its path ("Zorbel/7" is "7").
/// The paths of the units and the music box are those their screens load by.
/// </summary>
public static class ArtCatalog
{
    /// <summary>A player's unit standing on the board, pivot at its feet; codes 1 to 20.</summary>
    public static string Unit(int code) => UnitResources.Picture(code);

    /// <summary>The large picture of a unit for the collection book, centred; codes 1 to 20.</summary>
    public static string Portrait(int code) => UnitResources.Portrait(code);

    public static string Enemy(int code) => UnitResources.EnemyPicture(code);

    /// <summary>A music-box character's head; code 0 is the empty look, 1 to 19 the sound codes.</summary>
    public static string MusicBoxHead(int code, bool horror) => MusicBoxResources.Head(code, horror);

    public static string MusicBoxBody(int code, bool horror) => MusicBoxResources.Body(code, horror);

    /// <summary>The icon of a music-box sound tile; codes 1 to 19.</summary>
    public static string MusicBoxIcon(int code, bool horror) => MusicBoxResources.Icon(code, horror);

    public const string Runner = "Runner/Chibi";
    public const string RoadEnemy = "Runner/Enemy";

    public const string Coin = "UI/Coin";
    public const string ButtonGreen = "UI/ButtonGreen";
    public const string ButtonBlue = "UI/ButtonBlue";
    public const string ButtonOrange = "UI/ButtonOrange";
    public const string ButtonRed = "UI/ButtonRed";
    public const string ButtonPurple = "UI/ButtonPurple";
    public const string ButtonGray = "UI/ButtonGray";
    public const string Panel = "UI/Panel";
    public const string Ribbon = "UI/Ribbon";
    public const string Tab = "UI/Tab";
    public const string Gear = "UI/Gear";
    public const string Book = "UI/Book";
    public const string MusicNote = "UI/MusicNote";
    public const string MusicBox = "UI/MusicBox";
    public const string MusicOn = "UI/MusicOn";
    public const string MusicOff = "UI/MusicOff";
    public const string SoundOn = "UI/SoundOn";
    public const string SoundOff = "UI/SoundOff";
    public const string Close = "UI/Close";
    public const string Retry = "UI/Retry";
    public const string Hand = "UI/Hand";
    public const string Lock = "UI/Lock";
    public const string Heart = "UI/Heart";
    public const string Sword = "UI/Sword";
    public const string Star = "UI/Star";
    public const string Sparkle = "UI/Sparkle";
    public const string BadgeNew = "UI/BadgeNew";
    public const string BadgeAd = "UI/BadgeAd";
    /// <summary>The HP bar over a unit: 3.1 × 0.45 world units, pivot at its left end.</summary>
    public const string HpBarFrame = "UI/HpBarFrame";

    /// <summary>The bar's white fill, tinted by the scene: 2.9 × 0.275 units, pivot at its left end, so it sits at local x 0.1 of the frame and shrinks toward the left.</summary>
    public const string HpBarFill = "UI/HpBarFill";

    /// <summary>The enemy side's fill: the same bar crossed by dark stripes, so the sides differ by more than their red and green.</summary>
    public const string HpBarFillEnemy = "UI/HpBarFillEnemy";
    public const string ProgressFrame = "UI/ProgressFrame";
    public const string ProgressFill = "UI/ProgressFill";
    public const string RouletteBar = "UI/RouletteBar";
    public const string RouletteSegment2 = "UI/RouletteSegment2";
    public const string RouletteSegment3 = "UI/RouletteSegment3";
    public const string RouletteSegment5 = "UI/RouletteSegment5";
    public const string RouletteNeedle = "UI/RouletteNeedle";
    public const string BannerWin = "UI/BannerWin";
    public const string BannerLose = "UI/BannerLose";
    public const string Sky = "UI/Sky";

    /// <summary>Backdrops of the music-box screen, normal and horror.</summary>
    public const string MusicBoxStage = "MusicBox/Stage";
    public const string MusicBoxStageHorror = "MusicBox/StageHorror";

    public const string Arrow = "Effects/Arrow";
    public const string Glow = "Effects/Glow";
    public const string Puff = "Effects/Puff";
    public const string Slash = "Effects/Slash";
    public const string Ring = "Effects/Ring";
    public const string Shadow = "Effects/Shadow";
    public const string DamageBurst = "Effects/DamageBurst";

    public const string RoadTile = "Road/Ground";
    public const string GrassTile = "Road/Grass";
    public const string BattleTile = "Road/BattleField";
    public const string HazardTile = "Road/Hazard";
    public const string FinishTile = "Road/Finish";
    public const string GateBlue = "Road/GateBlue";
    public const string GateRed = "Road/GateRed";
    public const string Saw = "Road/Saw";
    public const string JumpPad = "Road/JumpPad";
    public const string Slot = "Road/Slot";
    public const string SlotMarker = "Road/SlotMarker";

    /// <summary>Gate panel materials (unlit, textured with the gate panels) for negative and other values.</summary>
    public const string RedPanelMaterial = "Materials/RedPanel";
    public const string BluePanelMaterial = "Materials/BluePanel";

    /// <summary>Every picture path of the catalog, sprites only (the two materials are listed apart).</summary>
    public static IEnumerable<string> AllSprites
    {
        get
        {
            for (int code = 1; code <= 20; code++)
            {
                yield return Unit(code);
                yield return Portrait(code);
                yield return Enemy(code);
            }
            for (int code = 0; code <= 19; code++)
            {
                foreach (bool horror in new[] { false, true })
                {
                    yield return MusicBoxHead(code, horror);
                    yield return MusicBoxBody(code, horror);
                    if (code > 0) yield return MusicBoxIcon(code, horror);
                }
            }
            foreach (var path in Named) yield return path;
        }
    }

    static readonly string[] Named =
    [
        Runner, RoadEnemy,
        Coin, ButtonGreen, ButtonBlue, ButtonOrange, ButtonRed, ButtonPurple, ButtonGray, Panel, Ribbon, Tab,
        Gear, Book, MusicNote, MusicBox, MusicOn, MusicOff, SoundOn, SoundOff, Close, Retry, Hand, Lock,
        Heart, Sword, Star, Sparkle, BadgeNew, BadgeAd, HpBarFrame, HpBarFill, HpBarFillEnemy, ProgressFrame, ProgressFill,
        RouletteBar, RouletteSegment2, RouletteSegment3, RouletteSegment5, RouletteNeedle, BannerWin, BannerLose, Sky, MusicBoxStage, MusicBoxStageHorror,
        Arrow, Glow, Puff, Slash, Ring, Shadow, DamageBurst,
        RoadTile, GrassTile, BattleTile, HazardTile, FinishTile, GateBlue, GateRed, Saw, JumpPad, Slot, SlotMarker,
    ];
}
