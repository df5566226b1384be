using System.Numerics;
using Zorbel.Engine;
using Zorbel.Game.Flow;

namespace Zorbel.Game.MusicBox.Dances;

/// <summary>
/// The record of one beat's dance: the transforms it moves, the head's rest x and y read once
/// the previous dance was cut, and the beat's parity. Its <see cref="Restore"/> is the
/// sequence's kill handler, so it reads these values long after the steps were built.
/// </summary>
internal sealed class DancePose
{
    readonly DanceRest _restores;
    bool? _isEvenBeat;

    public DancePose(Transform head, DanceRest restores)
    {
        Head = head;
        Character = head.Parent ?? head;
        _restores = restores;
    }

    public Transform Head { get; }

    /// <summary>The head's parent, the character object.</summary>
    public Transform Character { get; }

    public float RestX { get; private set; }
    public float RestY { get; private set; }

    /// <summary>The head's z, which no dance changes.</summary>
    public float RestZ { get; private set; }

    /// <summary>Whether the beat starting now has an even number; read from the hub the first time a step asks.</summary>
    public bool IsEvenBeat => _isEvenBeat ??= (Managers.Count & 1) == 0;

    public void ReadRest()
    {
        var rest = Head.LocalPosition;
        RestX = rest.X;
        RestY = rest.Y;
        RestZ = rest.Z;
    }

    /// <summary>A head position given relative to the rest values, at the current z.</summary>
    public Vector3 Offset(float dx, float dy) => new(RestX + dx, RestY + dy, RestZ);

    public void Restore()
    {
        if (_restores.HasFlag(DanceRest.HeadPosition))
            Head.LocalPosition = Head.LocalPosition with { X = RestX, Y = RestY };
        if (_restores.HasFlag(DanceRest.HeadY))
            Head.LocalPosition = Head.LocalPosition with { Y = RestY };
        if (_restores.HasFlag(DanceRest.HeadLocalRotation)) Head.LocalRotation = Quaternion.Identity;
        if (_restores.HasFlag(DanceRest.HeadWorldRotation)) Head.Rotation = Quaternion.Identity;
        if (_restores.HasFlag(DanceRest.HeadScale)) Head.LocalScale = Vector3.One;
        if (_restores.HasFlag(DanceRest.CharacterScale)) Character.LocalScale = Vector3.One;
    }
}
