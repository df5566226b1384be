using System.Numerics;
using Zorbel.Engine;
using Zorbel.Engine.UI;
using Zorbel.Game.Flow;
using Zorbel.Game.MusicBox;
using Zorbel.Game.Tests.MainScreen;
using Zorbel.Game.Tests.Support;

namespace Zorbel.Game.Tests.MusicBox;

/// <summary>
/// Steps for tests of the music box: the game world on the Ready screen with the box open, its
/// characters and tiles, drags and clicks with the pointer, and which clip a character plays.
/// </summary>
internal sealed class MusicBoxScreen : IDisposable
{
    /// <summary>Units whose kinds unlock every tile that a collected unit can unlock (all but 7, 8, 11, 12, 13, 16, 17, 18, 19).</summary>
    static readonly int[] AllKinds = [1, 2, 3, 4, 5, 6, 7, 8, 9, 10];

    public MusicBoxScreen()
    {
        MainScreenSteps.AddSounds(World);
        World.Start();
        World.Step();
    }

    public GameWorld World { get; } = new();

    public SoundUIController Stage => MainScreenSteps.Controller.Fitted.MusicBox;

    public void Dispose() => World.Dispose();

    /// <summary>Collects every unit kind, so that every tile with a unit behind it is free.</summary>
    public MusicBoxScreen CollectAll()
    {
        foreach (int unit in AllKinds) Managers.Collection.Collect(unit);
        return this;
    }

    public MusicBoxScreen Open()
    {
        MainScreenSteps.Controller.OnMusicBox();
        World.Step();
        return this;
    }

    public SoundController Slot(int index) => Stage.Units[index]!;

    /// <summary>The tile of <paramref name="code"/> on the shown stage's shelf.</summary>
    public CodeButton Tile(int code)
    {
        var stage = Stage.IsHorror ? Stage.Fitted.HorrorStage : Stage.Fitted.NormalStage;
        return stage.Transform.Find("Codes")!.GetChild(code - 1).GameObject.GetComponent<CodeButton>()!;
    }

    /// <summary>Drops the tile of <paramref name="code"/> on character <paramref name="slot"/> as a drag would end there.</summary>
    public void Drop(int code, int slot) => Tile(code).DropOn(Slot(slot));

    public static Vector2 Centre(GameObject go) => RectTransform.Of(go).ScreenRect.Center;

    public static Vector2 Centre(Component c) => Centre(c.GameObject);

    /// <summary>The drop target over character <paramref name="slot"/>, where a click or a drop lands.</summary>
    public GameObject Target(int slot) => Slot(slot).Transform.Find("Reset")!.GameObject;

    public GameObject Button(int slot, string name) => Slot(slot).Transform.Find(name)!.GameObject;

    /// <summary>Presses on <paramref name="from"/>, moves through <paramref name="path"/> one frame a point, and releases at the last point.</summary>
    public void Drag(Vector2 from, params Vector2[] path)
    {
        World.Press(from);
        foreach (var point in path) World.Move(point);
        World.Release(path[^1]);
    }

    public void Click(GameObject target) => MainScreenSteps.Click(World, target);

    public void PressKey(KeyCode key) => MainScreenSteps.PressKey(World, key);

    public static AudioClip Clip(string path) => Resources.Load<AudioClip>(path)!;

    /// <summary>Lines logged at info level with exactly this text.</summary>
    public int Logged(string text) => World.Log.Recent.Count(l => l.Text == text);
}
