using System.Numerics;
using Zorbel.Engine;

namespace Zorbel.Game.Run;

/// <summary>
/// An enemy group on the road: its children are the figures, kept inactive by the template;
/// the first <see cref="StageSource.Value"/> of them come out when the group first becomes
/// active. Runner i of the crowd attacks child i when the crowd enters the group's zone.
/// </summary>
public sealed class StageEnemy : StageSource
{
    const float FigureHeight = 1.03f;

    static readonly float[][] s_rows =
    [
        [0f],
        [-4f, 4f],
        [0f, -4f, 4f],
        [-1.5f, -4.5f, 4.5f, 1.5f],
    ];

    /// <summary>A group shows 1 up to as many figures as its template carries.</summary>
    public override string? RefuseValue(int value) =>
        value < 1 || value > Transform.ChildCount ? $"an enemy group of {value} figures; a group has 1 to {Transform.ChildCount}" : null;

    protected override void Awake()
    {
        int figures = Math.Min(Value, Transform.ChildCount);
        if (Value > Transform.ChildCount)
            Debug.LogError($"Content fault: the enemy group {Name} has {Transform.ChildCount} figures, not {Value}.");
        for (int i = 0; i < figures; i++) Transform.GetChild(i).GameObject.SetActive(true);
        SortEnemies();
    }

    /// <summary>Lines up groups of one to four figures across the road; larger groups keep the template's places.</summary>
    public void SortEnemies()
    {
        if (Value < 1 || Value > s_rows.Length) return;
        var row = s_rows[Value - 1];
        for (int i = 0; i < row.Length && i < Transform.ChildCount; i++)
            Transform.GetChild(i).LocalPosition = new Vector3(row[i], FigureHeight, 0f);
    }
}
