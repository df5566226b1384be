using System.Net.NetworkInformation;

namespace Zorbel.Engine.Raylib;

/// <summary>
/// Whether the machine has a working network, asked of the system every few seconds on a
/// worker thread, so a frame never waits for the answer. The host copies <see cref="Current"/>
/// into the context's reachability each frame.
/// </summary>
public sealed class ReachabilityProbe : IDisposable
{
    static readonly TimeSpan Interval = TimeSpan.FromSeconds(2);

    readonly Timer _timer;
    volatile bool _available = true;

    public ReachabilityProbe() => _timer = new Timer(_ => Probe(), null, TimeSpan.Zero, Interval);

    public NetworkReachability Current => _available ? NetworkReachability.ReachableViaLocalAreaNetwork : NetworkReachability.NotReachable;

    void Probe()
    {
        try { _available = NetworkInterface.GetIsNetworkAvailable(); }
        catch (NetworkInformationException) { _available = true; }
    }

    public void Dispose() => _timer.Dispose();
}
