namespace Zorbel.Engine.Raylib;

/// <summary>Quads in a row of a submission that share one texture and shader: they go to the GPU in one draw.</summary>
public readonly record struct QuadRun(uint Texture, uint Shader, int FirstQuad, int QuadCount);
