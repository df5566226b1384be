using Zorbel.Engine;

namespace Zorbel.Game.Kit;

/// <summary>
/// What the player's keys and pad buttons mean to the game, one place for both: the main action
/// (Space, the pad's Start, or its A where the focus did not take it), back (Escape or B), the
/// two purchases (B and R, or the pad's X and Y) and the steering (the arrows or A/D, the D-pad
/// and the left stick). They read the input as it is; whether an overlay holding it keeps them
/// away is the caller's to say.
/// </summary>
public static class PlayerControls
{
    public static bool MainAction(InputState input) =>
        input.GetKeyDown(KeyCode.Space) || input.GetPadButtonDown(PadButton.Start) || input.GetPadButtonDown(PadButton.A);

    public static bool Back(InputState input) => input.GetKeyDown(KeyCode.Escape) || input.GetPadButtonDown(PadButton.B);
    public static bool BuyMelee(InputState input) => input.GetKeyDown(KeyCode.B) || input.GetPadButtonDown(PadButton.X);
    public static bool BuyRanged(InputState input) => input.GetKeyDown(KeyCode.R) || input.GetPadButtonDown(PadButton.Y);

    /// <summary>The sideways steer from -1 (left) to 1 (right): the keys and the D-pad go all the way, the stick as far as it is pushed.</summary>
    public static float Steer(InputState input)
    {
        float digital = (Held(input, KeyCode.RightArrow, KeyCode.D, PadButton.Right) ? 1f : 0f) - (Held(input, KeyCode.LeftArrow, KeyCode.A, PadButton.Left) ? 1f : 0f);
        return Math.Clamp(digital + input.LeftStick.X, -1f, 1f);
    }

    static bool Held(InputState input, KeyCode key, KeyCode other, PadButton pad) => input.GetKey(key) || input.GetKey(other) || input.GetPadButton(pad);
}
