namespace Zorbel.Desktop.Autoplay;

/// <summary>
/// A side trip away from the stage loop (the collection book, the music box): a few steps, each
/// a gesture found on the screen as it is then, with a pause after it to look. A step whose
/// button does not show within a few looks ends the trip, and the bot goes on with the loop.
/// </summary>
internal sealed class Visit(string name, IReadOnlyList<Visit.Step> steps)
{
    /// <summary>Finds this step's gesture on the screen, or null while it is not there.</summary>
    public sealed record Step(Func<SceneView, Gesture?> Find, int PauseFrames);

    const int MostMisses = 20;

    int _next;
    int _misses;

    public string Name => name;

    public bool Done => _next >= steps.Count;

    /// <summary>True when a step did not show: the trip was cut short.</summary>
    public bool Abandoned => MissedStep >= 0;

    /// <summary>The step that did not show, counted from 1, or −1.</summary>
    public int MissedStep { get; private set; } = -1;

    /// <summary>The next gesture and the pause to keep after it, or null while its button is not there yet.</summary>
    public (Gesture Gesture, int Pause)? Next(SceneView view)
    {
        if (Done) return null;
        var step = steps[_next];
        if (step.Find(view) is { } gesture)
        {
            _next++;
            _misses = 0;
            return (gesture, step.PauseFrames);
        }
        if (++_misses > MostMisses)
        {
            MissedStep = _next + 1;
            _next = steps.Count;
        }
        return null;
    }
}
