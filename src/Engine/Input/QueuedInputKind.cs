namespace Zorbel.Engine;

/// <summary>What a queued input event is about.</summary>
internal enum QueuedInputKind
{
    Pointer,
    Key,
    Wheel,
    PadButton,
    Stick,
}
