/*
 * Checks the geometry that MeshBuilder produces for its basic shapes: the winding of triangles
 * against their normals, and the size and extent of cylinders. The shapes are looked up by name
 * through Build, so a failure message can say which one is wrong.
 */
using System.Numerics;

namespace Zorbel.Engine.Tests.Rendering;

public class MeshBuilderTests
{
    public static TheoryData<string> Shapes => new() { "Box", "Plane", "Cylinder", "Cylinder on the ground", "Sphere" };

    static Mesh Build(string shape) => shape switch
    {
        "Box" => MeshBuilder.Box(new Vector3(1f, 2f, 3f)),
        "Plane" => MeshBuilder.Plane(4f, 6f),
        "Cylinder" => MeshBuilder.Cylinder(0.5f, 2f),
        "Cylinder on the ground" => MeshBuilder.Cylinder(0.5f, 2f, 8, bottomCap: false),
        _ => MeshBuilder.Sphere(1f),
    };

    [Theory]
    [MemberData(nameof(Shapes))]
    public void Every_triangle_winds_clockwise_seen_from_the_side_its_normals_face(string shape)
    {
        var mesh = Build(shape);
        var tris = mesh.SubMeshes[0];
        for (int t = 0; t < tris.Length; t += 3)
        {
            var (a, b, c) = (mesh.Vertices[tris[t]], mesh.Vertices[tris[t + 1]], mesh.Vertices[tris[t + 2]]);
            // The cross product depends on the order of the corners; swapping two of them flips
            // its sign and fails the check below.
            var face = Vector3.Cross(b - a, c - a);
            // Triangles with next to no area have no usable direction and are skipped.
            if (face.LengthSquared() < 1e-10f) continue;
            var normal = mesh.Normals[tris[t]] + mesh.Normals[tris[t + 1]] + mesh.Normals[tris[t + 2]];
            Assert.True(Vector3.Dot(face, normal) > 0f, $"{shape} triangle {t / 3} faces against its normals.");
        }
    }

    [Theory]
    [InlineData(12, true, 48, 54)]
    [InlineData(8, false, 24, 28)]
    public void A_cylinder_has_two_triangles_a_side_and_one_a_side_for_each_cap(int segments, bool bottomCap, int triangles, int vertices)
    {
        // With 12 segments the sides give 24 triangles and the two caps 12 each, 48 in all; with 8
        // and one cap it is 16 + 8 = 24.
        var mesh = MeshBuilder.Cylinder(0.12f, 2.8f, segments, bottomCap);

        Assert.Equal(triangles * 3, mesh.SubMeshes[0].Length);
        Assert.Equal(vertices, mesh.Vertices.Length);
        // The height of 2.8 is centred on the origin, so the lowest point is -1.4.
        Assert.All(mesh.Vertices, v => Assert.True(v.Y > -1.4f - 1e-4f));
        Assert.Equal(bottomCap, mesh.Normals.Any(n => n.Y < -0.5f));
    }
}
