using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Zorbel.Engine.Raylib;

/// <summary>
/// The desktop window around one engine context: it sizes the context's screen to the picture,
/// caps the frame rate, reports focus loss as a pause, queues mouse and keys as input, lets the
/// desktop's browser open web pages, and after each frame draws the picture and lets the sound device follow the sources.
/// F3 shows or hides the frame readout over the picture; F11 and Alt+Enter switch between the
/// window and full screen, and the window's place is remembered in <see cref="HostSettings.WindowFile"/>.
/// Main thread only; one host at a time.
/// </summary>
public sealed class RaylibHost : IDisposable
{
    /// <summary>The host's cap when the game asks for none: more than a display shows only heats the machine.</summary>
    public const int DefaultFrameRate = 60;

    /// <summary>A frame longer than this (a stall, a dragged window) counts as this long, so the game never leaps.</summary>
    public const float MaxFrameSeconds = 0.1f;

    readonly EngineContext _context;
    readonly PictureRenderer _renderer;
    readonly RaylibAudioDevice? _audio;
    readonly FocusPauseTracker _focus = new();
    readonly DeviceInput _input = new();
    readonly ReachabilityProbe _reachability = new();
    readonly FramePacer _pacer = new(GetTime, WaitTime);
    readonly bool _uncapped;
    readonly KeySwitch _readoutSwitch = new(KeyCode.F3);
    readonly KeySwitch _fullScreenSwitch = new(KeyCode.F11);
    readonly WindowKeeper _window;
    PictureLayout _layout;

    RaylibHost(EngineContext context, bool uncapped, WindowKeeper window, SdfAtlas fontAtlas)
    {
        _context = context;
        _uncapped = uncapped;
        _window = window;
        _renderer = new PictureRenderer(fontAtlas);
        _audio = RaylibAudioDevice.Open(context.Log);
        context.App.UrlOpener = BrowserOpener.For(context.Log);
        _input.Attach(context.Log);
        UpdateLayout();
    }

    /// <summary>Opens the window and the sound device; throws <see cref="HostException"/> when no window can be opened.</summary>
    public static RaylibHost Open(EngineContext context, HostSettings settings)
    {
        using var display = DisplayProbe.Open() ?? throw new HostException("There is no display to open a window on (is DISPLAY set?); --headless runs without one.");
        var file = settings.WindowFile is { } path ? new WindowPlacementFile(path, context.Log) : null;
        var remembered = file?.Read();
        // The font's distance field is pure arithmetic: it is worked out on other threads while this one waits for the window.
        var fontAtlas = Task.Run(() => SdfAtlas.Build(StrokeFont.Default));
        try
        {
            SetTraceLogLevel(LibraryMessages.Level);
            // Raylib would wait for the window's events inside a frame while the window is minimised,
            // so that a stop signal or a state request went unheard until it was restored; the loop
            // keeps turning instead, paced, drawing nothing (see EndFrame).
            SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.AlwaysRunWindow);
            InitWindow(remembered?.Width ?? settings.WindowWidth, remembered?.Height ?? settings.WindowHeight, settings.Title);
        }
        catch (DllNotFoundException ex)
        {
            throw new HostException($"The window library could not be loaded: {ex.Message}");
        }
        if (!IsWindowReady()) throw new HostException("Could not open a window; --headless runs without one.");
        SetExitKey(KeyboardKey.Null);
        SetWindowMinSize(MinWidth, MinHeight);
        settings.Icon?.Apply();
        var window = new WindowKeeper(file, context.Log, MinWidth, MinHeight);
        window.Restore(remembered);
        return new RaylibHost(context, settings.Uncapped, window, fontAtlas.Result);
    }

    const int MinWidth = 90;
    const int MinHeight = 160;

    public bool CloseRequested => WindowShouldClose();

    /// <summary>The figures F3 shows; the frame loop feeds it.</summary>
    public FrameReadout Readout { get; } = new();

    /// <summary>Before a frame: waits out the frame-rate cap, then applies the picture size, the pause state and the device input; returns the last frame's length in real seconds.</summary>
    public float BeginFrame()
    {
        int cap = _context.App.TargetFrameRate > 0 ? _context.App.TargetFrameRate : DefaultFrameRate;
        _pacer.WaitForNextFrame(_uncapped ? 0 : cap);
        _window.Follow();
        UpdateLayout();
        _context.App.InternetReachability = _reachability.Current;
        if (_focus.Update(IsWindowFocused(), IsWindowMinimized())) _context.App.SetPaused(_focus.Paused);
        _context.App.IsFocused = _focus.Focused;
        _input.Poll(_context.Input, _layout);
        if (_input.FullScreenChordPressed) _window.Switch();
        float frame = GetFrameTime(), counted = Math.Clamp(frame, 0f, MaxFrameSeconds);
        // The sound card's clock runs on through a stall; the wall time keeps up with it.
        _context.Clock.Slip(frame - counted);
        return counted;
    }

    /// <summary>After a frame: the sound device follows the sources and the picture is drawn and shown, unless the window is minimised.</summary>
    public void EndFrame()
    {
        _readoutSwitch.Follow(_context.Input);
        if (_fullScreenSwitch.Follow(_context.Input)) _window.Switch();
        _audio?.SetPaused(_context.App.IsPaused);
        _audio?.Follow(_context.Audio, _context.Clock.WallTime);
        if (_focus.Paused)
        {
            // Minimised: nothing to show, but the window's events must still come in, or it is never restored.
            PollInputEvents();
            return;
        }
        _renderer.Draw(_context, _layout, GetScreenWidth(), GetScreenHeight(), _readoutSwitch.On ? Readout.Text : null);
    }

    /// <inheritdoc cref="PictureRenderer.SaveScreenshot"/>
    public bool SaveScreenshot(string path) => _renderer.SaveScreenshot(_context, _layout, GetScreenWidth(), GetScreenHeight(), path);

    void UpdateLayout()
    {
        _layout = PictureLayout.Fit(GetScreenWidth(), GetScreenHeight());
        _context.Screen.Width = _layout.PictureWidth;
        _context.Screen.Height = _layout.PictureHeight;
    }

    public void Dispose()
    {
        _context.App.UrlOpener = null;
        _reachability.Dispose();
        _renderer.Dispose();
        _audio?.Dispose();
        _input.Dispose();
        _window.Save();
        CloseWindow();
    }
}
