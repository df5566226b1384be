namespace Zorbel.Engine;

/// <summary>
/// The live audio sources of a context, advanced in real time each frame, and a short history
/// of what was played (for tests and diagnostics). A sound device follows these sources.
/// </summary>
public sealed class AudioSystem
{
    const int HistoryCapacity = 512;
    readonly List<AudioSource> _sources = new();
    readonly Queue<PlayedSound> _history = new();
    readonly Func<int> _frame;

    internal AudioSystem(Func<int> frame) => _frame = frame;

    public IReadOnlyList<AudioSource> Sources => _sources;

    /// <summary>The most recent plays, oldest first.</summary>
    public IReadOnlyCollection<PlayedSound> History => _history;

    internal void Add(AudioSource s) => _sources.Add(s);
    internal void Remove(AudioSource s) => _sources.Remove(s);

    internal void RecordPlay(AudioSource s)
    {
        _history.Enqueue(new PlayedSound(_frame(), s.Clip?.Name ?? "", s.Volume, s.Loop, s.GameObject.Name));
        if (_history.Count > HistoryCapacity) _history.Dequeue();
    }

    internal void Step(float realSeconds)
    {
        for (int i = 0; i < _sources.Count; i++) _sources[i].Advance(realSeconds);
    }
}
