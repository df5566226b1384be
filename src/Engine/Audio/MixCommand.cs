namespace Zorbel.Engine;

/// <summary>What the main thread asks of the <see cref="AudioMixer"/>, taken at its next render.</summary>
internal readonly record struct MixCommand(MixCommandKind Kind, MixVoice? Voice, AudioClip? Clip, float Volume, float Pitch, bool Loop, long AtFrame, bool KeepTime = false);
