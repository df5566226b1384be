using Zorbel.Engine;

namespace Zorbel.Game.Run;

/// <summary>
/// An object placed on the road from the stage table. The road builder sets <see cref="Value"/>
/// from the placement before the object first becomes active; what it means depends on the kind
/// of object. A template whose object needs no behaviour of its own carries this plain base.
/// </summary>
public class StageSource : Behaviour
{
    public int Value;

    /// <summary>
    /// Why a table's <paramref name="value"/> cannot be played on this kind of object, or null
    /// when it can. Asked of the template when the stage table loads, before any object is placed.
    /// </summary>
    public virtual string? RefuseValue(int value) => null;
}
