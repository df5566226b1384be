/*
 * Checks how GlFlush looks up the glFlush function, with fake load and symbol lookups in place of
 * real libraries. Find tries the names in order until one yields the symbol; failing that, Flush
 * does nothing.
 */
using System.Runtime.InteropServices;
using Zorbel.Engine;
using Zorbel.Engine.Raylib;

namespace Zorbel.Desktop.Tests.Hosting;

public sealed class GlFlushTests : IDisposable
{
    readonly EngineContext _context = EngineContext.Create();
    /// <summary>
    /// Held in a field so the garbage collector cannot free the delegate while its native pointer
    /// is in use.
    /// </summary>
    readonly Action _counted;
    int _flushes;

    public GlFlushTests() => _counted = () => _flushes++;

    public void Dispose() => _context.Dispose();

    [Fact]
    public void Without_a_library_flushing_does_nothing_and_the_log_says_so_once()
    {
        var loaded = new List<string>();
        // Each load returns 0, meaning not found, so both names are tried.
        var flush = GlFlush.Find(_context.Log, ["libGL.so.1", "libGL.so"], name => { loaded.Add(name); return 0; }, (_, _) => 0);
        flush.Flush();
        flush.Flush();

        Assert.False(flush.Available);
        Assert.Equal(["libGL.so.1", "libGL.so"], loaded);
        // One log entry remains after two flushes, so the message does not repeat per call.
        Assert.Single(_context.Log.Recent, l => l.Level == LogLevel.Info && l.Text.Contains("glFlush was not found", StringComparison.Ordinal));
    }

    [Fact]
    public void A_library_without_the_symbol_is_passed_over_for_the_next()
    {
        nint function = Marshal.GetFunctionPointerForDelegate(_counted);
        var asked = new List<(nint Library, string Symbol)>();
        // The first library loads as 11 but lacks the symbol; the second loads as 22 and has it.
        var flush = GlFlush.Find(_context.Log, ["first", "second", "third"], name => name == "first" ? 11 : 22,
            (library, symbol) => { asked.Add((library, symbol)); return library == 22 ? function : 0; });
        flush.Flush();
        flush.Flush();

        Assert.True(flush.Available);
        // The third library is never asked, since the search ends at the first match.
        Assert.Equal([(11, "glFlush"), (22, "glFlush")], asked);
        Assert.Equal(2, _flushes);
        Assert.DoesNotContain(_context.Log.Recent, l => l.Text.Contains("glFlush", StringComparison.Ordinal));
    }
}
