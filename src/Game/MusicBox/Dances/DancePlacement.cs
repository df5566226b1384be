namespace Zorbel.Game.MusicBox.Dances;

/// <summary>How an entry of a dance meets the sequence.</summary>
internal enum DancePlacement
{
    Append,
    Join,
    Insert,
    Wait,
    Beat,
}
