namespace Zorbel.StandIns;

/// <summary>
/// Where the stand-ins find their screens. Set once per process, before the first stand-in shows
/// anything; the screens themselves keep their state per engine context.
/// </summary>
public static class StandInScreens
{
    static IStandInScreens? s_current;

    /// <summary>The screens in use; a stand-in asked to show something without them fails loudly.</summary>
    public static IStandInScreens Current =>
        Volatile.Read(ref s_current) ?? throw new InvalidOperationException("The stand-ins were asked to show a screen before the game handed its screens in.");

    public static void Use(IStandInScreens screens) => Volatile.Write(ref s_current, screens);
}
