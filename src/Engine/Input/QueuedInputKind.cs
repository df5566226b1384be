namespace Zorbel.Engine;

/// <summary>What a queued input event is about.</summary>
internal enum QueuedInputKind
{
    Pointer,
    Key,
    PadButton,
    Stick,
}
