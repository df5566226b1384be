
using Zorbel.Engine;

namespace Zorbel.Game.Services;

/// <summary>
/// The consent stand-in's form over the game: what the advertisements use, and Accept or
/// Decline. It sits above every other screen, the advertisements included, and while it is up
/// the game gets no keys and no presses. Main thread only.
/// </summary>
public sealed class ConsentFormScreen : OverlayScreen
{
    static readonly ContextLocal<ConsentFormScreen> s_screen = new();

    Action<bool>? _onAnswer;

    /// <summary>True while the form is on the screen.</summary>
    public static bool IsShown => s_screen.Live() is { _onAnswer: not null };

    /// <summary>True once the form has come up in this start, answered or not.</summary>
    public static bool WasPresented => s_screen.Live() is not null;

    internal static void Present(Action<bool> onAnswer)
    {
        var screen = s_screen.LiveOrBuild(ConsentFormBuilder.Build);
        screen._onAnswer = onAnswer;
        screen.ShowOverlay();
    }

    /// <summary>The user's answer, as the form's buttons give it.</summary>
    public void Answer(bool accepted)
    {
        if (_onAnswer is not { } onAnswer) return;
        _onAnswer = null;
        HideOverlay();
        onAnswer(accepted);
    }
}
