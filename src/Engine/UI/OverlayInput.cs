namespace Zorbel.Engine.UI;

/// <summary>How a full-screen overlay takes the input while it is shown.</summary>
public static class OverlayInput
{
    /// <summary>
    /// Lets <paramref name="owner"/> hold the input at the drawing order of the canvas on
    /// <paramref name="overlay"/> (0 without one), so that of several overlays the one drawn in
    /// front takes the keys. Released with <see cref="InputState.Release"/>.
    /// </summary>
    public static void Capture(object owner, GameObject overlay) =>
        EngineKernel.Current.Input.Capture(owner, overlay.GetComponent<Canvas>()?.SortingOrder ?? 0);
}
