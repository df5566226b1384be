using System.Text.Json.Serialization;

namespace Zorbel.Game.Tables;

public static partial class Protocol
{
    /// <summary>One enemy unit waiting on the battle field.</summary>
    public sealed class EnemiesInfo
    {
        /// <summary>Unit code: statistics from the unit table, picture "Enemies/{0}".</summary>
        [JsonRequired] public int code;

        /// <summary>Enemy slot, 0 to 14.</summary>
        [JsonRequired] public int pos;
    }
}
