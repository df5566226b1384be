using System.Globalization;
using System.Numerics;
using Zorbel.Engine;
using Zorbel.Assets.Art;
using Zorbel.Game.Flow;
using Zorbel.Game.Kit;

namespace Zorbel.Game.Battle;

/// <summary>
/// The battle field "BattleStage", a child of the road: its floor, its trigger "BattleField", the
/// 15 ally slots as children 0 to 14, the enemy slots under child 15 "Enemies" (named "0" to
/// "14"), and the floor collider "Floor" as child 16. Both sides stand on a grid of five columns
/// and three rows; row 0 of each side faces the other side across a gap. An ally slot is named
/// by its index and carries the slot's colliders on the layer "Unit": a low block over its tile
/// and an upright panel where its unit stands, so that a press on the tile or on the unit's body
/// finds the slot. Its child 0 is the tile, child 1 the marker, hidden at rest.
/// </summary>
public static class BattleFieldBuilder
{
    public const int SlotCount = 15;
    public const int Columns = 5;
    public const float ColumnSpacing = 2.3f;
    public const float RowSpacing = 2.4f;

    /// <summary>Local z of the allies' front row; their other rows lie toward the camera.</summary>
    public const float AllyFrontZ = -1f;

    /// <summary>Local z of the enemies' front row; their other rows lie away from the camera.</summary>
    public const float EnemyFrontZ = 4f;

    const float Surface = 0.45f;
    const float TileLift = 0.01f;
    const float MarkerLift = 0.02f;
    const float TileScale = 1f;

    public static GameObject Build(Transform road)
    {
        var field = new GameObject("BattleStage", road);
        WorldParts.Trigger(field, "BattleField", new Vector3(14f, 3f, 1f), new Vector3(0f, 1.5f, -6f));
        // The floor is drawn by the field itself: its children are the board's slots.
        var floor = field.AddComponent<MeshRenderer>();
        floor.Mesh = TiledSurface.Build(-8f, 8f, -8f, 16f, 4f, Surface);
        floor.Materials = [WorldParts.Tiled(ArtCatalog.BattleTile)];

        for (int i = 0; i < SlotCount; i++) BuildAllySlot(field.Transform, i);
        var enemies = new GameObject("Enemies", field.Transform);
        for (int i = 0; i < SlotCount; i++) BuildEnemySlot(enemies.Transform, i);
        BuildFloorCollider(field.Transform);
        return field;
    }

    /// <summary>The local place of slot <paramref name="index"/> of a side on the field.</summary>
    public static Vector3 SlotPlace(int index, bool enemy)
    {
        float x = (index % Columns - Columns / 2) * ColumnSpacing;
        int row = index / Columns;
        float z = enemy ? EnemyFrontZ + row * RowSpacing : AllyFrontZ - row * RowSpacing;
        return new Vector3(x, Surface, z);
    }

    static void BuildAllySlot(Transform field, int index)
    {
        var slot = new GameObject(index.ToString(CultureInfo.InvariantCulture), field) { Layer = PhysicsLayers.Unit };
        slot.Transform.LocalPosition = SlotPlace(index, false);
        WorldParts.FlatPicture("Tile", slot.Transform, ArtCatalog.Slot, new Vector3(0f, TileLift, 0f), TileScale);
        var marker = WorldParts.FlatPicture("Marker", slot.Transform, ArtCatalog.SlotMarker, new Vector3(0f, MarkerLift, 0f), TileScale * 1.05f);
        marker.GameObject.SetActive(false);

        var tile = slot.AddComponent<BoxCollider>();
        tile.IsTrigger = true;
        tile.Size = new Vector3(2.2f, 1f, 2.2f);
        tile.Center = new Vector3(0f, 0.5f, 0f);
        var body = slot.AddComponent<BoxCollider>();
        body.IsTrigger = true;
        body.Size = new Vector3(2f, 3.2f, 0.3f);
        body.Center = new Vector3(0f, 1.6f, 0f);
    }

    static void BuildEnemySlot(Transform enemies, int index)
    {
        var slot = new GameObject(index.ToString(CultureInfo.InvariantCulture), enemies);
        slot.Transform.LocalPosition = SlotPlace(index, true);
        var tile = WorldParts.FlatPicture("Tile", slot.Transform, ArtCatalog.Slot, new Vector3(0f, TileLift, 0f), TileScale);
        tile.Color = Color.FromHex("FFC9C2");
    }

    static void BuildFloorCollider(Transform field)
    {
        var floor = new GameObject("Floor", field) { Layer = PhysicsLayers.Floor };
        var box = floor.AddComponent<BoxCollider>();
        box.IsTrigger = true;
        box.Size = new Vector3(60f, 0.1f, 80f);
        box.Center = new Vector3(0f, Surface - 0.05f, 4f);
    }
}
