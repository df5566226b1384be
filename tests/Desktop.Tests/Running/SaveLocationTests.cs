/*
 * Checks the default save folder for Linux, Windows and macOS. The environment is passed in as a
 * lookup and the system as a value, so the cases do not depend on the machine or its real
 * variables.
 */
using Zorbel.Desktop.Running;

namespace Zorbel.Desktop.Tests.Running;

public class SaveLocationTests
{
    /// <summary>
    /// An unset, an empty and a relative XDG_DATA_HOME are treated alike: only the absolute path is
    /// followed, and the others fall back to HOME.
    /// </summary>
    [Theory]
    [InlineData("/data", "/home/ann", "/data/ZorbelRush")]
    [InlineData(null, "/home/ann", "/home/ann/.local/share/ZorbelRush")]
    [InlineData("", "/home/ann", "/home/ann/.local/share/ZorbelRush")]
    [InlineData("relative/data", "/home/ann", "/home/ann/.local/share/ZorbelRush")]
    public void The_save_folder_follows_the_xdg_data_home_or_falls_back_to_local_share(string? xdgDataHome, string home, string expected)
    {
        var environment = new Dictionary<string, string?> { ["XDG_DATA_HOME"] = xdgDataHome, ["HOME"] = home };
        Assert.Equal(expected, SaveLocation.Default(name => environment.GetValueOrDefault(name), DesktopSystem.Linux));
    }

    /// <summary>
    /// With APPDATA missing, the Windows folder is built from USERPROFILE. The last case has a
    /// slash at the end of HOME, which must not be doubled in the result.
    /// </summary>
    [Theory]
    [InlineData(DesktopSystem.Windows, "APPDATA", @"C:\Users\ann\AppData\Roaming", @"C:\Users\ann\AppData\Roaming\ZorbelRush")]
    [InlineData(DesktopSystem.Windows, "USERPROFILE", @"D:\Profiles\ann", @"D:\Profiles\ann\AppData\Roaming\ZorbelRush")]
    [InlineData(DesktopSystem.MacOS, "HOME", "/Users/ann", "/Users/ann/Library/Application Support/ZorbelRush")]
    [InlineData(DesktopSystem.MacOS, "HOME", "/Users/ann/", "/Users/ann/Library/Application Support/ZorbelRush")]
    public void Windows_and_macos_keep_it_in_their_own_application_data(DesktopSystem system, string variable, string value, string expected)
    {
        // The Linux variables are set too: they must not lead another system astray.
        var environment = new Dictionary<string, string?> { [variable] = value, ["XDG_DATA_HOME"] = "/data" };
        // HOME is filled in only when it is not the variable under test; otherwise it would
        // overwrite the macOS value.
        if (variable != "HOME") environment["HOME"] = "/home/ann";
        Assert.Equal(expected, SaveLocation.Default(name => environment.GetValueOrDefault(name), system));
    }
}
