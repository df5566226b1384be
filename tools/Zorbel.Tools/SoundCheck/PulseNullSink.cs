using System.Diagnostics;

namespace Zorbel.Tools;

/// <summary>
/// A private PulseAudio server with one null sink, in a folder of its own, so that a recording
/// hears the game and nothing else on the machine. Runs as any user, root included (the server
/// then warns that it is meant for a user, and works). Stopping it removes its process only.
/// </summary>
public sealed class PulseNullSink : IDisposable
{
    public const string SinkName = "zorbel_check";

    /// <summary>The sink's format: what the game's mix is converted to, as a sound card would.</summary>
    public const int Rate = 48000;
    public const int Channels = 2;

    readonly Process _server;

    PulseNullSink(Process server, string socket)
    {
        _server = server;
        Server = "unix:" + socket;
    }

    /// <summary>What PULSE_SERVER names for a client of this server.</summary>
    public string Server { get; }

    /// <summary>Starts the server in <paramref name="folder"/>; throws <see cref="InvalidOperationException"/> when it does not answer within 10 s.</summary>
    public static PulseNullSink Start(string folder)
    {
        var runtime = Directory.CreateDirectory(Path.Combine(folder, "run")).FullName;
        string socket = Path.Combine(runtime, "native");
        string script = Path.Combine(folder, "default.pa");
        File.WriteAllLines(script,
        [
            $"load-module module-native-protocol-unix auth-anonymous=1 socket={socket}",
            $"load-module module-null-sink sink_name={SinkName} rate={Rate} channels={Channels} format=s16le",
            $"set-default-sink {SinkName}",
        ]);
        var start = new ProcessStartInfo("pulseaudio")
        {
            ArgumentList = { "-n", "-F", script, "--daemonize=no", "--exit-idle-time=-1", "--use-pid-file=no", "--log-target=file:" + Path.Combine(folder, "pulseaudio.log") },
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        Isolate(start.Environment, folder);
        var server = Process.Start(start) ?? throw new InvalidOperationException("pulseaudio did not start.");
        server.OutputDataReceived += (_, _) => { };
        server.ErrorDataReceived += (_, _) => { };
        server.BeginOutputReadLine();
        server.BeginErrorReadLine();
        var sink = new PulseNullSink(server, socket);
        var deadline = Stopwatch.StartNew();
        while (deadline.Elapsed < TimeSpan.FromSeconds(10))
        {
            if (server.HasExited) break;
            if (sink.Answers()) return sink;
            Thread.Sleep(100);
        }
        sink.Dispose();
        throw new InvalidOperationException($"pulseaudio did not answer on {socket}; see {Path.Combine(folder, "pulseaudio.log")}.");
    }

    /// <summary>Points a client at this server and its sink, away from any session server of the user.</summary>
    public void Direct(IDictionary<string, string?> environment)
    {
        environment["PULSE_SERVER"] = Server;
        environment["PULSE_SINK"] = SinkName;
    }

    bool Answers()
    {
        var info = new ProcessStartInfo("pactl") { ArgumentList = { "info" }, RedirectStandardOutput = true, RedirectStandardError = true };
        Direct(info.Environment);
        using var pactl = Process.Start(info);
        if (pactl is null) return false;
        string text = pactl.StandardOutput.ReadToEnd();
        pactl.WaitForExit();
        return pactl.ExitCode == 0 && text.Contains(SinkName, StringComparison.Ordinal);
    }

    /// <summary>The server keeps its socket, cookie and state under <paramref name="folder"/>, not in the user's own.</summary>
    static void Isolate(IDictionary<string, string?> environment, string folder)
    {
        environment["HOME"] = folder;
        environment["XDG_RUNTIME_DIR"] = Path.Combine(folder, "run");
        environment["XDG_CONFIG_HOME"] = Path.Combine(folder, "config");
        environment["PULSE_RUNTIME_PATH"] = Path.Combine(folder, "run");
        environment["PULSE_STATE_PATH"] = Path.Combine(folder, "state");
        environment.Remove("PULSE_SERVER");
        environment.Remove("DBUS_SESSION_BUS_ADDRESS");
    }

    public void Dispose()
    {
        if (!_server.HasExited)
        {
            _server.Kill();
            _server.WaitForExit(5000);
        }
        _server.Dispose();
    }
}
