namespace Zorbel.Engine;

/// <summary>The audio system of a kernel, for audio sources; only a context implementing <see cref="IAudioContext"/> is ever a kernel.</summary>
internal static class KernelAudio
{
    extension(EngineKernel kernel)
    {
        public AudioSystem Audio => ((IAudioContext)kernel).Audio;
    }
}
