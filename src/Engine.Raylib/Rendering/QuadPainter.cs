using System.Numerics;
using Raylib_cs;

namespace Zorbel.Engine.Raylib;

/// <summary>Textured quads through Raylib's batch, in whatever space the current matrices set up.</summary>
internal static class QuadPainter
{
    /// <summary>Corners in the order bottom-left, bottom-right, top-right, top-left; texture coordinates from the top-left of the texture.</summary>
    public static void Draw(Raylib_cs.Texture2D texture, Vector3 bl, Vector3 br, Vector3 tr, Vector3 tl, Vector2 uvTopLeft, Vector2 uvBottomRight, Raylib_cs.Color color)
    {
        // A change of mode in Begin resets the batch's texture, so the texture comes second.
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.SetTexture(texture.Id);
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        Rlgl.TexCoord2f(uvTopLeft.X, uvBottomRight.Y);
        Rlgl.Vertex3f(bl.X, bl.Y, bl.Z);
        Rlgl.TexCoord2f(uvBottomRight.X, uvBottomRight.Y);
        Rlgl.Vertex3f(br.X, br.Y, br.Z);
        Rlgl.TexCoord2f(uvBottomRight.X, uvTopLeft.Y);
        Rlgl.Vertex3f(tr.X, tr.Y, tr.Z);
        Rlgl.TexCoord2f(uvTopLeft.X, uvTopLeft.Y);
        Rlgl.Vertex3f(tl.X, tl.Y, tl.Z);
        Rlgl.End();
        Rlgl.SetTexture(0);
    }
}
