using Zorbel.Engine.Tweening;

namespace Zorbel.Game.MusicBox.Dances;

/// <summary>
/// A piece of choreography, from one move to a whole phrase, written before any pose is known
/// and built into tweens only when a beat starts. <c>a + b</c> joins b to a, so b starts with a;
/// <see cref="For"/> gives every move of the piece another duration. Pieces are immutable, so
/// one can be played several times in a dance.
/// </summary>
internal sealed class DanceStep
{
    /// <summary>Every move takes this long unless the dance says otherwise.</summary>
    public const float DefaultDuration = 0.1f;

    readonly DanceMove[] _moves;

    DanceStep(DanceMove[] moves) => _moves = moves;

    public static DanceStep Move(Func<DancePose, float, Tween> make) =>
        new([new DanceMove(DancePlacement.Append, DefaultDuration, make)]);

    public static DanceStep Wait(float seconds) => new([new DanceMove(DancePlacement.Wait, seconds)]);

    public static DanceStep Beat(DanceStep even, DanceStep odd) => new([new DanceMove(DancePlacement.Beat, 0, Even: even, Odd: odd)]);

    public static DanceStep Phrase(IEnumerable<DanceStep> steps) => new(steps.SelectMany(static s => s._moves).ToArray());

    /// <summary><paramref name="joined"/> starts together with <paramref name="first"/>.</summary>
    public static DanceStep operator +(DanceStep first, DanceStep joined) =>
        new([.. first._moves, .. joined.WithFirst(static m => m with { Placement = DancePlacement.Join })._moves]);

    public DanceStep For(double seconds) =>
        new(_moves.Select(m => m.Make is null ? m : m with { Duration = (float)seconds }).ToArray());

    /// <summary>The piece starts at <paramref name="time"/> seconds from the start of the dance instead of at its end.</summary>
    public DanceStep InsertedAt(float time) => WithFirst(m => m with { Placement = DancePlacement.Insert, At = time });

    /// <summary>The piece with its first move changed; a choice of beats changes the first move of both phrases.</summary>
    DanceStep WithFirst(Func<DanceMove, DanceMove> change)
    {
        var moves = (DanceMove[])_moves.Clone();
        var first = moves[0];
        moves[0] = first.Placement == DancePlacement.Beat
            ? first with { Even = first.Even!.WithFirst(change), Odd = first.Odd!.WithFirst(change) }
            : change(first);
        return new DanceStep(moves);
    }

    public void AddTo(Sequence sequence, DancePose pose)
    {
        foreach (var move in _moves)
        {
            switch (move.Placement)
            {
                case DancePlacement.Wait:
                    sequence.AppendInterval(move.Duration);
                    break;
                case DancePlacement.Beat:
                    (pose.IsEvenBeat ? move.Even! : move.Odd!).AddTo(sequence, pose);
                    break;
                case DancePlacement.Join:
                    sequence.Join(move.Make!(pose, move.Duration));
                    break;
                case DancePlacement.Insert:
                    sequence.Insert(move.At, move.Make!(pose, move.Duration));
                    break;
                default:
                    sequence.Append(move.Make!(pose, move.Duration));
                    break;
            }
        }
    }
}
