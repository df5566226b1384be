/*
 * Builds a fixed demo scene out of separate game objects. Build takes no input and hands nothing
 * back: it places the camera, passes the solid shapes through Shape, then sets up the sprite, text
 * and particles by hand, as each needs a different component. After that only the Spinner on the
 * red marker runs code from this namespace.
 */
using System.Numerics;
using Zorbel.Engine;

namespace Zorbel.Desktop.Demo;

/// <summary>
/// A small scene with something of every kind the window draws: a ground plane, lit shapes
/// that mark +x (red, right) and +z (blue, far), a sprite, world text and a particle fountain.
/// </summary>
public static class DemoScene
{
    public const string Name = "Demo";

    public static void Build()
    {
        var camera = new GameObject("Main Camera") { Tag = "MainCamera" };
        camera.Transform.Position = new Vector3(0f, 7f, -11f);
        camera.Transform.EulerAngles = new Vector3(28f, 0f, 0f);
        camera.AddComponent<Camera>().BackgroundColor = Color.FromHex("8ECAE6");

        // Each solid sits at half its height, so a mesh centred on its origin rests on y = 0: 0.5
        // for the unit cube, 0.7 for the ball. The road's 0.05 puts its top at 0.1, above the
        // ground plane instead of level with it.
        Shape("Ground", MeshBuilder.Plane(10f, 40f), Color.FromHex("90BE6D"), new Vector3(0f, 0f, 10f));
        Shape("Road", MeshBuilder.Box(new Vector3(4f, 0.1f, 40f)), Color.FromHex("ADB5BD"), new Vector3(0f, 0.05f, 10f));
        Shape("Right Marker", MeshBuilder.Box(Vector3.One), Color.FromHex("E63946"), new Vector3(3.5f, 0.5f, 0f)).AddComponent<Spinner>();
        Shape("Far Marker", MeshBuilder.Cylinder(0.6f, 2f), Color.FromHex("457B9D"), new Vector3(0f, 1f, 12f));
        Shape("Ball", MeshBuilder.Sphere(0.7f), Color.FromHex("F4A261"), new Vector3(-2.5f, 0.7f, 3f));

        var face = new GameObject("Face");
        face.Transform.Position = new Vector3(0f, 1.2f, 0f);
        face.AddComponent<SpriteRenderer>().Sprite = new Sprite(DemoArt.Face(), pixelsPerUnit: 64f);

        var title = new GameObject("Title");
        title.Transform.Position = new Vector3(0f, 3.2f, 2f);
        var text = title.AddComponent<TextMesh>();
        text.Text = "Zorbel Rush";
        text.CharacterSize = 0.9f;

        var fountain = new GameObject("Fountain");
        fountain.Transform.Position = new Vector3(2.5f, 0.2f, 4f);
        var particles = fountain.AddComponent<ParticleSystem>();
        particles.Loop = true;
        particles.RatePerSecond = 30f;
        particles.Burst = 0;
        particles.ConeAngle = 20f;
        particles.StartSpeed = 6f;
        particles.StartColor = Color.FromHex("FFFFFF");
        // Alpha 0 at the end lets particles fade out rather than vanish.
        particles.EndColor = Color.FromHex("4CC9F0").WithAlpha(0f);
        particles.Play();
    }

    /// <summary>
    /// Returns the object so that a caller can add more to it, as the Right Marker does with its
    /// Spinner.
    /// </summary>
    static GameObject Shape(string name, Mesh mesh, Color color, Vector3 position)
    {
        var go = new GameObject(name);
        go.Transform.Position = position;
        var renderer = go.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.Material = new Material(color);
        return go;
    }
}
