using System.Runtime.CompilerServices;
using Zorbel.Engine;

namespace Zorbel.Game.MusicBox;

/// <summary>
/// The music box's own limiter. Every beat restarts all sounding clips together, so the loudest
/// sample of a mix is known before it plays: a mix whose sum stays under <see cref="Ceiling"/>
/// plays at full volume, a louder one is turned down as a whole until its peak meets the ceiling.
/// The gain changes only at a beat, where every clip starts again from its faded-in start, so it
/// never pumps within the music. Gains are kept per set of clips. Main thread only.
/// </summary>
public sealed class MixLevel
{
    /// <summary>The highest peak a mix may reach.</summary>
    public const float Ceiling = 0.88f;

    const int KeptMixes = 512;

    readonly Dictionary<MixKey, float> _gains = new();
    float[] _beat = [];

    /// <summary>The volume at which the clips, restarted together, keep their sum under the ceiling: 1 or less.</summary>
    public float GainFor(IReadOnlyList<AudioClip> clips, float beatSeconds)
    {
        if (clips.Count == 0) return 1f;
        var key = new MixKey(clips, beatSeconds);
        if (_gains.TryGetValue(key, out float gain)) return gain;
        if (_gains.Count >= KeptMixes) _gains.Clear();
        float peak = PeakOf(clips, beatSeconds);
        gain = peak > Ceiling ? Ceiling / peak : 1f;
        _gains[key] = gain;
        return gain;
    }

    /// <summary>The loudest sample of the clips summed over one beat, at full volume.</summary>
    public float PeakOf(IReadOnlyList<AudioClip> clips, float beatSeconds)
    {
        int frequency = clips[0].Frequency;
        int length = BeatMix.Length(beatSeconds, frequency);
        if (_beat.Length < length) _beat = new float[length];
        var beat = _beat.AsSpan(0, length);
        beat.Clear();
        foreach (var clip in clips) BeatMix.Add(beat, clip, 1f, frequency);
        return BeatMix.Peak(beat);
    }

    /// <summary>A set of clips by identity, in any order, and the beat length.</summary>
    sealed class MixKey : IEquatable<MixKey>
    {
        readonly AudioClip[] _clips;
        readonly float _seconds;
        readonly int _hash;

        public MixKey(IReadOnlyList<AudioClip> clips, float seconds)
        {
            _clips = clips.OrderBy(RuntimeHelpers.GetHashCode).ToArray();
            _seconds = seconds;
            var hash = new HashCode();
            hash.Add(seconds);
            foreach (var c in _clips) hash.Add(RuntimeHelpers.GetHashCode(c));
            _hash = hash.ToHashCode();
        }

        public bool Equals(MixKey? other)
        {
            if (other is null || other._hash != _hash || other._seconds != _seconds || other._clips.Length != _clips.Length) return false;
            for (int i = 0; i < _clips.Length; i++)
                if (!ReferenceEquals(_clips[i], other._clips[i])) return false;
            return true;
        }

        public override bool Equals(object? obj) => Equals(obj as MixKey);

        public override int GetHashCode() => _hash;
    }
}
