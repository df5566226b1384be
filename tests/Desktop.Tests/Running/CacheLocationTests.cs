/*
 * Checks which cache folder CacheLocation picks from the environment: an empty or relative
 * XDG_CACHE_HOME counts as unset, and without a home folder either there is none.
 */
using Zorbel.Desktop.Running;

namespace Zorbel.Desktop.Tests.Running;

public class CacheLocationTests
{
    [Theory]
    [InlineData("/cache", "/home/ann", "/cache/ZorbelRush")]
    [InlineData(null, "/home/ann", "/home/ann/.cache/ZorbelRush")]
    [InlineData("", "/home/ann", "/home/ann/.cache/ZorbelRush")]
    [InlineData("relative/cache", "/home/ann", "/home/ann/.cache/ZorbelRush")]
    [InlineData(null, null, null)]
    public void The_cache_folder_follows_the_xdg_cache_home_or_falls_back_to_dot_cache(string? xdgCacheHome, string? home, string? expected)
    {
        // The variables come from a dictionary through a lookup function, so the process's real
        // environment plays no part.
        var environment = new Dictionary<string, string?> { ["XDG_CACHE_HOME"] = xdgCacheHome, ["HOME"] = home };
        Assert.Equal(expected, CacheLocation.Default(name => environment.GetValueOrDefault(name)));
    }
}
