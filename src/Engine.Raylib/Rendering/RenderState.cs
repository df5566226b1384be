using System.Numerics;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Zorbel.Engine.Raylib;

/// <summary>
/// The one way to draw anything that is not a batched quad, or to change what the GPU draws with:
/// each call flushes the quads of <see cref="QuadPainter"/> first, so they land in the picture
/// before the change, in the order they came. Main thread only, with a window open.
/// </summary>
internal static class RenderState
{
    const int GlSrcAlpha = 0x0302, GlOneMinusSrcAlpha = 0x0303, GlOne = 1, GlFuncAdd = 0x8006;
    const uint GlColorBufferBit = 0x4000, GlDepthBufferBit = 0x0100, GlStencilBufferBit = 0x0400;

    public static void BeginFrame()
    {
        QuadPainter.Flush();
        BeginDrawing();
    }

    public static void EndFrame()
    {
        QuadPainter.Flush();
        EndDrawing();
    }

    public static void BeginTarget(RenderTexture2D target)
    {
        QuadPainter.Flush();
        BeginTextureMode(target);
    }

    public static void EndTarget()
    {
        QuadPainter.Flush();
        EndTextureMode();
    }

    /// <summary>Alpha is composed as "over", so the picture stays opaque wherever something was drawn on the background.</summary>
    public static void BeginBlendOver()
    {
        QuadPainter.Flush();
        Rlgl.SetBlendFactorsSeparate(GlSrcAlpha, GlOneMinusSrcAlpha, GlOne, GlOneMinusSrcAlpha, GlFuncAdd, GlFuncAdd);
        BeginBlendMode(BlendMode.CustomSeparate);
    }

    public static void EndBlend()
    {
        QuadPainter.Flush();
        EndBlendMode();
    }

    public static void ColorBlend(bool on)
    {
        QuadPainter.Flush();
        if (on) Rlgl.EnableColorBlend();
        else Rlgl.DisableColorBlend();
    }

    /// <summary>
    /// Colour, depth and stencil in one call. Raylib's own clear leaves the stencil out, and a
    /// depth buffer cleared apart from the stencil that shares its words costs a software
    /// rasteriser a pass over every pixel instead of one fill.
    /// </summary>
    public static unsafe void Clear(Raylib_cs.Color color)
    {
        QuadPainter.Flush();
        var clear = GlEntryPoints.Clear;
        if (clear == null)
        {
            ClearBackground(color);
            return;
        }
        Rlgl.ClearColor(color.R, color.G, color.B, color.A);
        clear(GlColorBufferBit | GlDepthBufferBit | GlStencilBufferBit);
    }

    /// <summary>The pixels drawn so far in the window.</summary>
    public static Image ReadScreen()
    {
        QuadPainter.Flush();
        Rlgl.DrawRenderBatchActive();
        return LoadImageFromScreen();
    }

    /// <summary>Sets up a camera's matrices with depth testing, until <see cref="EndCamera"/>.</summary>
    public static void BeginCamera(Matrix4x4 projection, Matrix4x4 view)
    {
        QuadPainter.Flush();
        Rlgl.DrawRenderBatchActive();
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.PushMatrix();
        Rlgl.LoadIdentity();
        Rlgl.MultMatrixf(CameraMatrices.ToRaylib(projection));
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
        Rlgl.MultMatrixf(CameraMatrices.ToRaylib(view));
        Rlgl.EnableDepthTest();
        QuadPainter.OnScreen = false;
    }

    public static void EndCamera()
    {
        QuadPainter.Flush();
        Rlgl.DrawRenderBatchActive();
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.PopMatrix();
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
        Rlgl.DisableDepthTest();
        QuadPainter.OnScreen = true;
    }

    public static void DepthMask(bool on)
    {
        QuadPainter.Flush();
        if (on) Rlgl.EnableDepthMask();
        else Rlgl.DisableDepthMask();
    }

    public static void BackfaceCulling(bool on)
    {
        QuadPainter.Flush();
        if (on) Rlgl.EnableBackfaceCulling();
        else Rlgl.DisableBackfaceCulling();
    }

    /// <summary>Only pixels inside the rectangle (window pixels from the top-left) are drawn, until <see cref="EndScissor"/>.</summary>
    public static void Scissor(int left, int top, int width, int height)
    {
        QuadPainter.Flush();
        BeginScissorMode(left, top, width, height);
    }

    public static void EndScissor()
    {
        QuadPainter.Flush();
        EndScissorMode();
    }

    /// <summary>A shader setting changes what the pending quads drawn with that shader would look like, so they go first.</summary>
    public static void ShaderValue<T>(Shader shader, int location, T value, ShaderUniformDataType type) where T : unmanaged
    {
        QuadPainter.Flush();
        SetShaderValue(shader, location, value, type);
    }

    /// <summary>New pixels for a whole texture that queued quads may still sample with the old ones.</summary>
    public static unsafe void TextureWhole(Raylib_cs.Texture2D texture, byte[] pixels)
    {
        QuadPainter.Flush();
        fixed (byte* data = pixels) UpdateTexture(texture, data);
    }

    /// <summary>New pixels for a part of a texture that queued quads may still sample with the old ones.</summary>
    public static void TexturePart(Raylib_cs.Texture2D texture, Rectangle part, byte[] pixels)
    {
        QuadPainter.Flush();
        UpdateTextureRec(texture, part, pixels);
    }

    public static void Mesh(Raylib_cs.Mesh mesh, Raylib_cs.Material material, Matrix4x4 model)
    {
        QuadPainter.Flush();
        DrawMesh(mesh, material, model);
    }
}
