namespace Zorbel.Engine.UI;

/// <summary>The UI system of a kernel, for canvases, buttons and the event system; only a context implementing <see cref="IUiContext"/> is ever a kernel.</summary>
internal static class KernelUi
{
    extension(EngineKernel kernel)
    {
        public UiSystem Ui => ((IUiContext)kernel).Ui;
    }
}
