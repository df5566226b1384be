namespace Zorbel.Engine.Raylib;

/// <summary>
/// Which run of the <see cref="MeshBatch"/> each opaque sub-mesh joins, and the order the runs
/// are drawn in. Solid sub-meshes (no see-through texel) join the one run of their texture,
/// lighting and anchor (the root object they move with), wherever they came, and those runs
/// are drawn first: the depth buffer orders them. See-through ones blend with what lies behind,
/// so they keep the order they came in after the solid runs, joining the previous see-through
/// run only when it has their texture, lighting and anchor.
/// </summary>
public sealed class MeshRunPlan
{
    readonly Dictionary<(uint Texture, bool Unlit, int Anchor), int> _solidRuns = new();
    readonly List<bool> _solid = new();
    readonly List<int> _order = new();
    (uint Texture, bool Unlit, int Anchor, int Run)? _lastSeeThrough;

    /// <summary>Runs so far this frame; a new run gets the next index.</summary>
    public int Count => _solid.Count;

    /// <summary>The run a sub-mesh with this texture, lighting and anchor joins: an existing one, or <see cref="Count"/> for a new one.</summary>
    public int RunFor(uint texture, bool unlit, bool solid, int anchor = 0)
    {
        if (solid)
        {
            if (_solidRuns.TryGetValue((texture, unlit, anchor), out int known)) return known;
            _solidRuns[(texture, unlit, anchor)] = _solid.Count;
        }
        else
        {
            if (_lastSeeThrough is { } last && last.Texture == texture && last.Unlit == unlit && last.Anchor == anchor) return last.Run;
            _lastSeeThrough = (texture, unlit, anchor, _solid.Count);
        }
        _solid.Add(solid);
        return _solid.Count - 1;
    }

    /// <summary>The runs in drawing order: the solid ones, then the see-through ones, each as they were first met.</summary>
    public IReadOnlyList<int> DrawOrder()
    {
        _order.Clear();
        for (int run = 0; run < _solid.Count; run++)
            if (_solid[run]) _order.Add(run);
        for (int run = 0; run < _solid.Count; run++)
            if (!_solid[run]) _order.Add(run);
        return _order;
    }

    /// <summary>Forgets this frame's runs.</summary>
    public void Clear()
    {
        _solidRuns.Clear();
        _solid.Clear();
        _lastSeeThrough = null;
    }
}
