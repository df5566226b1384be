using System.Runtime.InteropServices;

namespace Zorbel.Desktop.Running;

/// <summary>
/// On Linux, SIGUSR1 asks the running game to write its <c>--state</c> file after the frame in
/// progress, so that a test driving the window from outside can read the state between its
/// steps. Elsewhere, or where the signal cannot be taken, it does nothing.
/// </summary>
public sealed class StateSignal : IDisposable
{
    // Linux numbers SIGUSR1 10 on every architecture it runs .NET on; .NET names no such signal.
    const int LinuxSigUsr1 = 10;

    readonly PosixSignalRegistration? _registration;

    /// <param name="request">Asks for the state; called on the signal's thread.</param>
    public StateSignal(Action request)
    {
        if (!OperatingSystem.IsLinux()) return;
        try
        {
            _registration = PosixSignalRegistration.Create((PosixSignal)LinuxSigUsr1, context =>
            {
                // Taken: the signal's own default would end the process.
                context.Cancel = true;
                request();
            });
        }
        catch (Exception ex) when (ex is PlatformNotSupportedException or IOException) { }
    }

    public void Dispose() => _registration?.Dispose();
}
