namespace Zorbel.Engine.Raylib;

/// <summary>Quads in a row of the batch that share one texture: they go to the GPU in one draw.</summary>
public readonly record struct QuadRun(uint Texture, int FirstQuad, int QuadCount);
