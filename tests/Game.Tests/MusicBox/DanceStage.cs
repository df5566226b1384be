using System.Numerics;
using Zorbel.Engine;
using Zorbel.Game.Flow;
using Zorbel.Game.MusicBox.Dances;
using Zorbel.Game.Tests.Support;

namespace Zorbel.Game.Tests.MusicBox;

/// <summary>
/// A started game with one music-box character of its own: a "Character" object whose "Head"
/// rests at (3, 40, 2) and whose "Body" sits below it. Dances are played on it beat by beat.
/// </summary>
sealed class DanceStage : IDisposable
{
    public static readonly Vector3 HeadRest = new(3, 40, 2);
    public static readonly Vector3 BodyRest = new(0, -20, 0);

    readonly GameWorld _world = new();

    public DanceStage()
    {
        _world.Start();
        Character = new GameObject("Character").Transform;
        Head = new GameObject("Head").Transform;
        Body = new GameObject("Body").Transform;
        Head.SetParent(Character, false);
        Body.SetParent(Character, false);
        Head.LocalPosition = HeadRest;
        Body.LocalPosition = BodyRest;
    }

    public Transform Character { get; }
    public Transform Head { get; }
    public Transform Body { get; }

    /// <summary>Starts <paramref name="anim"/> as the slot does at the start of beat number <paramref name="beat"/>.</summary>
    public void Play(Anim anim, int beat)
    {
        Managers.Count = beat;
        anim.PlayAnim(Head, Body);
    }

    /// <summary>Lets <paramref name="seconds"/> of game time pass, in whole frames of 1/60 s.</summary>
    public void Wait(double seconds) => _world.Step((int)Math.Round(seconds * 60));

    /// <summary>The head's rotation about the axis facing the viewer, in degrees from −180 to 180.</summary>
    public float HeadTurn => Signed(Head.LocalEulerAngles.Z);

    public float HeadWorldTurn => Signed(Head.EulerAngles.Z);

    public IEnumerable<string> Errors => _world.Errors;

    static float Signed(float degrees) => (degrees % 360 + 540) % 360 - 180;

    public void Dispose() => _world.Dispose();
}
