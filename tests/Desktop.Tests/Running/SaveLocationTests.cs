/*
 * Checks that the default save folder sits under XDG_DATA_HOME when that is an absolute path, and
 * under HOME's .local/share when it is null, empty or relative.
 */
using Zorbel.Desktop.Running;

namespace Zorbel.Desktop.Tests.Running;

public class SaveLocationTests
{
    [Theory]
    [InlineData("/data", "/home/ann", "/data/ZorbelRush")]
    [InlineData(null, "/home/ann", "/home/ann/.local/share/ZorbelRush")]
    [InlineData("", "/home/ann", "/home/ann/.local/share/ZorbelRush")]
    [InlineData("relative/data", "/home/ann", "/home/ann/.local/share/ZorbelRush")]
    public void The_save_folder_follows_the_xdg_data_home_or_falls_back_to_local_share(string? xdgDataHome, string home, string expected)
    {
        var environment = new Dictionary<string, string?> { ["XDG_DATA_HOME"] = xdgDataHome, ["HOME"] = home };
        // The lookup reads the dictionary, so the result doesn't depend on the variables of the
        // machine running the tests.
        Assert.Equal(expected, SaveLocation.Default(name => environment.GetValueOrDefault(name)));
    }
}
