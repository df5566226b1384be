using Zorbel.Desktop.Options;
using Zorbel.Engine;

namespace Zorbel.Desktop.Boot;

/// <summary>
/// The content the executable starts: registers its scenes and resources with a fresh context
/// and names the scene to load first. The host calls <see cref="Register"/> once, after the
/// context exists and the screen has its size, before the first frame.
/// </summary>
public interface IGameBoot
{
    string StartScene { get; }
    /// <summary>Registers the content; <paramref name="options"/> carry what the command line sets of the platform stand-ins.</summary>
    void Register(EngineContext context, DesktopOptions options);

    /// <summary>The game's state as the JSON object that <c>--state</c> writes; called once, after the last frame.</summary>
    string StateJson(EngineContext context);

    /// <summary>The stage number the Ready screen shows, 0 before the game has started or while another screen or a pop-up covers it; read between frames.</summary>
    int StageShown(EngineContext context);

    /// <summary>The content fault that stopped the game from starting, described, or null when it plays; called after the last frame.</summary>
    string? StartupFault(EngineContext context);
}
