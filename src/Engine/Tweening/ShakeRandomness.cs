namespace Zorbel.Engine.Tweening;

/// <summary>How the swings of a shake are chosen.</summary>
public enum ShakeRandomness
{
    /// <summary>Each swing heads back past the start, turned off the line by up to the whole randomness angle, at full size.</summary>
    Full,

    /// <summary>Swings keep a steadier line (at most half the randomness angle off it) and alternate between full and smaller swings.</summary>
    Harmonic,
}
