/*
 * Checks which cache folder CacheLocation.Default chooses on each desktop system. The tests pass
 * in the system and a lookup over a dictionary, so the rules of all three can be checked on one
 * machine.
 */
using Zorbel.Desktop.Running;

namespace Zorbel.Desktop.Tests.Running;

public class CacheLocationTests
{
    /// <summary>
    /// XDG_CACHE_HOME counts only as an absolute path; null, empty or relative values fall back to
    /// .cache under HOME. With neither variable the result is null.
    /// </summary>
    [Theory]
    [InlineData("/cache", "/home/ann", "/cache/ZorbelRush")]
    [InlineData(null, "/home/ann", "/home/ann/.cache/ZorbelRush")]
    [InlineData("", "/home/ann", "/home/ann/.cache/ZorbelRush")]
    [InlineData("relative/cache", "/home/ann", "/home/ann/.cache/ZorbelRush")]
    [InlineData(null, null, null)]
    public void The_cache_folder_follows_the_xdg_cache_home_or_falls_back_to_dot_cache(string? xdgCacheHome, string? home, string? expected)
    {
        var environment = new Dictionary<string, string?> { ["XDG_CACHE_HOME"] = xdgCacheHome, ["HOME"] = home };
        Assert.Equal(expected, CacheLocation.Default(name => environment.GetValueOrDefault(name), DesktopSystem.Linux));
    }

    [Theory]
    [InlineData(DesktopSystem.Windows, "LOCALAPPDATA", @"C:\Users\ann\AppData\Local", @"C:\Users\ann\AppData\Local\ZorbelRush\Cache")]
    [InlineData(DesktopSystem.Windows, "USERPROFILE", @"D:\Profiles\ann", @"D:\Profiles\ann\AppData\Local\ZorbelRush\Cache")]
    [InlineData(DesktopSystem.Windows, "HOME", "/home/ann", null)]
    [InlineData(DesktopSystem.MacOS, "HOME", "/Users/ann", "/Users/ann/Library/Caches/ZorbelRush")]
    [InlineData(DesktopSystem.MacOS, "XDG_CACHE_HOME", "/cache", null)]
    public void Windows_and_macos_keep_it_in_their_own_cache_folders(DesktopSystem system, string variable, string value, string? expected)
    {
        // Only one variable is set and the others read as null, so HOME on Windows and
        // XDG_CACHE_HOME on macOS give no folder.
        var environment = new Dictionary<string, string?> { [variable] = value };
        Assert.Equal(expected, CacheLocation.Default(name => environment.GetValueOrDefault(name), system));
    }
}
