namespace Zorbel.Engine;

/// <summary>
/// Counts changes to the shape of scenes that can move a component under or out of another one's
/// reach: a new parent, a component added, removed, switched or destroyed. The drawing keeps
/// answers about the hierarchy (which renderers sit under a canvas) while the count stays the
/// same. Shared by every context, so a change anywhere only makes answers be found again.
/// </summary>
internal static class StructureVersion
{
    static int s_current = 1;

    public static int Current => Volatile.Read(ref s_current);

    public static void Changed() => Interlocked.Increment(ref s_current);
}
