namespace Zorbel.Engine;

/// <summary>A context that runs the audio system. The context on top implements it, so audio sources reach it without naming the context.</summary>
internal interface IAudioContext
{
    AudioSystem Audio { get; }
}
