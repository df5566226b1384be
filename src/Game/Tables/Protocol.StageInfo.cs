using System.Text.Json.Serialization;

namespace Zorbel.Game.Tables;

public static partial class Protocol
{
    /// <summary>One stage: its road and its enemy line-up.</summary>
    public sealed class StageInfo
    {
        /// <summary>Key: the zero-based index in the stage order.</summary>
        [JsonRequired] public int num;

        /// <summary>Road length in sections of 60 world units.</summary>
        [JsonRequired] public int roadSize;

        /// <summary>Objects on the road, placed in list order.</summary>
        [JsonRequired] public List<StageSourceInfo> sources = new();

        /// <summary>Enemy units of the battle, placed in list order.</summary>
        [JsonRequired] public List<EnemiesInfo> enemies = new();
    }
}
