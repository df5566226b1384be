using System.Numerics;
using Zorbel.Engine;

namespace Zorbel.Desktop.Demo;

/// <summary>Turns its object about the vertical axis at a steady rate.</summary>
public sealed class Spinner : Behaviour, IUpdatable
{
    public float DegreesPerSecond { get; set; } = 45f;

    public void Update() => Transform.LocalRotation *= Quaternion.CreateFromAxisAngle(Vector3.UnitY, DegreesPerSecond * MathF.PI / 180f * Time.DeltaTime);
}
