using System.Numerics;

namespace Zorbel.Engine.Raylib;

/// <summary>What the picture under a veil depends on besides the world's own motion: the veil (which item, where in the list, its colour), the picture's size and the camera.</summary>
public readonly record struct VeilState(UI.Graphic Veil, int Index, Color Color, int Width, int Height, Vector3 Eye, Quaternion Look, float FieldOfView)
{
    public static VeilState Of(UI.UiDrawItem veil, int index, Camera? camera, int width, int height) =>
        new(veil.Graphic, index, veil.Color, width, height,
            camera?.Transform.Position ?? Vector3.Zero, camera?.Transform.Rotation ?? Quaternion.Identity, camera?.FieldOfView ?? 0f);
}
