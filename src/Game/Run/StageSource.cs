using Zorbel.Engine;
using Zorbel.Game.Tables;

namespace Zorbel.Game.Run;

/// <summary>
/// An object placed on the road from the stage table. The road builder sets <see cref="Value"/>
/// from the placement before the object first becomes active; what it means depends on the kind
/// of object. A template whose object needs no behaviour of its own carries this plain base.
/// </summary>
public class StageSource : Behaviour, IRoadObject
{
    public int Value;

    /// <inheritdoc/>
    public virtual string? RefuseValue(int value) => null;
}
