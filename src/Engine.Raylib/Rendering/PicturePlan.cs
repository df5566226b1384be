namespace Zorbel.Engine.Raylib;

/// <summary>How a frame's picture is drawn: the UI's draw list from <see cref="First"/> on, over the world (<see cref="World"/>) or over the kept backdrop of a veil (<see cref="Backdrop"/>), or over the background alone.</summary>
internal readonly record struct PicturePlan(IReadOnlyList<UI.UiDrawItem> Items, int First, bool World, bool Backdrop);
