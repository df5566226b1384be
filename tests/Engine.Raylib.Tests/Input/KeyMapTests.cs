/*
 * Checks the table that turns engine keys into raylib keys. One test compares KeyMap.All with the
 * KeyCode enum, so a key added there without a mapping fails; the other samples single pairs
 * through KeyMap.ToRaylib.
 */
using Raylib_cs;

namespace Zorbel.Engine.Raylib.Tests.Input;

public class KeyMapTests
{
    [Fact]
    public void Every_engine_key_has_its_own_raylib_key()
    {
        var keys = Enum.GetValues<KeyCode>().Where(k => k != KeyCode.None).ToList();
        // The comparison includes order: the table must list its keys as the enum's values run,
        // without None.
        Assert.Equal(keys, KeyMap.All.Select(p => p.Key));
        // Two engine keys sharing a raylib key would make the distinct count smaller.
        Assert.Equal(keys.Count, KeyMap.All.Select(p => p.Raylib).Distinct().Count());
    }

    [Theory]
    [InlineData(KeyCode.A, KeyboardKey.A)]
    [InlineData(KeyCode.Z, KeyboardKey.Z)]
    [InlineData(KeyCode.Alpha0, KeyboardKey.Zero)]
    [InlineData(KeyCode.Alpha9, KeyboardKey.Nine)]
    [InlineData(KeyCode.F12, KeyboardKey.F12)]
    [InlineData(KeyCode.LeftArrow, KeyboardKey.Left)]
    [InlineData(KeyCode.None, KeyboardKey.Null)]
    public void Letters_digits_and_function_keys_line_up_by_name(KeyCode key, KeyboardKey raylib)
    {
        Assert.Equal(raylib, KeyMap.ToRaylib(key));
    }
}
