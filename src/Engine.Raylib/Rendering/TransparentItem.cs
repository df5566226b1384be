namespace Zorbel.Engine.Raylib;

/// <summary>Something drawn in the blended part of the world pass, ordered by sorting layer, then far to near, then by sorting order, then as found.</summary>
internal readonly record struct TransparentItem(int SortingLayer, float Depth, int SortingOrder, int Sequence, Renderer Renderer) : IComparable<TransparentItem>
{
    public int CompareTo(TransparentItem other)
    {
        int byLayer = SortingLayer.CompareTo(other.SortingLayer);
        if (byLayer != 0) return byLayer;
        int byDepth = other.Depth.CompareTo(Depth);
        if (byDepth != 0) return byDepth;
        int byOrder = SortingOrder.CompareTo(other.SortingOrder);
        return byOrder != 0 ? byOrder : Sequence.CompareTo(other.Sequence);
    }
}
