using System.Text.Json.Serialization;

namespace Zorbel.Game.Tables;

public static partial class Protocol
{
    /// <summary>Statistics of one unit kind.</summary>
    public sealed class UnitInfo
    {
        /// <summary>Key: the unit code.</summary>
        [JsonRequired] public int code;

        /// <summary>Hit points one hit takes from the target.</summary>
        [JsonRequired] public int attack;

        /// <summary>Hit points at the start of every battle.</summary>
        [JsonRequired] public int maxHp;

        /// <summary>Distance at which the unit stops and attacks; 10 or more makes it shoot arrows.</summary>
        [JsonRequired] public float range;
    }
}
