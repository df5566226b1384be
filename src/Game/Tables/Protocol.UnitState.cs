namespace Zorbel.Game.Tables;

public static partial class Protocol
{
    /// <summary>Phase of one combat unit.</summary>
    public enum UnitState
    {
        Idle = 0,
        Moving = 1,
        Attacking = 2,
        Dead = 3,
    }
}
