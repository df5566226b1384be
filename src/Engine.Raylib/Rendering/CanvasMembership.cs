namespace Zorbel.Engine.Raylib;

/// <summary>
/// Which renderers sit under an enabled canvas, so that they draw on the screen, not in the
/// world. An answer is kept on the renderer, and one for every parent on the way up, for as long
/// as no parent, component or canvas changes anywhere (see <see cref="StructureVersion"/>): most
/// frames then cost one comparison a renderer, and the others one walk shared by siblings.
/// </summary>
public sealed class CanvasMembership
{
    readonly Dictionary<Transform, bool> _underCanvas = new(ReferenceEqualityComparer.Instance);
    int _version;

    /// <summary>True when an enabled canvas sits on the object or above it.</summary>
    public bool IsOnCanvas(Component component)
    {
        int version = StructureVersion.Current;
        if (component is not Renderer renderer) return Find(component.Transform, version);
        var kept = renderer.CanvasCheck;
        if (kept.Version == version) return kept.OnCanvas;
        bool onCanvas = Find(renderer.Transform, version);
        renderer.CanvasCheck = (onCanvas, version);
        return onCanvas;
    }

    bool Find(Transform transform, int version)
    {
        if (_version != version)
        {
            _underCanvas.Clear();
            _version = version;
        }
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
