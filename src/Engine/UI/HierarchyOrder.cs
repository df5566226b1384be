namespace Zorbel.Engine.UI;

/// <summary>Orders objects as a depth-first walk of the loaded scenes meets them: active scene first, parents before children.</summary>
internal static class HierarchyOrder
{
    public static int Compare(Transform a, Transform b)
    {
        var pa = PathOf(a);
        var pb = PathOf(b);
        for (int i = 0; i < Math.Min(pa.Count, pb.Count); i++)
            if (pa[i] != pb[i]) return pa[i].CompareTo(pb[i]);
        return pa.Count.CompareTo(pb.Count);
    }

    static List<long> PathOf(Transform transform)
    {
        var path = new List<long>();
        for (var t = transform; t is not null; t = t.Parent)
            path.Add(t.Parent is null ? SceneRank(t.GameObject) * int.MaxValue + t.GetSiblingIndex() : t.GetSiblingIndex());
        path.Reverse();
        return path;
    }

    static long SceneRank(GameObject root) => root.Scene == EngineKernel.Current.Scenes.ActiveScene ? 0 : 1;
}
