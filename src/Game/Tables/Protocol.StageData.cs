/*
 * Turns the JSON stage list into a dictionary keyed by num, whose gaps TableRules reports.
 */
using System.Text.Json.Serialization;

namespace Zorbel.Game.Tables;

public static partial class Protocol
{
    /// <summary>Root of the stage table.</summary>
    public sealed class StageData : ILoader<int, StageInfo>
    {
        [JsonRequired] public List<StageInfo> stages = new();

        public Dictionary<int, StageInfo> MakeDict()
        {
            var dict = new Dictionary<int, StageInfo>();
            // Needs FindNull to pass first: a null row would throw here.
            foreach (var stage in stages) dict.Add(stage.num, stage);
            return dict;
        }
    }
}
