using System.Globalization;
using System.Numerics;
using Zorbel.Engine;
using Zorbel.Engine.Tweening;
using Zorbel.Engine.UI;
using UnitInfo = Zorbel.Game.Flow.GameManager.UnitInfo;
using Zorbel.Assets;
using Zorbel.Game.Flow;
using Zorbel.Game.Tables;
using static Zorbel.Game.Tables.Protocol;

namespace Zorbel.Game.Battle;

/// <summary>
/// The player's board of 15 slots on the battle field: the runners that reach it become level-1
/// units, the player buys units and drags them between slots, and two equal units merge into the
/// next code. Slot i is child i of the battle field; its child 1 is its marker, and it carries
/// colliders on the layer "Unit" on an object named by its index. The dragged unit follows the
/// pointer over the colliders of the layer "Floor". The board is saved after every move, merge
/// and purchase. Main thread only: the game flow's per-frame step and the merge panel's buttons.
/// </summary>
public sealed class MergeBoard : IStageBoard
{
    /// <summary>World height of a unit standing on its slot.</summary>
    public const float BoardHeight = 0.053f;

    const float DragHeight = 1.5f;
    const float RayLength = 100f;
    const float RunnerUnitScale = 0.49f;
    const float CameraMoveSeconds = 1f;
    const float RunnerMoveSeconds = 1f;
    const int MarkerChild = 1;
    const string UnitTemplate = "Chibi";
    const string MergeEffect = "Merge";
    const string MergeSound = "Merge";
    const string PurchaseSound = "Bop";
    static readonly Vector3 s_boardCameraPosition = new(0f, 20f, -9.5f);
    static readonly Vector3 s_boardCameraAngles = new(50f, 0f, 0f);

    readonly GameManager _game;
    GameObject? _selectedObject;
    bool _pickedByFocus;
    int _unitMask = -1;
    int _floorMask = -1;

    public MergeBoard(GameManager game) => _game = game;

    /// <summary>The unit being dragged or held by the keyboard and pad focus, or null.</summary>
    public GameObject? SelectedObject => _selectedObject;

    /// <summary>Whether the unit in hand was picked up by the keyboard and pad focus rather than by a drag.</summary>
    public bool IsPickedByFocus => _pickedByFocus && _selectedObject is not null;

    UnitInfo[] Units => _game.AllySlots;

    Transform Slot(int pos) => _game.BattleStage.GetChild(pos);

    /// <summary>
    /// Every ally slot with a code gets its unit back at full health on its slot: surviving units
    /// return, units that died (or were never made, as after loading) are made anew.
    /// </summary>
    public void InitAllies()
    {
        var units = Units;
        for (int i = 0; i < units.Length; i++)
        {
            int code = units[i].code;
            if (code == UnitCodes.Empty) continue;
            if (!Liveness.IsPresent(units[i].go))
            {
                units[i].go = InstantiateUnit();
                if (units[i].go is null) return;
            }
            var go = units[i].go!;
            PlaceOnSlot(go, i, SetSize(code));
            go.GetComponent<Unit>()?.Init(code, i, false);
            SetSprite(go, UnitResources.Picture(code));
        }
    }

    /// <summary>
    /// The merge phase begins: the camera swings over the board, up to <paramref name="num"/>
    /// runners hop onto the empty slots in index order as level-1 units, the runners that found
    /// no slot become free melee purchases, and the crowd's container is emptied.
    /// </summary>
    public void StartMerge(int num)
    {
        _game.State = GameState.Merge;
        if (Camera.Main is { } camera)
        {
            camera.Transform.MoveTo(s_boardCameraPosition, CameraMoveSeconds);
            camera.Transform.RotateTo(s_boardCameraAngles, CameraMoveSeconds);
        }

        var container = _game.RunnerContainer;
        var units = Units;
        for (int i = 0; i < units.Length && num > 0; i++)
        {
            if (units[i].code != UnitCodes.Empty) continue;
            var runner = FirstRunner(container);
            if (runner is null) break;
            units[i].code = UnitCodes.First;
            units[i].go = runner.GameObject;
            var slot = Slot(i).Position;
            // A move into the formation or a hop still under way would pull it off its slot.
            Tweens.Kill(runner);
            runner.MoveTo(new Vector3(slot.X, BoardHeight, slot.Z), RunnerMoveSeconds);
            runner.SetParent(null);
            runner.LocalScale = new Vector3(RunnerUnitScale);
            runner.SetParent(Slot(i));
            runner.GetComponent<Unit>()?.Init(UnitCodes.First, i, false);
            num--;
        }
        _game.MainUI?.SetFreeCount(num);
        foreach (var runner in container.Children) EngineObject.Destroy(runner.GameObject);
        ShowLevels(units);
        ShowLevels(_game.EnemySlots);
    }

    /// <summary>The level badges show over the board only, never through the road in front of it during a run.</summary>
    static void ShowLevels(UnitInfo[] side)
    {
        foreach (var slot in side)
            if (Liveness.IsPresent(slot.go)) slot.go!.GetComponent<Unit>()?.ShowLevel();
    }

    /// <summary>The first runner that is not on its way out already; the container's order is the crowd's.</summary>
    static Transform? FirstRunner(Transform container)
    {
        foreach (var runner in container.Children)
            if (!runner.GameObject.IsDestroyPending) return runner;
        return null;
    }

    /// <summary>
    /// The drag, each frame of the merge phase: a press on a unit picks it up, it follows the
    /// pointer over the floor while the slot under the pointer lights up when it would take it,
    /// and the release drops it there (or back on its own slot). A release over the interface,
    /// or one the window never reported, drops it back on its own slot.
    /// </summary>
    public void UpdateMerging()
    {
        if (_pickedByFocus)
        {
            // A press of the pointer while the focus holds a unit puts it back; the next press drags as usual.
            if (Input.GetMouseButtonDown(0)) CancelPick();
            return;
        }
        var camera = Camera.Main;
        bool released = Input.GetMouseButtonUp(0) || !Input.GetMouseButton(0);
        if (EventSystem.IsPointerOverGameObject() || camera is null)
        {
            if (_selectedObject is not null && released) DropBack();
            return;
        }
        if (_unitMask < 0)
        {
            _unitMask = LayerMask.GetMask(PhysicsLayers.UnitName);
            _floorMask = LayerMask.GetMask(PhysicsLayers.FloorName);
        }

        var ray = camera.ScreenPointToRay(Input.MousePosition);
        int under = Physics.Raycast(ray, out var slotHit, RayLength, _unitMask) ? SlotIndexOf(slotHit.Collider.GameObject) : -1;
        var floor = Physics.Raycast(ray, out var floorHit, RayLength, _floorMask) ? floorHit.Point : Vector3.Zero;

        if (Input.GetMouseButtonDown(0) && under >= 0)
        {
            var unit = Units[under];
            _selectedObject = unit.code != UnitCodes.Empty && Liveness.IsPresent(unit.go) ? unit.go : null;
        }
        if (_selectedObject is null) return;

        _selectedObject.Transform.Position = new Vector3(floor.X, DragHeight, floor.Z);
        InitBattleField();
        int source = SourceSlot();
        if (under >= 0 && Accepts(under, source)) Marker(under).SetActive(true);

        if (!released) return;
        int target = under >= 0 ? under : source;
        ChangePos(source, target);
        Marker(target).SetActive(false);
        _selectedObject = null;
    }

    /// <summary>The focus picks up the unit of slot <paramref name="slot"/> (nothing when it is empty or a unit is in hand already); it floats over its slot.</summary>
    public bool PickUp(int slot)
    {
        var unit = Units[slot];
        if (_selectedObject is not null || unit.code == UnitCodes.Empty || !Liveness.IsPresent(unit.go)) return false;
        _selectedObject = unit.go;
        _pickedByFocus = true;
        HoverPicked(slot);
        return true;
    }

    /// <summary>The unit the focus holds floats over slot <paramref name="slot"/>, whose marker lights when it would take it.</summary>
    public void HoverPicked(int slot)
    {
        if (!IsPickedByFocus) return;
        var at = Slot(slot).Position;
        _selectedObject!.Transform.Position = new Vector3(at.X, DragHeight, at.Z);
        InitBattleField();
        if (Accepts(slot, SourceSlot())) Marker(slot).SetActive(true);
    }

    /// <summary>The focus puts the unit in hand down on slot <paramref name="slot"/>: moved, merged or back on its own slot, as a drop there.</summary>
    public void PutPickedOn(int slot)
    {
        if (!IsPickedByFocus) return;
        _pickedByFocus = false;
        ChangePos(SourceSlot(), slot);
        InitBattleField();
    }

    /// <summary>The unit the focus holds goes back onto its own slot.</summary>
    public void CancelPick()
    {
        if (!IsPickedByFocus) return;
        _pickedByFocus = false;
        DropBack();
    }

    /// <summary>Whether slot <paramref name="target"/> would take the unit of slot <paramref name="source"/>: it is empty or holds the same code.</summary>
    bool Accepts(int target, int source) =>
        Units[target].code == UnitCodes.Empty || Units[target].code == Units[source].code;

    /// <summary>The slot that holds the dragged unit: the highest such index, 0 when none does.</summary>
    int SourceSlot()
    {
        var units = Units;
        for (int i = units.Length - 1; i >= 0; i--)
            if (_selectedObject is not null && units[i].go == _selectedObject) return i;
        return 0;
    }

    /// <summary>The slot index a collider's object is named by, or −1 with an error line when its name is none.</summary>
    int SlotIndexOf(GameObject collider)
    {
        if (int.TryParse(collider.Name, NumberStyles.None, CultureInfo.InvariantCulture, out int index) && index < Units.Length) return index;
        Debug.LogError($"Content fault: the collider \"{collider.Name}\" on the layer \"{PhysicsLayers.UnitName}\" is not named by a slot index.");
        return -1;
    }

    void DropBack()
    {
        int source = SourceSlot();
        ChangePos(source, source);
        InitBattleField();
        _selectedObject = null;
    }

    /// <summary>
    /// Drops the dragged unit of slot <paramref name="current"/> on slot <paramref name="after"/>:
    /// onto an equal unit it merges (top levels never do), onto an empty slot it moves, and
    /// anywhere else it goes back to its own slot. The board is saved in every case.
    /// </summary>
    public void ChangePos(int current, int after)
    {
        if (_selectedObject is null) return;
        var units = Units;
        if (units[after].code != UnitCodes.Empty)
        {
            int code = units[current].code;
            if (!UnitCodes.IsTopLevel(code) && current != after && code == units[after].code)
            {
                Merge(current, after);
                _game.SaveUnits();
                return;
            }
            PutOnSlot(_selectedObject, current);
        }
        else
        {
            units[after] = units[current];
            units[current] = default;
            PutOnSlot(_selectedObject, after);
            _selectedObject.Transform.SetParent(Slot(after));
            if (_selectedObject.GetComponent<Unit>() is { } unit) unit.Pos = after;
        }
        _selectedObject = null;
        _game.SaveUnits();
    }

    /// <summary>Two equal units become one of the next code in slot <paramref name="after"/>, with a burst and the merge sound.</summary>
    public void Merge(int current, int after)
    {
        var units = Units;
        int code = units[current].code;
        EngineObject.Destroy(units[current].go);
        EngineObject.Destroy(units[after].go);
        units[current] = default;
        units[after] = new UnitInfo { code = code + 1 };
        _selectedObject = null;

        var slot = Slot(after).Position;
        if (Resources.Load<GameObject>(MergeEffect) is { } effect) EngineObject.Instantiate(effect, new Vector3(slot.X, 0f, slot.Z), Quaternion.Identity);
        AddNewUnit(code + 1, after);
        if (Camera.Main is { } camera) Managers.Sound.SpawnSound(MergeSound, camera.Transform.Position);
    }

    /// <summary>
    /// Makes a unit of <paramref name="code"/> on slot <paramref name="pos"/> and records it there;
    /// a code never collected before opens the new-unit pop-up and plays the unit's voice.
    /// Null, with the slot left as it was, when the unit template is missing.
    /// </summary>
    public GameObject? AddNewUnit(int code, int pos)
    {
        if (Managers.Collection.Collected.TryGetValue(code, out bool collected) && !collected)
        {
            _game.MainUI?.ShowNewCollection(code);
            Managers.Sound.SpawnSound(UnitResources.Voice(code));
        }
        var go = InstantiateUnit();
        if (go is null) return null;
        var unit = go.GetComponent<Unit>();
        unit?.Init(code, pos, false);
        unit?.ShowLevel();
        PlaceOnSlot(go, pos, SetSize(code));
        SetSprite(go, UnitResources.Picture(code));
        Units[pos] = new UnitInfo { code = code, go = go };
        return go;
    }

    public bool HasEmptyPos() => Array.Exists(Units, static u => u.code == UnitCodes.Empty);

    /// <summary>Buys a unit into the lowest empty slot; false, with nothing spent, when the gold is short or the board full.</summary>
    public bool PurchaseUnit(int code, int cost)
    {
        if (_game.Gold < cost) return false;
        int slot = Array.FindIndex(Units, static u => u.code == UnitCodes.Empty);
        if (slot < 0) return false;
        if (AddNewUnit(code, slot) is null) return false;
        _game.UseGold(cost);
        _game.SaveUnits();
        Managers.Sound.SpawnSound(PurchaseSound, Slot(slot).Position);
        return true;
    }

    /// <summary>Hides the marker of every ally slot.</summary>
    public void InitBattleField()
    {
        for (int i = 0; i < Units.Length; i++) Marker(i).SetActive(false);
    }

    /// <summary>The world scale of a unit: 0.49 + 0.03 × its level, from 0.52 at level 1 to 0.79 at level 10.</summary>
    public static Vector3 SetSize(int code) => new(0.49f + 0.03f * UnitCodes.Level(code));

    /// <summary>The battle's start drops a unit still held back on its own slot.</summary>
    internal void ReleaseSelection()
    {
        _pickedByFocus = false;
        if (_selectedObject is null) return;
        PutOnSlot(_selectedObject, SourceSlot());
        _selectedObject = null;
    }

    GameObject Marker(int pos) => Slot(pos).GetChild(MarkerChild).GameObject;

    void PutOnSlot(GameObject go, int pos)
    {
        var slot = Slot(pos).Position;
        go.Transform.Position = new Vector3(slot.X, BoardHeight, slot.Z);
    }

    /// <summary>Detached, on the slot's spot at the board's height, at <paramref name="scale"/>, then a child of the slot keeping that placement.</summary>
    void PlaceOnSlot(GameObject go, int pos, Vector3 scale)
    {
        go.Transform.SetParent(null);
        PutOnSlot(go, pos);
        go.Transform.LocalScale = scale;
        go.Transform.SetParent(Slot(pos));
    }

    /// <summary>A new unit from the template "Chibi", or null (the load logs the fault) when it is missing.</summary>
    internal static GameObject? InstantiateUnit() =>
        Resources.Load<GameObject>(UnitTemplate) is { } template ? EngineObject.Instantiate(template) : null;

    /// <summary>Shows <paramref name="path"/> on the unit's picture, the first sprite renderer in its tree.</summary>
    internal static void SetSprite(GameObject go, string path)
    {
        if (go.GetComponentInChildren<SpriteRenderer>(true) is { } picture) picture.Sprite = Resources.Load<Sprite>(path);
    }
}
