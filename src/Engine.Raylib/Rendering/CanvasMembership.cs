namespace Zorbel.Engine.Raylib;

/// <summary>
/// Which renderers sit under an enabled canvas, so that they draw on the screen, not in the
/// world. Found for a frame: the answer for every parent on the way up is kept until <see cref="Reset"/>, so
/// siblings and cousins share one walk instead of each climbing to the root.
/// </summary>
public sealed class CanvasMembership
{
    readonly Dictionary<Transform, bool> _underCanvas = new(ReferenceEqualityComparer.Instance);

    /// <summary>Forgets the answers; call it when canvases or parents may have changed (once a frame, before drawing).</summary>
    public void Reset() => _underCanvas.Clear();

    /// <summary>True when an enabled canvas sits on the object or above it.</summary>
    public bool IsOnCanvas(Component component)
    {
        var transform = component.Transform;
        return HasCanvas(transform) || (transform.Parent is { } parent && IsUnderCanvas(parent));
    }

    bool IsUnderCanvas(Transform transform)
    {
        if (_underCanvas.TryGetValue(transform, out bool under)) return under;
        under = HasCanvas(transform) || (transform.Parent is { } parent && IsUnderCanvas(parent));
        _underCanvas[transform] = under;
        return under;
    }

    static bool HasCanvas(Transform transform) => transform.GameObject.GetComponent<UI.Canvas>() is { Enabled: true };
}
