namespace Zorbel.Engine;

/// <summary>What happened to the primary pointer button.</summary>
public enum PointerEventKind
{
    Press,
    Move,
    Release,
}
