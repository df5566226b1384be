namespace Zorbel.Engine;

/// <summary>The render registry of a kernel, for cameras, renderers and particles; only a context implementing <see cref="IRenderingContext"/> is ever a kernel.</summary>
internal static class KernelRendering
{
    extension(EngineKernel kernel)
    {
        public RenderRegistry Rendering => ((IRenderingContext)kernel).Rendering;
    }
}
