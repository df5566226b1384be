using Zorbel.Engine;

namespace Zorbel.Game.Flow;

public sealed partial class GameManager
{
    /// <summary>
    /// One board slot: a unit code (0 for an empty slot) and the unit's object, absent until the
    /// unit is placed. Only the codes are saved; the objects are made again from them.
    /// </summary>
    public struct UnitInfo
    {
        public int code;
        public GameObject? go;
    }
}
