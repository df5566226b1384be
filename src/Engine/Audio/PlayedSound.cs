namespace Zorbel.Engine;

/// <summary>A record of one <see cref="AudioSource.Play"/>: which clip, at what volume, in which frame.</summary>
public readonly record struct PlayedSound(int Frame, string Clip, float Volume, bool Loop, string Source);
