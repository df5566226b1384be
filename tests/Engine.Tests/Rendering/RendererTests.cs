/*
 * Checks which material a renderer gives a sub-mesh, which renderers the world lists for drawing
 * and which camera Camera.Main picks. Each test creates its objects inside its own TestWorld,
 * whose rendering context collects the renderers as components are added, switched, hidden or
 * destroyed.
 */
using Zorbel.Engine.Tests.Support;

namespace Zorbel.Engine.Tests.Rendering;

public class RendererTests
{
    /// <summary>
    /// An index past the end falls back to the last material, so 5 with Red and Blue gives Blue;
    /// with no materials the result is null.
    /// </summary>
    [Theory]
    [InlineData("", 0, null)]
    [InlineData("Red", 0, "Red")]
    [InlineData("Red", 2, "Red")]
    [InlineData("Red,Blue", 0, "Red")]
    [InlineData("Red,Blue", 1, "Blue")]
    [InlineData("Red,Blue", 5, "Blue")]
    public void Each_sub_mesh_takes_its_own_material_and_the_last_one_serves_the_rest(string materials, int subMesh, string? expected)
    {
        using var world = new TestWorld();
        var renderer = new GameObject("Panel").AddComponent<MeshRenderer>();
        renderer.Materials = materials.Split(',', StringSplitOptions.RemoveEmptyEntries).Select(n => new Material(Color.White) { Name = n }).ToArray();
        Assert.Equal(expected, renderer.MaterialFor(subMesh)?.Name);
    }

    [Fact]
    public void Replacing_the_first_material_keeps_the_others_and_the_caller_s_array()
    {
        using var world = new TestWorld();
        var renderer = new GameObject("Panel").AddComponent<MeshRenderer>();
        var given = new[] { new Material(Color.White) { Name = "Red" }, new Material(Color.White) { Name = "Blue" } };
        renderer.Materials = given;
        renderer.Material = new Material(Color.White) { Name = "Green" };
        Assert.Equal(["Green", "Blue"], renderer.Materials.Select(m => m.Name));
        // The setter must swap the slot in the renderer's own array; writing through to the given
        // one would turn Red into Green here.
        Assert.Equal("Red", given[0].Name);

        var empty = new GameObject("Bare").AddComponent<MeshRenderer>();
        // With no slot to replace, the setter has to make the first one.
        empty.Material = given[1];
        Assert.Same(given[1], empty.MaterialFor(0));
    }

    [Fact]
    public void Only_shown_and_enabled_renderers_are_drawn()
    {
        using var world = new TestWorld();
        var go = new GameObject("Unit");
        var sprite = go.AddComponent<SpriteRenderer>();
        var mesh = go.AddComponent<MeshRenderer>();
        var label = go.AddComponent<TextMesh>();
        var template = GameObject.CreateTemplate("Damage");
        var templateLabel = template.AddComponent<TextMesh>();
        var drawn = world.Context.Rendering.Renderers;
        // The same drawn object is checked after each change, so it must be a live view, in the
        // order the components were added.
        Assert.Equal<Renderer>([sprite, mesh, label], drawn);

        mesh.Enabled = false;
        Assert.Equal<Renderer>([sprite, label], drawn);
        go.SetActive(false);
        Assert.Empty(drawn);
        go.SetActive(true);
        // Showing the object again leaves the mesh out, because its own Enabled is still false.
        Assert.Equal<Renderer>([sprite, label], drawn);
        Assert.DoesNotContain(templateLabel, drawn);
        EngineObject.Destroy(go);
        world.Step();
        Assert.Empty(drawn);
    }

    [Fact]
    public void The_main_camera_is_the_first_enabled_camera_tagged_for_it()
    {
        using var world = new TestWorld();
        new GameObject("Minimap").AddComponent<Camera>();
        Assert.Null(Camera.Main);
        var first = new GameObject("Main Camera") { Tag = "MainCamera" }.AddComponent<Camera>();
        var second = new GameObject("Spare") { Tag = "MainCamera" }.AddComponent<Camera>();
        Assert.Same(first, Camera.Main);
        first.Enabled = false;
        Assert.Same(second, Camera.Main);
    }
}
