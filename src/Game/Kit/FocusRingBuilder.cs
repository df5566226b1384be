using System.Numerics;
using Zorbel.Engine;
using Zorbel.Engine.UI;
using Zorbel.Assets.Art;

namespace Zorbel.Game.Kit;

/// <summary>The object "FocusRing": a canvas over every other one holding the ring's four corners, which let the pointer through.</summary>
public static class FocusRingBuilder
{
    /// <summary>Over every canvas but the fault screen: the ring only ever goes round what can be seen.</summary>
    public const int SortingOrder = 1100;

    const float CornerSize = 84f;

    /// <summary>Where the bracket's corner sits in the corner picture, from its bottom-left.</summary>
    static readonly Vector2 CornerPivot = new(0.22f, 0.78f);

    public static FocusRing Build()
    {
        var root = new GameObject("FocusRing");
        var canvas = root.AddComponent<Canvas>();
        canvas.SortingOrder = SortingOrder;
        var ring = root.AddComponent<FocusRing>();
        float[] turns = [0f, -90f, 180f, 90f];
        var corners = new RectTransform[turns.Length];
        for (int i = 0; i < turns.Length; i++)
        {
            var corner = UiKit.Picture($"Corner {i}", root.Transform, Vector2.Zero, new Vector2(CornerSize, CornerSize), ArtCatalog.FocusCorner);
            corner.RectTransform.Pivot = CornerPivot;
            corner.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, turns[i] * MathF.PI / 180f);
            corner.GameObject.SetActive(false);
            corners[i] = corner.RectTransform;
        }
        ring.Fit(new FocusRing.Parts(corners, canvas));
        return ring;
    }
}
