namespace Zorbel.Engine;

/// <summary>
/// The live audio sources of a context, advanced in real time each frame, and a short history
/// of what was played (for tests and diagnostics). A sound device follows these sources. One
/// clip is heard from a few sources at once at most: copies of one sound add loudness and
/// nothing else, so a crowd that starts it 300 times is heard as a handful. A play over the cap
/// is dropped (it plays on for the game, unheard) rather than cutting off an older one with a click.
/// </summary>
public sealed class AudioSystem
{
    const int HistoryCapacity = 512;

    /// <summary>The most sources heard playing one clip at once.</summary>
    public const int MaxVoicesPerClip = 3;

    readonly List<AudioSource> _sources = new();
    readonly Queue<PlayedSound> _history = new();
    readonly Dictionary<AudioClip, int> _startedFrame = new(ReferenceEqualityComparer.Instance);
    readonly Func<int> _frame;

    internal AudioSystem(Func<int> frame) => _frame = frame;

    public IReadOnlyList<AudioSource> Sources => _sources;

    /// <summary>The most recent plays, oldest first.</summary>
    public IReadOnlyCollection<PlayedSound> History => _history;

    internal void Add(AudioSource s) => _sources.Add(s);
    internal void Remove(AudioSource s) => _sources.Remove(s);

    /// <summary>Plays dropped by the cap of voices since the context began.</summary>
    public int DroppedPlays { get; private set; }

    /// <summary>
    /// Whether a play of <paramref name="source"/> is heard: a source heard already keeps its
    /// voice; another is heard while fewer than <see cref="MaxVoicesPerClip"/> others are heard
    /// with its clip, and not when its clip was started in this very frame (the two would start
    /// as one sound, twice as loud).
    /// </summary>
    internal bool AdmitVoice(AudioSource source)
    {
        var clip = source.Clip!;
        int frame = _frame();
        bool admitted = source.IsPlaying && source.IsVoiced;
        if (!admitted && !(_startedFrame.TryGetValue(clip, out int started) && started == frame))
        {
            int voices = 0;
            foreach (var other in _sources)
                if (other != source && other.IsPlaying && other.IsVoiced && ReferenceEquals(other.Clip, clip)) voices++;
            admitted = voices < MaxVoicesPerClip;
        }
        if (!admitted)
        {
            DroppedPlays++;
            return false;
        }
        _startedFrame[clip] = frame;
        return true;
    }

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
