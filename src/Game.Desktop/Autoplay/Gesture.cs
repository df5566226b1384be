using System.Numerics;
using Zorbel.Engine;

namespace Zorbel.Desktop.Autoplay;

/// <summary>
/// A short, timed run of pointer or key events (a tap, a drag, a key press) that the bot queues
/// into the engine's input frame by frame, exactly as the window's mouse and keyboard would.
/// Positions are screen pixels from the bottom-left.
/// </summary>
internal sealed class Gesture
{
    /// <summary>Frames a finger rests on a button before it lets go; long enough for the button to see press and release apart.</summary>
    const int TapHold = 2;

    readonly IReadOnlyList<GestureStep> _steps;
    int _next;
    int _start = -1;

    Gesture(IReadOnlyList<GestureStep> steps) => _steps = steps;

    public bool Done => _next >= _steps.Count;

    public static Gesture Tap(Vector2 at) =>
        new([new(0, GestureAction.Press, at), new(TapHold, GestureAction.Release, at)]);

    /// <summary>Press at <paramref name="from"/>, glide to <paramref name="to"/> over <paramref name="frames"/> frames, rest, let go there.</summary>
    public static Gesture Drag(Vector2 from, Vector2 to, int frames)
    {
        var steps = new List<GestureStep> { new(0, GestureAction.Press, from) };
        for (int i = 1; i <= frames; i++) steps.Add(new(i, GestureAction.Move, Vector2.Lerp(from, to, i / (float)frames)));
        steps.Add(new(frames + TapHold, GestureAction.Move, to));
        steps.Add(new(frames + TapHold * 2, GestureAction.Release, to));
        return new Gesture(steps);
    }

    public static Gesture Key(KeyCode key) =>
        new([new(0, GestureAction.KeyDown, Vector2.Zero, key), new(1, GestureAction.KeyUp, Vector2.Zero, key)]);

    /// <summary>Queues the steps due by <paramref name="frame"/>; the first call starts the gesture's clock.</summary>
    public void Deliver(int frame, InputState input)
    {
        if (_start < 0) _start = frame;
        for (; _next < _steps.Count && _steps[_next].Offset <= frame - _start; _next++) Apply(_steps[_next], input);
    }

    internal static void Apply(GestureStep step, InputState input)
    {
        switch (step.Action)
        {
            case GestureAction.Press: input.QueuePointerPress(step.At); break;
            case GestureAction.Move: input.QueuePointerMove(step.At); break;
            case GestureAction.Release: input.QueuePointerRelease(step.At); break;
            case GestureAction.KeyDown: input.QueueKeyDown(step.Key); break;
            case GestureAction.KeyUp: input.QueueKeyUp(step.Key); break;
        }
    }
}
