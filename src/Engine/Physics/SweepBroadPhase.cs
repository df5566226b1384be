using System.Numerics;

namespace Zorbel.Engine;

/// <summary>
/// Finds the pairs of colliders that may overlap: layers that collide, at least one trigger,
/// overlapping bounds. Colliders are grouped by layer and only pairs of colliding layers are
/// visited; inside such a pair both groups are sorted along the axis the colliders spread most
/// and swept, so the work grows with the colliders and the close pairs, not with their product.
/// </summary>
internal sealed class SweepBroadPhase
{
    readonly LayerGroup[] _groups = new LayerGroup[CollisionLayers.Count];
    readonly HashSet<int> _reportedLayers = new();
    readonly Log _log;
    int _axis;

    public SweepBroadPhase(Log log)
    {
        _log = log;
        for (int i = 0; i < _groups.Length; i++) _groups[i] = new LayerGroup();
    }

    /// <summary>Appends every candidate pair to <paramref name="pairs"/>.</summary>
    public void Collect(List<Collider> colliders, CollisionLayers layers, List<(Collider A, Collider B)> pairs)
    {
        _axis = WidestAxis(colliders);
        foreach (var group in _groups) group.Clear();
        foreach (var collider in colliders)
        {
            int layer = collider.GameObject.Layer;
            if (CollisionLayers.IsValid(layer)) _groups[layer].Add(collider);
            else if (_reportedLayers.Add(layer)) _log.Error($"{collider.GameObject.Name} is on physics layer {layer}, which does not exist; its colliders are left out.");
        }
        foreach (var group in _groups) group.Sort(_axis);

        for (int a = 0; a < _groups.Length; a++)
        {
            if (_groups[a].Count == 0) continue;
            if (!layers.IsIgnored(a, a)) SweepWithin(_groups[a], pairs);
            for (int b = a + 1; b < _groups.Length; b++)
                if (_groups[b].Count > 0 && !layers.IsIgnored(a, b)) SweepBetween(_groups[a], _groups[b], pairs);
        }
    }

    static void SweepWithin(LayerGroup g, List<(Collider, Collider)> pairs)
    {
        for (int i = 0; i < g.Count; i++)
            for (int j = i + 1; j < g.Count && g.Mins[j] <= g.Maxs[i]; j++)
                Consider(g, i, g, j, pairs);
    }

    /// <summary>Each pair that overlaps along the axis is found once: by whichever of the two starts later, inside the other.</summary>
    static void SweepBetween(LayerGroup a, LayerGroup b, List<(Collider, Collider)> pairs)
    {
        int start = 0;
        for (int i = 0; i < a.Count; i++)
        {
            while (start < b.Count && b.Mins[start] < a.Mins[i]) start++;
            for (int j = start; j < b.Count && b.Mins[j] <= a.Maxs[i]; j++) Consider(a, i, b, j, pairs);
        }
        start = 0;
        for (int j = 0; j < b.Count; j++)
        {
            while (start < a.Count && a.Mins[start] <= b.Mins[j]) start++;
            for (int i = start; i < a.Count && a.Mins[i] <= b.Maxs[j]; i++) Consider(a, i, b, j, pairs);
        }
    }

    static void Consider(LayerGroup ga, int i, LayerGroup gb, int j, List<(Collider, Collider)> pairs)
    {
        if (!ga.Triggers[i] && !gb.Triggers[j]) return;
        var a = ga.Items[i];
        var b = gb.Items[j];
        if (a.Shape.BoundsOverlap(b.Shape)) pairs.Add((a, b));
    }

    static int WidestAxis(List<Collider> colliders)
    {
        if (colliders.Count == 0) return 0;
        Vector3 sum = default, sumSquares = default;
        foreach (var collider in colliders)
        {
            var c = collider.Shape.Center;
            sum += c;
            sumSquares += c * c;
        }
        var mean = sum / colliders.Count;
        var spread = sumSquares / colliders.Count - mean * mean;
        return spread.X >= spread.Y && spread.X >= spread.Z ? 0 : spread.Y >= spread.Z ? 1 : 2;
    }

    /// <summary>The colliders of one layer in this step, sorted by where their bounds start along the sweep axis.</summary>
    sealed class LayerGroup
    {
        public Collider[] Items = new Collider[8];
        public float[] Mins = new float[8];
        public float[] Maxs = new float[8];
        public bool[] Triggers = new bool[8];
        public int Count;

        public void Clear()
        {
            Array.Clear(Items, 0, Count);
            Count = 0;
        }

        public void Add(Collider collider)
        {
            if (Count == Items.Length)
            {
                Array.Resize(ref Items, Count * 2);
                Array.Resize(ref Mins, Count * 2);
                Array.Resize(ref Maxs, Count * 2);
                Array.Resize(ref Triggers, Count * 2);
            }
            Items[Count++] = collider;
        }

        public void Sort(int axis)
        {
            for (int i = 0; i < Count; i++) Mins[i] = Along(Items[i].Shape.Min, axis);
            Array.Sort(Mins, Items, 0, Count);
            for (int i = 0; i < Count; i++)
            {
                Maxs[i] = Along(Items[i].Shape.Max, axis);
                Triggers[i] = Items[i].IsTrigger;
            }
        }

        static float Along(Vector3 v, int axis) => axis == 0 ? v.X : axis == 1 ? v.Y : v.Z;
    }
}
