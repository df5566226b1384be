namespace Zorbel.Game.MusicBox.Dances;

/// <summary>What a dance's kill handler puts back: each member names the parts it moves.</summary>
[Flags]
internal enum DanceRest
{
    None = 0,
    /// <summary>The head's local x and y, to the values read when the beat began.</summary>
    HeadPosition = 1,
    /// <summary>Only the head's local y; an x set by something else stays.</summary>
    HeadY = 2,
    /// <summary>The head's local rotation, to upright.</summary>
    HeadLocalRotation = 4,
    /// <summary>The head's world rotation, to upright.</summary>
    HeadWorldRotation = 8,
    /// <summary>The head's scale, to 1.</summary>
    HeadScale = 16,
    /// <summary>The whole character's scale, to 1.</summary>
    CharacterScale = 32,
}
