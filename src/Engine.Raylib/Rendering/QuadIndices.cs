namespace Zorbel.Engine.Raylib;

/// <summary>The index list that draws quads as the triangles (0, 1, 2) and (0, 2, 3) of their four corners, as Raylib's batch does.</summary>
public static class QuadIndices
{
    public static ushort[] Build(int quads)
    {
        var indices = new ushort[quads * 6];
        for (int q = 0; q < quads; q++)
        {
            int at = q * 6, v = q * 4;
            indices[at] = (ushort)v;
            indices[at + 1] = (ushort)(v + 1);
            indices[at + 2] = (ushort)(v + 2);
            indices[at + 3] = (ushort)v;
            indices[at + 4] = (ushort)(v + 2);
            indices[at + 5] = (ushort)(v + 3);
        }
        return indices;
    }
}
