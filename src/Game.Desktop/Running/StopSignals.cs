using System.Runtime.InteropServices;

namespace Zorbel.Desktop.Running;

/// <summary>
/// Ctrl+C and SIGTERM end a run as closing the window does: the main loop stops after its frame
/// and the run finishes normally, keeping everything saved. A second signal, while the first is
/// still being honoured, ends the process at once as the system would.
/// </summary>
public sealed class StopSignals : IDisposable
{
    readonly List<PosixSignalRegistration> _registrations = new();
    int _received;

    /// <param name="stop">Asks the main loop to stop; called on the signal's thread.</param>
    public StopSignals(Action stop)
    {
        foreach (var signal in new[] { PosixSignal.SIGINT, PosixSignal.SIGTERM })
        {
            try
            {
                _registrations.Add(PosixSignalRegistration.Create(signal, context =>
                {
                    if (Interlocked.Increment(ref _received) > 1) return;
                    context.Cancel = true;
                    stop();
                }));
            }
            // Where the system offers no such signal, its default ending stays.
            catch (PlatformNotSupportedException) { }
        }
    }

    public void Dispose()
    {
        foreach (var registration in _registrations) registration.Dispose();
    }
}
