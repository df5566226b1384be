using Zorbel.Engine;

namespace Zorbel.Game.Runner;

/// <summary>
/// An object placed on the road from the stage table. The road builder sets <see cref="Value"/>
/// from the placement before the object first becomes active; what it means depends on the kind
/// of object. A template whose object needs no behaviour of its own carries this plain base.
/// </summary>
public class StageSource : Behaviour
{
    public int Value;
}
