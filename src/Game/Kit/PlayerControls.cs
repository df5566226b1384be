using Zorbel.Engine;

namespace Zorbel.Game.Kit;

/// <summary>
/// What the player's keys and pad buttons mean to the game, one place for both: the main action
/// (Space, the pad's Start, or its A when the focus did not take it), back (Escape or B), the two
/// purchases (B and R, or the pad's X and Y) and the steering (the arrows or A/D, the D-pad and
/// the left stick). As <see cref="Input"/>, none of them is seen while an overlay holds the input.
/// </summary>
public static class PlayerControls
{
    public static bool MainAction =>
        Input.GetKeyDown(KeyCode.Space) || Input.GetPadButtonDown(PadButton.Start) || Input.GetPadButtonDown(PadButton.A);

    public static bool Back => Input.GetKeyDown(KeyCode.Escape) || Input.GetPadButtonDown(PadButton.B);
    public static bool BuyMelee => Input.GetKeyDown(KeyCode.B) || Input.GetPadButtonDown(PadButton.X);
    public static bool BuyRanged => Input.GetKeyDown(KeyCode.R) || Input.GetPadButtonDown(PadButton.Y);

    /// <summary>The sideways steer from -1 (left) to 1 (right): the keys and the D-pad go all the way, the stick as far as it is pushed.</summary>
    public static float Steer
    {
        get
        {
            float digital = (Held(KeyCode.RightArrow, KeyCode.D, PadButton.Right) ? 1f : 0f) - (Held(KeyCode.LeftArrow, KeyCode.A, PadButton.Left) ? 1f : 0f);
            return Math.Clamp(digital + Input.LeftStick.X, -1f, 1f);
        }
    }

    static bool Held(KeyCode key, KeyCode other, PadButton pad) => Input.GetKey(key) || Input.GetKey(other) || Input.GetPadButton(pad);
}
