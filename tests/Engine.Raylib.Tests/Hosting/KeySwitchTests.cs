/*
 * Checks that a KeySwitch turns over on key presses and not on key state. Key events are queued,
 * Tick makes them the frame's input, and Follow then reads that input, so the order of these three
 * steps matters. Follow returns whether On differs from before the call.
 */
namespace Zorbel.Engine.Raylib.Tests.Hosting;

public class KeySwitchTests : IDisposable
{
    readonly EngineContext _context = EngineContext.Create();

    /// <summary>
    /// Each frame's F3 events ("d" down, "u" up), then the readout as the host sees it once the
    /// frame has ticked, as it draws.
    /// </summary>
    [Theory]
    [InlineData(new[] { "d" }, new[] { true })]
    [InlineData(new[] { "du", "", "du" }, new[] { true, true, false })]
    [InlineData(new[] { "d", "", "", "u" }, new[] { true, true, true, true })]
    [InlineData(new[] { "d", "u", "d", "u", "d" }, new[] { true, true, false, false, true })]
    [InlineData(new[] { "dudu" }, new[] { false })]
    [InlineData(new[] { "", "u" }, new[] { false, false })]
    public void F3_flips_the_readout_once_per_press_seen_after_the_frame(string[] frames, bool[] shown)
    {
        var readout = new KeySwitch(KeyCode.F3);
        var seen = new List<bool>();
        foreach (var events in frames)
        {
            foreach (char e in events)
            {
                if (e == 'd') _context.Input.QueueKeyDown(KeyCode.F3);
                else _context.Input.QueueKeyUp(KeyCode.F3);
            }
            _context.Tick(1f / 60f);
            bool flipped = readout.Follow(_context.Input);
            // Before the first frame the list is empty and LastOrDefault gives false, which
            // matches a switch that starts off.
            Assert.Equal(seen.LastOrDefault() != readout.On, flipped);
            seen.Add(readout.On);
        }
        // Two presses within one frame ("dudu") cancel out, so On stays false and Follow reports
        // no flip. A key held over several frames flips once, and a release without a press does
        // nothing.
        Assert.Equal(shown, seen);
    }

    [Fact]
    public void Other_keys_leave_the_readout_alone()
    {
        var readout = new KeySwitch(KeyCode.F3);
        _context.Input.QueueKeyDown(KeyCode.F2);
        _context.Input.QueueKeyDown(KeyCode.F4);
        _context.Tick(1f / 60f);
        Assert.False(readout.Follow(_context.Input));
        Assert.False(readout.On);
    }

    public void Dispose() => _context.Dispose();
}
