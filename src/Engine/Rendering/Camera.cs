using System.Numerics;

namespace Zorbel.Engine;

/// <summary>
/// A perspective camera looking along its object's +z. <see cref="Main"/> is the first enabled
/// camera whose object is tagged "MainCamera". Screen points are pixels from the bottom-left.
/// </summary>
public sealed class Camera : Component
{
    /// <summary>Vertical field of view in degrees.</summary>
    public float FieldOfView { get; set; } = 60f;
    public float NearClip { get; set; } = 0.3f;
    public float FarClip { get; set; } = 1000f;
    public Color BackgroundColor { get; set; } = Color.FromHex("5BC0EB");

    public static Camera? Main => EngineKernel.Current.Rendering.MainCamera;

    protected internal override void OnEnable() => EngineKernel.Current.Rendering.AddCamera(this);
    protected internal override void OnDisable() => EngineKernel.Current.Rendering.RemoveCamera(this);

    static Vector2 ScreenSize => new(EngineKernel.Current.Screen.Width, EngineKernel.Current.Screen.Height);

    /// <summary>The ray from the camera through a screen point.</summary>
    public Ray ScreenPointToRay(Vector3 screenPoint)
    {
        var size = ScreenSize;
        float tanHalf = MathF.Tan(FieldOfView * MathF.PI / 360f);
        float aspect = size.X / size.Y;
        float ndcX = screenPoint.X / size.X * 2f - 1f;
        float ndcY = screenPoint.Y / size.Y * 2f - 1f;
        var local = Vector3.Normalize(new Vector3(ndcX * tanHalf * aspect, ndcY * tanHalf, 1f));
        return new Ray(Transform.Position, Vector3.Normalize(Vector3.Transform(local, Transform.Rotation)));
    }

    /// <summary>Screen pixels (bottom-left origin) of a world point; z is the distance in front of the camera (negative behind it).</summary>
    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        var size = ScreenSize;
        var local = Vector3.Transform(world - Transform.Position, Quaternion.Inverse(Transform.Rotation));
        float tanHalf = MathF.Tan(FieldOfView * MathF.PI / 360f);
        float aspect = size.X / size.Y;
        float z = MathF.Abs(local.Z) < 1e-6f ? 1e-6f : local.Z;
        float ndcX = local.X / (z * tanHalf * aspect);
        float ndcY = local.Y / (z * tanHalf);
        return new Vector3((ndcX + 1f) / 2f * size.X, (ndcY + 1f) / 2f * size.Y, local.Z);
    }
}
