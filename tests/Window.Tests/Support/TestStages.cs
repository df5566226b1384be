namespace Zorbel.Window.Tests.Support;

/// <summary>
/// A stage table of the tests' own, short roads that reach their screens fast: stage 0 adds
/// three runners at its gates and meets one level-1 enemy; stage 1's gates take five away, so
/// its run is lost at once; stage 2 is a long empty road, to steer and pause on.
/// </summary>
public static class TestStages
{
    public const string Json = """
        { "stages": [
          { "num": 0, "roadSize": 1,
            "sources": [ { "code": 1, "value": 3, "posX": -2.2, "posZ": 10.0 }, { "code": 1, "value": 3, "posX": 2.2, "posZ": 10.0 } ],
            "enemies": [ { "code": 1, "pos": 2 } ] },
          { "num": 1, "roadSize": 1,
            "sources": [ { "code": 1, "value": -5, "posX": -2.2, "posZ": 10.0 }, { "code": 1, "value": -5, "posX": 2.2, "posZ": 10.0 } ],
            "enemies": [ { "code": 1, "pos": 2 } ] },
          { "num": 2, "roadSize": 4, "sources": [], "enemies": [ { "code": 1, "pos": 2 } ] }
        ] }
        """;

    /// <summary>One stage whose road is empty, so that the first run's single runner reaches the board alone.</summary>
    public const string EmptyRoad = """
        { "stages": [ { "num": 0, "roadSize": 1, "sources": [], "enemies": [ { "code": 1, "pos": 2 } ] } ] }
        """;
}
