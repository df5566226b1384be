using System.Numerics;
using Zorbel.Desktop.InputFeeds;
using Zorbel.Engine;

namespace Zorbel.Desktop.Scripting;

/// <summary>
/// Feeds a script's events into the engine's input, frame by frame. Positions of the 540 x 960
/// window (top-left, y down) become screen pixels (bottom-left, y up) of the current picture;
/// a key or pad button goes down in its frame and up in the next; the stick stays where a line
/// put it until the next stick line.
/// </summary>
public sealed class InputScriptPlayer(InputScript script) : IInputFeed
{
    readonly List<KeyCode> _keysToRelease = new();
    readonly List<PadButton> _padButtonsToRelease = new();
    int _next;

    /// <summary>Queues everything due by <paramref name="frame"/>; call between frames, before the tick of that frame.</summary>
    public void Deliver(int frame, InputState input, ScreenInfo screen)
    {
        foreach (var key in _keysToRelease) input.QueueKeyUp(key);
        _keysToRelease.Clear();
        foreach (var button in _padButtonsToRelease) input.QueuePadButtonUp(button);
        _padButtonsToRelease.Clear();
        var events = script.Events;
        for (; _next < events.Count && events[_next].Frame <= frame; _next++)
        {
            var e = events[_next];
            var at = ToScreen(e.WindowPosition, screen.Width, screen.Height);
            switch (e.Kind)
            {
                case ScriptedInputKind.Press: input.QueuePointerPress(at); break;
                case ScriptedInputKind.Move: input.QueuePointerMove(at); break;
                case ScriptedInputKind.Release: input.QueuePointerRelease(at); break;
                case ScriptedInputKind.Wheel: input.QueueWheel(e.WheelSteps); break;
                case ScriptedInputKind.Key:
                    input.QueueKeyDown(e.Key);
                    _keysToRelease.Add(e.Key);
                    break;
                case ScriptedInputKind.Pad:
                    input.QueuePadButtonDown(e.Pad);
                    _padButtonsToRelease.Add(e.Pad);
                    break;
                case ScriptedInputKind.Stick: input.QueueLeftStick(e.Stick); break;
            }
        }
    }

    public static Vector2 ToScreen(Vector2 window, int screenWidth, int screenHeight) => new(
        window.X * screenWidth / InputScriptParser.WindowWidth,
        (InputScriptParser.WindowHeight - window.Y) * screenHeight / InputScriptParser.WindowHeight);
}
