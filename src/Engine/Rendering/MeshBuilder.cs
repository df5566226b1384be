/*
 * Builds box, plane, cylinder and sphere meshes by computing vertices, normals, texture
 * coordinates and triangle indices. Each public method fills parallel lists, where one index means
 * the same vertex in all three, and hands them to Make, which wraps them in a new Mesh with a
 * single sub-mesh. Corners are repeated wherever the normal or the texture coordinate differs, and
 * triangles wind clockwise seen from outside, as Mesh expects. No state is kept between calls.
 */
using System.Numerics;

namespace Zorbel.Engine;

/// <summary>Simple shapes centred on the origin, for content that is built in code.</summary>
public static class MeshBuilder
{
    /// <summary>A box of the given size; one sub-mesh.</summary>
    public static Mesh Box(Vector3 size)
    {
        var h = size / 2f;
        var verts = new List<Vector3>();
        var normals = new List<Vector3>();
        var uvs = new List<Vector2>();
        var tris = new List<int>();
        // Cross(u, v) must equal -n, as in all six calls below; swapping or negating one of them
        // turns the face inside out. Abs(h) leaves direction to the vectors alone, so a negative
        // size gives the same box.
        void Face(Vector3 n, Vector3 u, Vector3 v)
        {
            // Corners c - u - v ... seen from outside along -n, u to the right and v up, wound clockwise.
            var c = n * Vector3.Abs(h);
            var uh = u * Vector3.Abs(h);
            var vh = v * Vector3.Abs(h);
            int b = verts.Count;
            verts.AddRange([c - uh - vh, c - uh + vh, c + uh + vh, c + uh - vh]);
            normals.AddRange([n, n, n, n]);
            uvs.AddRange([new(0, 1), new(0, 0), new(1, 0), new(1, 1)]);
            tris.AddRange([b, b + 1, b + 2, b, b + 2, b + 3]);
        }
        Face(-Vector3.UnitZ, Vector3.UnitX, Vector3.UnitY);
        Face(Vector3.UnitZ, -Vector3.UnitX, Vector3.UnitY);
        Face(Vector3.UnitX, Vector3.UnitZ, Vector3.UnitY);
        Face(-Vector3.UnitX, -Vector3.UnitZ, Vector3.UnitY);
        Face(Vector3.UnitY, Vector3.UnitX, Vector3.UnitZ);
        Face(-Vector3.UnitY, Vector3.UnitX, -Vector3.UnitZ);
        return Make("Box", verts, normals, uvs, tris);
    }

    /// <summary>A flat rectangle in the x–z plane facing +y.</summary>
    public static Mesh Plane(float width, float depth)
    {
        float w = width / 2f, d = depth / 2f;
        // Same corner order as a box face with u = +x and v = +z; width and depth need the same
        // sign, or the winding flips while the normal stays up.
        var verts = new List<Vector3> { new(-w, 0, -d), new(-w, 0, d), new(w, 0, d), new(w, 0, -d) };
        var n = Vector3.UnitY;
        return Make("Plane", verts, [n, n, n, n], [new(0, 1), new(0, 0), new(1, 0), new(1, 1)], [0, 1, 2, 0, 2, 3]);
    }

    /// <summary>
    /// An upright cylinder along y with caps; without <paramref name="bottomCap"/> for one that
    /// stands on the ground, whose bottom nobody sees and whose vertices would cost all the same.
    /// </summary>
    public static Mesh Cylinder(float radius, float height, int segments = 24, bool bottomCap = true)
    {
        var verts = new List<Vector3>();
        var normals = new List<Vector3>();
        var uvs = new List<Vector2>();
        var tris = new List<int>();
        float hh = height / 2f;
        // Runs to segments inclusive: the last column repeats the first one's position but has u =
        // 1 instead of 0, so the texture closes at the seam.
        for (int i = 0; i <= segments; i++)
        {
            float a = MathF.Tau * i / segments;
            var dir = new Vector3(MathF.Sin(a), 0, MathF.Cos(a));
            verts.Add(dir * radius + new Vector3(0, -hh, 0)); normals.Add(dir); uvs.Add(new((float)i / segments, 1));
            verts.Add(dir * radius + new Vector3(0, hh, 0)); normals.Add(dir); uvs.Add(new((float)i / segments, 0));
        }
        for (int i = 0; i < segments; i++)
        {
            int b = i * 2;
            // Even indices are bottom, odd are top: b and b + 1 are this column, b + 2 and b + 3
            // the next, which lies to the left seen from outside.
            tris.AddRange([b, b + 3, b + 1, b, b + 2, b + 3]);
        }
        foreach (float y in bottomCap ? new[] { hh, -hh } : [hh])
        {
            // The sign of y picks the normal here and the winding below, so height must be above
            // zero.
            var n = new Vector3(0, MathF.Sign(y), 0);
            // Caps get their own ring, since their normals point along y; with 24 segments that is
            // 26 vertices per cap beside the 50 of the side.
            int centre = verts.Count;
            verts.Add(new(0, y, 0)); normals.Add(n); uvs.Add(new(0.5f, 0.5f));
            for (int i = 0; i <= segments; i++)
            {
                float a = MathF.Tau * i / segments;
                verts.Add(new(MathF.Sin(a) * radius, y, MathF.Cos(a) * radius)); normals.Add(n); uvs.Add(new(0.5f + MathF.Sin(a) / 2, 0.5f + MathF.Cos(a) / 2));
            }
            for (int i = 0; i < segments; i++)
                if (y > 0) tris.AddRange([centre, centre + 1 + i, centre + 2 + i]);
                else tris.AddRange([centre, centre + 2 + i, centre + 1 + i]);
        }
        return Make("Cylinder", verts, normals, uvs, tris);
    }

    /// <summary>A sphere of latitude and longitude bands.</summary>
    public static Mesh Sphere(float radius, int bands = 16)
    {
        var verts = new List<Vector3>();
        var normals = new List<Vector3>();
        var uvs = new List<Vector2>();
        var tris = new List<int>();
        for (int lat = 0; lat <= bands; lat++)
        {
            float theta = MathF.PI * lat / bands;
            for (int lon = 0; lon <= bands * 2; lon++)
            {
                float phi = MathF.Tau * lon / (bands * 2);
                var n = new Vector3(MathF.Sin(theta) * MathF.Sin(phi), MathF.Cos(theta), MathF.Sin(theta) * MathF.Cos(phi));
                verts.Add(n * radius); normals.Add(n); uvs.Add(new((float)lon / (bands * 2), (float)lat / bands));
            }
        }
        int row = bands * 2 + 1;
        for (int lat = 0; lat < bands; lat++)
            for (int lon = 0; lon < bands * 2; lon++)
            {
                // With 2 bands a row holds 5 vertices, so lat 1, lon 3 gives a = 8 and b = 13,
                // directly below. At the poles a whole row shares one point, leaving one triangle
                // of each quad without area.
                int a = lat * row + lon, b = a + row;
                tris.AddRange([a, b + 1, a + 1, a, b, b + 1]);
            }
        return Make("Sphere", verts, normals, uvs, tris);
    }

    static Mesh Make(string name, List<Vector3> verts, List<Vector3> normals, List<Vector2> uvs, List<int> tris)
    {
        var mesh = new Mesh { Name = name, Vertices = verts.ToArray(), Normals = normals.ToArray(), Uvs = uvs.ToArray() };
        mesh.SubMeshes.Add(tris.ToArray());
        return mesh;
    }
}
