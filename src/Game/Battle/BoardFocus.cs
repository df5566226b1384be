using System.Numerics;
using Zorbel.Engine;
using Zorbel.Engine.UI;
using Zorbel.Game.Flow;
using static Zorbel.Game.Tables.Protocol;

namespace Zorbel.Game.Battle;

/// <summary>
/// The merge board's slots as places for the keyboard and pad focus, while merging: Enter or A
/// on a slot with a unit picks that unit up, and on another slot puts it down there (moved, or
/// merged with an equal unit); the unit in hand floats over the focused slot, whose marker lights
/// when it would take it. The ring goes round the slot and its unit as the camera sees them. It
/// sits on the battle field, and offers the slots only in the Merge state.
/// </summary>
public sealed class BoardFocus : Behaviour, IFocusTargetSource, IUpdatable
{
    /// <summary>Half a slot's tile in world units.</summary>
    const float HalfSlot = 1f;

    /// <summary>How high above its slot the ring reaches, so it goes round the unit standing there too.</summary>
    const float UnitHeight = 2.4f;

    static readonly Vector3[] s_box =
    [
        new(-HalfSlot, 0f, -HalfSlot), new(HalfSlot, 0f, -HalfSlot), new(HalfSlot, 0f, HalfSlot), new(-HalfSlot, 0f, HalfSlot),
        new(0f, UnitHeight, 0f),
    ];

    static FocusNavigator Focus => EngineContext.Current.Ui.Focus;

    protected override void OnEnable() => Focus.AddSource(this);
    protected override void OnDisable() => Focus.RemoveSource(this);

    public void AddTargets(List<FocusTarget> targets)
    {
        var game = Managers.Game;
        if (game.State != GameState.Merge || Camera.Main is not { } camera) return;
        var field = game.BattleStage;
        int slots = Math.Min(field.ChildCount, game.AllySlots.Length);
        for (int i = 0; i < slots; i++)
        {
            var slot = field.GetChild(i);
            targets.Add(new FocusTarget(slot, ScreenRect(camera, slot.Position)));
        }
    }

    public void Press(object key)
    {
        if (key is not Transform slot) return;
        var board = Managers.Game.Board;
        int index = slot.GetSiblingIndex();
        if (board.IsPickedByFocus) board.PutPickedOn(index);
        else board.PickUp(index);
    }

    /// <summary>The unit in hand follows the focus from slot to slot.</summary>
    public void Update()
    {
        var board = Managers.Game.Board;
        if (!board.IsPickedByFocus) return;
        if (Focus.Current is { Key: Transform slot, Source: var source } && ReferenceEquals(source, this)) board.HoverPicked(slot.GetSiblingIndex());
    }

    /// <summary>The screen rectangle round a slot's tile and the unit on it, as the camera sees them.</summary>
    static Rect ScreenRect(Camera camera, Vector3 centre)
    {
        float minX = float.MaxValue, minY = float.MaxValue, maxX = float.MinValue, maxY = float.MinValue;
        foreach (var offset in s_box)
        {
            var p = camera.WorldToScreenPoint(centre + offset);
            minX = Math.Min(minX, p.X);
            maxX = Math.Max(maxX, p.X);
            minY = Math.Min(minY, p.Y);
            maxY = Math.Max(maxY, p.Y);
        }
        return new Rect(minX, minY, maxX - minX, maxY - minY);
    }
}
