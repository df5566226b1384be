namespace Zorbel.Engine;

/// <summary>The gamepad's buttons the game knows: the four face buttons, the shoulders, Start and Back, and the D-pad.</summary>
public enum PadButton
{
    A, B, X, Y,
    LB, RB,
    Start, Back,
    Up, Down, Left, Right,
}
