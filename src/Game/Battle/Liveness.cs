using Zorbel.Engine;

namespace Zorbel.Game.Battle;

/// <summary>
/// Whether a unit's object still counts. An object destroyed this frame is gone at the frame's
/// end, and an emptied slot or a dead unit's target may still refer to one; both count as absent.
/// </summary>
internal static class Liveness
{
    public static bool IsPresent(GameObject? go) => EngineObject.IsAlive(go) && !go!.IsDestroyPending;
}
