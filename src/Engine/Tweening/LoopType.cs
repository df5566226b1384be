namespace Zorbel.Engine.Tweening;

/// <summary>How a looping tween begins its next loop.</summary>
public enum LoopType
{
    /// <summary>Every loop plays from the start again (the values jump back to where the tween began).</summary>
    Restart,

    /// <summary>Loops alternate direction: forward, then backward to the start, and so on.</summary>
    Yoyo,
}
