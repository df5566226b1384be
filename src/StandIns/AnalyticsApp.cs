namespace Zorbel.StandIns;

/// <summary>The handle of the analytics service's default app, which the game keeps once the service is available.</summary>
public sealed class AnalyticsApp
{
    AnalyticsApp(string name) => Name = name;

    public string Name { get; }

    public static AnalyticsApp DefaultInstance { get; } = new("[DEFAULT]");
}
