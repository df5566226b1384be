using Zorbel.Engine;
using Zorbel.Game.Core;
using Zorbel.Game.Tests.Support;
using Zorbel.Game.UI;
using static Zorbel.Game.Core.Protocol;

namespace Zorbel.Game.Tests.UI;

/// <summary>Steps for tests of the ending screen: a battle's end, the screen coming up 1.5 s later, and its parts.</summary>
internal static class EndingScreen
{
    /// <summary>Frames from a battle's end until the ending screen is shown: the 1.5 s celebration and one more.</summary>
    public const int ShowFrames = 91;

    /// <summary>Frames a payment takes at most: the coins' 1.5 s, the 1 s count-up and the 0.5 s rest, with a margin.</summary>
    public const int PayFrames = 200;

    public static readonly string[] Sounds = ["Coin Dropped", "Coin Counter"];

    public static void AddSounds(GameWorld world)
    {
        MainScreen.AddSounds(world);
        foreach (var name in Sounds) world.AddClip(name, 0.2f);
    }

    public static EndingUIController Controller => MainScreen.Controller._endingUI.GetComponent<EndingUIController>()!;

    public static Roulette_Bar Roulette => Controller._roulette;

    /// <summary>Ends the battle with <paramref name="state"/> (Win or Lose) and waits until the ending screen is up.</summary>
    public static EndingUIController Show(GameWorld world, GameState state)
    {
        Managers.Game.State = state;
        world.Step(ShowFrames);
        return Controller;
    }

    public static GameObject RewardButton => MainScreen.Child(Controller.GameObject, "Panel/RewardButton");

    public static GameObject Nothanks => Roulette.NothanksButton;

    public static string GoldCounter => MainScreen.Controller._goldUI.GetComponentInChildren<Engine.UI.Text>()!.Value;
}
