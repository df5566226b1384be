namespace Zorbel.Desktop.Autoplay;

/// <summary>A stretch of the road across (world x from <paramref name="Left"/> to <paramref name="Right"/>) at a distance <paramref name="Ahead"/> in front of the crowd.</summary>
internal readonly record struct RoadSpan(float Left, float Right, float Ahead)
{
    public bool Covers(float x, float margin) => x >= Left - margin && x <= Right + margin;
    public float Centre => (Left + Right) / 2f;
}
