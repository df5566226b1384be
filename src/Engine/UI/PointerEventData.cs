using System.Numerics;

namespace Zorbel.Engine.UI;

/// <summary>
/// The pointer as the UI saw it at one event, in screen pixels from the bottom-left. One
/// instance follows the pointer and is updated before each event; copy what must outlive the call.
/// </summary>
public sealed class PointerEventData
{
    public Vector2 Position { get; internal set; }

    /// <summary>Motion since the previous event.</summary>
    public Vector2 Delta { get; internal set; }

    /// <summary>During a scroll event, the wheel's turn in steps, positive away from the user; 0 otherwise.</summary>
    public float ScrollSteps { get; internal set; }

    /// <summary>Where the current press began.</summary>
    public Vector2 PressPosition { get; internal set; }

    /// <summary>The topmost ray-catching object under the pointer at this event, found after the previous handlers ran.</summary>
    public GameObject? PointerCurrentRaycast { get; internal set; }

    /// <summary>The object that took the current press (its down or click handler); null when none did.</summary>
    public GameObject? PointerPress { get; internal set; }

    /// <summary>The object that takes the drag events of the current press; null when none does.</summary>
    public GameObject? PointerDrag { get; internal set; }

    /// <summary>The object the pointer is over, as last told by enter and exit events.</summary>
    public GameObject? PointerEnter { get; internal set; }

    public bool IsPressed { get; internal set; }
    public bool Dragging { get; internal set; }

    /// <summary>Still a click if released over the pressed object: no drag has taken the press away.</summary>
    public bool EligibleForClick { get; internal set; }
}
