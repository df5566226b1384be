using System.Numerics;
using Zorbel.Engine;
using Zorbel.Assets.Art;
using Zorbel.Game.Kit;

namespace Zorbel.Game.Battle;

/// <summary>
/// "HpBar": the fill as child 0, whose local x scale is the share of hit points left, and the
/// frame as child 1, both with their pivots at their left ends. The bar leans back to face the
/// camera over the board, and both pictures sit a little above the bar's own point, so that the
/// bar clears the tallest heads.
/// </summary>
internal static class HpBarTemplate
{
    public const string Path = "HpBar";

    const float FacingTilt = 50f;
    const float FillInset = 0.1f;
    const float Lift = 0.8f;

    public static GameObject Build()
    {
        var bar = GameObject.CreateTemplate(Path);
        bar.Transform.LocalEulerAngles = new Vector3(FacingTilt, 0f, 0f);
        // Just in front of the frame, so it is drawn over it.
        WorldParts.Picture("Fill", bar.Transform, ArtCatalog.HpBarFill, new Vector3(FillInset, Lift, -0.02f));
        WorldParts.Picture("Frame", bar.Transform, ArtCatalog.HpBarFrame, new Vector3(0f, Lift, 0f));
        return bar;
    }
}
