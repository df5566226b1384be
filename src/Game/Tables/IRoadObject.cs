namespace Zorbel.Game.Tables;

/// <summary>What the stage table's rules ask of a road object's template: whether it can play a table value.</summary>
public interface IRoadObject
{
    /// <summary>
    /// Why a table's <paramref name="value"/> cannot be played on this kind of object, or null
    /// when it can. Asked of the template when the stage table loads, before any object is placed.
    /// </summary>
    string? RefuseValue(int value);
}
