namespace Zorbel.Engine.UI;

/// <summary>A context that runs the UI system. The context on top implements it, so canvases, buttons and the event system reach it without naming the context.</summary>
internal interface IUiContext
{
    UiSystem Ui { get; }
}
