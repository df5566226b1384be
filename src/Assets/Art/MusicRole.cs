namespace Zorbel.Assets.Art;

/// <summary>The part a music-box character plays, which sets its gear and its tile colour.</summary>
public enum MusicRole
{
    Empty,
    Drums,
    Bass,
    Chords,
    Melody,
    Voice,
}
