namespace Zorbel.Engine;

internal enum QueuedInputKind
{
    Pointer,
    Key,
    Wheel,
}
