using System.Numerics;
using Zorbel.Engine;
using Zorbel.Engine.UI;
using Zorbel.Game.MainScreen;
using Zorbel.Game.Tests.Support;

namespace Zorbel.Game.Tests.MainScreen;

/// <summary>
/// Steps for tests of the main screen: the game world with short silent clips for every sound
/// the screen plays, its controller, clicks at a button's place, and what was heard.
/// </summary>
internal static class MainScreenSteps
{
    public static readonly string[] Sounds = ["Click", "Forest", "Happy", "Lose", "Battle", "Win"];

    /// <summary>Registers the screen's sounds as short silent clips; call before <see cref="GameWorld.Start"/>.</summary>
    public static void AddSounds(GameWorld world)
    {
        foreach (var name in Sounds) world.AddClip(name, 0.2f);
    }

    public static MainUIController Controller => GameObject.Find("UI")!.GetComponent<MainUIController>()!;

    public static AudioSource Music => Camera.Main!.GetComponentInChildren<AudioSource>(true)!;

    /// <summary>Presses and releases the pointer over the middle of <paramref name="target"/>, <paramref name="times"/> times within one frame, then runs that frame.</summary>
    public static void Click(GameWorld world, GameObject target, int times = 1)
    {
        var centre = RectTransform.Of(target).ScreenRect.Center;
        var input = world.Context.Input;
        for (int i = 0; i < times; i++)
        {
            input.QueuePointerPress(centre);
            input.QueuePointerRelease(centre);
        }
        world.Step();
    }

    /// <summary>Presses a key for one frame and lets it go in the next.</summary>
    public static void PressKey(GameWorld world, KeyCode key)
    {
        world.Context.Input.QueueKeyDown(key);
        world.Step();
        world.Context.Input.QueueKeyUp(key);
        world.Step();
    }

    /// <summary>How many times the clip was started since the frame <paramref name="sinceFrame"/>, on any source.</summary>
    public static int Played(GameWorld world, string clip, int sinceFrame = 0) =>
        world.Context.Audio.History.Count(p => p.Clip == clip && p.Frame >= sinceFrame);

    public static GameObject Child(GameObject parent, string path) => parent.Transform.Find(path)!.GameObject;

    public static Vector3 Scale(GameObject go) => go.Transform.LocalScale;
}
