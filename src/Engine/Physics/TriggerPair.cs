namespace Zorbel.Engine;

/// <summary>Two overlapping colliders as registered in one step, with the bodies they belonged to then.</summary>
internal readonly record struct TriggerPair(long Key, Collider A, int SerialA, Rigidbody? BodyA, Collider B, int SerialB, Rigidbody? BodyB)
{
    /// <summary>Neither collider has left the world since the pair was found.</summary>
    public bool StillRegistered => A.Serial == SerialA && B.Serial == SerialB;

    /// <summary>One key per pair of registrations, whichever order they come in.</summary>
    public static long KeyOf(int serialA, int serialB) =>
        serialA < serialB ? ((long)serialA << 32) | (uint)serialB : ((long)serialB << 32) | (uint)serialA;
}
