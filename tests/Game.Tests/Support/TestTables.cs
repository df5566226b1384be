using System.Globalization;

namespace Zorbel.Game.Tests.Support;

/// <summary>Small table texts for tests that need a table of a known shape.</summary>
public static class TestTables
{
    /// <summary>A stage table of stages 0 to count − 1, each a one-section road with no objects and one level-1 enemy on slot 0.</summary>
    public static string Stages(int count) =>
        "{ \"stages\": [" + string.Join(",", Enumerable.Range(0, count).Select(Stage)) + "] }";

    /// <summary>A one-stage table whose road of <paramref name="roadSize"/> sections holds the given source objects (JSON texts).</summary>
    public static string StageWithSources(int roadSize, params string[] sources) =>
        string.Create(CultureInfo.InvariantCulture, $"{{ \"stages\": [ {{ \"num\": 0, \"roadSize\": {roadSize}, \"sources\": [{string.Join(",", sources)}], \"enemies\": [{{ \"code\": 1, \"pos\": 0 }}] }} ] }}");

    /// <summary>One source object as JSON.</summary>
    public static string Source(int code, long value, double posX, double posZ) =>
        string.Create(CultureInfo.InvariantCulture, $"{{ \"code\": {code}, \"value\": {value}, \"posX\": {posX}, \"posZ\": {posZ} }}");

    public static string Stage(int num) =>
        string.Create(CultureInfo.InvariantCulture, $"{{ \"num\": {num}, \"roadSize\": 1, \"sources\": [], \"enemies\": [{{ \"code\": 1, \"pos\": 0 }}] }}");
}
