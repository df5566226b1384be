using Zorbel.Engine;

namespace Zorbel.Game.Scenes;

/// <summary>The main camera: child 0 carries the music source, child 1 is the listening point where effects without a place are played.</summary>
public static class MainCameraBuilder
{
    public static GameObject Build()
    {
        var camera = new GameObject("Main Camera") { Tag = "MainCamera" };
        camera.AddComponent<Camera>();
        var music = new GameObject("Music", camera.Transform);
        music.AddComponent<AudioSource>();
        _ = new GameObject("Listener", camera.Transform);
        return camera;
    }
}
