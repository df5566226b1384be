using Zorbel.Engine;

namespace Zorbel.Game.Flow;

/// <summary>
/// The named physics layers of the board: the slots' colliders and the floor under the dragged
/// unit. Both are only ever ray-cast against, so they meet no other collider.
/// </summary>
public static class PhysicsLayers
{
    public const int Unit = 6;
    public const int Floor = 7;
    /// <summary>The slots' colliders.</summary>
    public const string UnitName = "Unit";
    /// <summary>The floor that the dragged unit follows.</summary>
    public const string FloorName = "Floor";

    public static void Register(PhysicsWorld physics)
    {
        physics.SetLayerName(Unit, UnitName);
        physics.SetLayerName(Floor, FloorName);
        for (int layer = 0; layer < 32; layer++)
        {
            physics.IgnoreLayerCollision(Unit, layer);
            physics.IgnoreLayerCollision(Floor, layer);
        }
    }
}
