/*
 * Checks flat surfaces with repeating textures, first the mesh that TiledSurface.Build returns and
 * then the renderers of the started game. The mesh test works from numbers alone; the other needs
 * Start, because it looks the surfaces up by object name.
 */
using System.Numerics;
using Zorbel.Engine;
using Zorbel.Game.Kit;
using Zorbel.Game.Tests.Support;

namespace Zorbel.Game.Tests.Kit;

public sealed class TiledSurfaceTests : IDisposable
{
    readonly GameWorld _world = new();

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// uEnd is the width divided by the tile: from -40 to -4.6 is 35.4, and over 8 that is 4.425.
    /// vEnd is 1 minus the depth divided by the tile: from -420 to 48 is 468, over 8 is 58.5, hence
    /// -57.5.
    /// </summary>
    [Theory]
    [InlineData(-40f, -4.6f, -420f, 48f, 8f, 4.425f, -57.5f)]
    [InlineData(-4.6f, 4.6f, 45.7f, 48f, 2.3f, 4f, 0f)]
    [InlineData(-8f, 8f, -8f, 16f, 4f, 4f, -5f)]
    public void A_surface_is_one_quad_whose_texture_runs_one_unit_per_tile(float xMin, float xMax, float zMin, float zMax, float tile, float uEnd, float vEnd)
    {
        var mesh = TiledSurface.Build(xMin, xMax, zMin, zMax, tile, 0.45f);

        // The corners go round from xMin, zMin; the texture coordinates and triangle indices below
        // depend on this order.
        Assert.Equal([new(xMin, 0.45f, zMin), new(xMin, 0.45f, zMax), new(xMax, 0.45f, zMax), new(xMax, 0.45f, zMin)], mesh.Vertices);
        Assert.All(mesh.Normals, n => Assert.Equal(Vector3.UnitY, n));
        Assert.Equal(4, mesh.Normals.Length);
        var uvs = mesh.Uvs;
        Assert.Equal(4, uvs.Length);
        AssertNear(new Vector2(0f, 1f), uvs[0]);
        AssertNear(new Vector2(0f, vEnd), uvs[1]);
        AssertNear(new Vector2(uEnd, vEnd), uvs[2]);
        AssertNear(new Vector2(uEnd, 1f), uvs[3]);
        Assert.Equal([0, 1, 2, 0, 2, 3], Assert.Single(mesh.SubMeshes));
    }

    [Fact]
    public void Tiled_surfaces_repeat_their_textures_and_other_textured_meshes_clamp()
    {
        _world.Start();
        var renderers = EngineObject.FindObjectsOfType<MeshRenderer>().ToList();
        // Single fails on a missing name as well as on a doubled one.
        MeshRenderer Named(string name) => renderers.Single(r => r.GameObject.Name == name);

        foreach (var name in new[] { "Paving", "MeadowLeft", "MeadowRight", "MeadowBeyond", "Finish", "BattleStage" })
        {
            Assert.Equal(4, Named(name).Mesh!.Vertices.Length);
            Assert.Equal(TextureWrapMode.Repeat, Named(name).Materials[0].Texture!.WrapMode);
        }
        var clamped = renderers.Where(r => r.Materials.Any(m => m.Texture is not null) && r.Mesh?.Name != "Tiles").ToList();
        // Assert.All passes on an empty list, so this makes sure there is something to check.
        Assert.NotEmpty(clamped);
        // A material without a texture gives null here, which passes.
        Assert.All(clamped, r => Assert.All(r.Materials, m => Assert.NotEqual(TextureWrapMode.Repeat, m.Texture?.WrapMode)));
    }

    static void AssertNear(Vector2 expected, Vector2 actual)
    {
        Assert.Equal(expected.X, actual.X, 4);
        Assert.Equal(expected.Y, actual.Y, 4);
    }
}
