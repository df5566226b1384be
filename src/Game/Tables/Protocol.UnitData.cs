/*
 * Turns the JSON unit list into a dictionary keyed by code, which stage enemies refer to.
 */
using System.Text.Json.Serialization;

namespace Zorbel.Game.Tables;

public static partial class Protocol
{
    /// <summary>Root of the unit table.</summary>
    public sealed class UnitData : ILoader<int, UnitInfo>
    {
        [JsonRequired] public List<UnitInfo> units = new();

        public Dictionary<int, UnitInfo> MakeDict()
        {
            var dict = new Dictionary<int, UnitInfo>();
            // Add throws on a repeated code; DataManager catches that and fails the load.
            foreach (var unit in units) dict.Add(unit.code, unit);
            return dict;
        }
    }
}
