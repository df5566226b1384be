using System.Diagnostics;
using System.Globalization;
using System.Runtime.InteropServices;
using Xunit.Abstractions;

namespace Zorbel.Window.Tests.Support;

/// <summary>
/// The game started in a window of its own on the test's X server, from a save folder the test
/// made, with the consent already given and no advertisements to fill. The test uses it as a
/// person would, with keys, clicks, drags and the wheel through xdotool, reads the window's
/// pixels, and asks the game for its --state file (SIGUSR1) between steps.
/// </summary>
public sealed partial class GameWindow : IDisposable
{
    /// <summary>The window's size when it opens; the picture fills it.</summary>
    public const int Width = 540, Height = 960;

    const int SigInt = 2, SigUsr1 = 10, SigTerm = 15;
    static readonly TimeSpan StartTimeout = TimeSpan.FromSeconds(120);
    static readonly TimeSpan StepTimeout = TimeSpan.FromSeconds(20);

    readonly string _display;
    readonly string _folder;
    readonly Process _game;
    readonly ITestOutputHelper _output;

    GameWindow(string display, string folder, Process game, ulong window, ITestOutputHelper output)
    {
        _display = display;
        _folder = folder;
        _game = game;
        Id = window;
        _output = output;
    }

    public ulong Id { get; }
    public string SaveDir => Path.Combine(_folder, "save");
    string StateFile => Path.Combine(_folder, "state.json");
    string WindowArg => Id.ToString(CultureInfo.InvariantCulture);

    [LibraryImport("libc", EntryPoint = "kill", SetLastError = true)]
    private static partial int SendSignal(int pid, int signal);

    /// <summary>Starts the game on <paramref name="save"/> and waits until its Ready screen is up with nothing over it.</summary>
    public static GameWindow Start(XServer x, SaveSetup save, ITestOutputHelper output)
    {
        var folder = Directory.CreateTempSubdirectory("zorbel-window-test-").FullName;
        var saveDir = Path.Combine(folder, "save");
        save.WriteTo(saveDir);
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.Environment["DISPLAY"] = x.Display;
        foreach (var arg in new[] { Path.Combine(AppContext.BaseDirectory, "ZorbelRush.dll"), "--consent", "given", "--ads", "nofill", "--save-dir", saveDir, "--state", Path.Combine(folder, "state.json") })
            start.ArgumentList.Add(arg);
        var game = Process.Start(start)!;
        game.OutputDataReceived += (_, _) => { };
        game.ErrorDataReceived += (_, _) => { };
        game.BeginOutputReadLine();
        game.BeginErrorReadLine();
        ulong window = 0;
        var clock = Stopwatch.StartNew();
        while (window == 0)
        {
            if (game.HasExited) throw new InvalidOperationException($"The game ended with code {game.ExitCode} before its window opened.");
            if (clock.Elapsed > StartTimeout) throw new TimeoutException("The game's window did not open.");
            Thread.Sleep(100);
            var found = TrySearch(x.Display, game.Id);
            if (found is { } id) window = id;
        }
        var result = new GameWindow(x.Display, folder, game, window, output);
        result.Focus();
        result.WaitFor(static s => s.State == "Ready", "the Ready screen", StartTimeout);
        // The loading screen fades out over the Ready screen, holding the input until it is gone.
        Thread.Sleep(1500);
        return result;
    }

    static ulong? TrySearch(string display, int pid)
    {
        try
        {
            var found = Xdo.Run(display, "search", "--onlyvisible", "--pid", pid.ToString(CultureInfo.InvariantCulture)).Split('\n', StringSplitOptions.RemoveEmptyEntries);
            return found.Length > 0 ? ulong.Parse(found[0], CultureInfo.InvariantCulture) : null;
        }
        // xdotool exits with 1 while it finds nothing.
        catch (InvalidOperationException) { return null; }
    }

    /// <summary>The game's state after the frame in progress.</summary>
    public GameState State()
    {
        if (File.Exists(StateFile)) File.Delete(StateFile);
        if (SendSignal(_game.Id, SigUsr1) != 0) throw new InvalidOperationException($"The game (process {_game.Id}) cannot be signalled: {Marshal.GetLastPInvokeError()}.");
        var clock = Stopwatch.StartNew();
        while (!File.Exists(StateFile))
        {
            if (_game.HasExited) throw new InvalidOperationException($"The game ended with code {_game.ExitCode}.");
            if (clock.Elapsed > StepTimeout) throw new TimeoutException("The game wrote no state.");
            Thread.Sleep(20);
        }
        return GameState.Parse(File.ReadAllText(StateFile));
    }

    /// <summary>Asks for the state until it passes <paramref name="until"/>; fails naming <paramref name="what"/> and the last state seen.</summary>
    public GameState WaitFor(Func<GameState, bool> until, string what, TimeSpan? timeout = null)
    {
        var clock = Stopwatch.StartNew();
        while (true)
        {
            var state = State();
            if (until(state)) return state;
            if (clock.Elapsed > (timeout ?? StepTimeout)) throw new TimeoutException($"Waited in vain for {what}; the game's state: {state}.");
            Thread.Sleep(100);
        }
    }

    public Picture Capture() => X11.Capture(_display, Id);

    /// <summary>Captures the window until the picture passes <paramref name="until"/>; fails naming <paramref name="what"/>.</summary>
    public Picture WaitForPicture(Func<Picture, bool> until, string what, TimeSpan? timeout = null)
    {
        var clock = Stopwatch.StartNew();
        while (true)
        {
            var picture = Capture();
            if (until(picture)) return picture;
            if (clock.Elapsed > (timeout ?? StepTimeout)) throw new TimeoutException($"Waited in vain for {what} in the window's picture{Keep(picture, what)}.");
            Thread.Sleep(50);
        }
    }

    /// <summary>One press and release of a key, by its X name ("space", "Escape", "F3", "b").</summary>
    public void Key(string key) => Xdo.Run(_display, "key", key);

    /// <summary>Holds a key down for <paramref name="milliseconds"/>.</summary>
    public void Hold(string key, int milliseconds) =>
        Xdo.Run(_display, "keydown", key, "sleep", Seconds(milliseconds), "keyup", key);

    /// <summary>A click of the primary button at a window point.</summary>
    public void Click(int x, int y) => Xdo.Run(_display, "mousemove", "--window", WindowArg, Text(x), Text(y), "sleep", "0.05", "click", "1");

    /// <summary>Presses at <paramref name="from"/>, moves to <paramref name="to"/> in steps a frame or two apart, and lets go there.</summary>
    public void Drag((int X, int Y) from, (int X, int Y) to, int steps = 12)
    {
        var args = new List<string> { "mousemove", "--window", WindowArg, Text(from.X), Text(from.Y), "sleep", "0.05", "mousedown", "1", "sleep", "0.05" };
        for (int i = 1; i <= steps; i++)
        {
            int x = from.X + (to.X - from.X) * i / steps, y = from.Y + (to.Y - from.Y) * i / steps;
            args.AddRange(["mousemove", "--window", WindowArg, Text(x), Text(y), "sleep", "0.03"]);
        }
        args.AddRange(["sleep", "0.1", "mouseup", "1"]);
        Xdo.Run(_display, [.. args]);
    }

    /// <summary>Turns the wheel at a window point: <paramref name="notches"/> below 0 toward the user (down a list), above 0 away.</summary>
    public void Wheel(int x, int y, int notches)
    {
        var args = new List<string> { "mousemove", "--window", WindowArg, Text(x), Text(y), "sleep", "0.05" };
        for (int i = 0; i < Math.Abs(notches); i++) args.AddRange(["click", notches < 0 ? "5" : "4", "sleep", "0.03"]);
        Xdo.Run(_display, [.. args]);
    }

    /// <summary>Moves the window to the screen's corner and gives it a new size; the server reads back only pixels on the screen.</summary>
    public void Resize(int width, int height) =>
        Xdo.Run(_display, "windowmove", "--sync", WindowArg, "0", "0", "windowsize", "--sync", WindowArg, Text(width), Text(height));

    public void Focus() => Xdo.Run(_display, "windowfocus", "--sync", WindowArg);

    /// <summary>Gives the focus to the desktop behind the window, as a click on another window would.</summary>
    public void Unfocus() => Xdo.Run(_display, "windowfocus", X11.RootWindow(_display).ToString(CultureInfo.InvariantCulture));

    public void Minimise() => X11.SetMinimised(_display, Id, true);

    public void Restore() => X11.SetMinimised(_display, Id, false);

    /// <summary>Ends the game as a person would and returns its exit code and the state it wrote as it ended.</summary>
    public (int ExitCode, GameState State) End(Ending ending = Ending.Terminate)
    {
        if (File.Exists(StateFile)) File.Delete(StateFile);
        switch (ending)
        {
            case Ending.CloseButton: X11.RequestClose(_display, Id); break;
            case Ending.Interrupt: SendSignal(_game.Id, SigInt); break;
            default: SendSignal(_game.Id, SigTerm); break;
        }
        if (!_game.WaitForExit(20_000)) throw new TimeoutException($"The game did not end within 20 s of {ending}.");
        Assert.True(File.Exists(StateFile), $"the game wrote its state as it ended by {ending}");
        return (_game.ExitCode, GameState.Parse(File.ReadAllText(StateFile)));
    }

    /// <summary>An int the save file holds.</summary>
    public int SavedInt(string key)
    {
        using var save = System.Text.Json.JsonDocument.Parse(File.ReadAllText(Path.Combine(SaveDir, "save.json")));
        return save.RootElement.GetProperty("entries").GetProperty(key).GetProperty("value").GetInt32();
    }

    /// <summary>The game's log so far.</summary>
    public string Log => File.ReadAllText(Path.Combine(SaveDir, "zorbel.log"));

    /// <summary>Saves the picture a failed check last saw into the folder <c>ZORBEL_WINDOW_TESTS_OUT</c> names, if any; says where.</summary>
    static string Keep(Picture picture, string what)
    {
        if (Environment.GetEnvironmentVariable(OutVariable) is not { Length: > 0 } folder) return "";
        Directory.CreateDirectory(folder);
        var name = new string([.. what.Select(static c => char.IsAsciiLetterOrDigit(c) ? c : '-')]);
        var path = Path.Combine(folder, name[..Math.Min(name.Length, 80)] + ".png");
        picture.SavePng(path);
        return $" (its last picture: {path})";
    }

    /// <summary>The folder for the pictures of failed checks.</summary>
    public const string OutVariable = "ZORBEL_WINDOW_TESTS_OUT";

    static string Text(int value) => value.ToString(CultureInfo.InvariantCulture);
    static string Seconds(int milliseconds) => (milliseconds / 1000.0).ToString("0.###", CultureInfo.InvariantCulture);

    public void Dispose()
    {
        if (!_game.HasExited)
        {
            _game.Kill();
            _game.WaitForExit(10_000);
        }
        if (_game.ExitCode != 0 || Environment.GetEnvironmentVariable("ZORBEL_WINDOW_TESTS_LOG") == "1")
            _output.WriteLine(File.Exists(Path.Combine(SaveDir, "zorbel.log")) ? Log : "(no log)");
        _game.Dispose();
        try { Directory.Delete(_folder, true); } catch (IOException) { }
    }
}
