using Zorbel.Engine;
using Zorbel.Game.Ending;
using Zorbel.Game.Flow;
using static Zorbel.Game.Tables.Protocol;
using Zorbel.Game.Tests.MainScreen;
using Zorbel.Game.Tests.Support;

namespace Zorbel.Game.Tests.Ending;

/// <summary>Steps for tests of the ending screen: a battle's end, the screen coming up 1.5 s later, and its parts.</summary>
internal static class EndingScreen
{
    /// <summary>Frames from a battle's end until the ending screen is shown: the 1.5 s celebration and one more.</summary>
    public const int ShowFrames = 91;

    /// <summary>Frames a payment takes at most: the coins' 1.5 s, the 1 s count-up and the 0.5 s rest, with a margin.</summary>
    public const int PayFrames = 200;

    public static readonly string[] Sounds = ["Coin Dropped", "Coin Counter", "Denied"];

    public static void AddSounds(GameWorld world)
    {
        MainScreenSteps.AddSounds(world);
        foreach (var name in Sounds) world.AddClip(name, 0.2f);
    }

    public static EndingUIController Controller => MainScreenSteps.Controller.Fitted.EndingUI.GetComponent<EndingUIController>()!;

    public static Roulette_Bar Roulette => Controller.Fitted.Roulette;

    /// <summary>Ends the battle with <paramref name="state"/> (Win or Lose) and waits until the ending screen is up.</summary>
    public static EndingUIController Show(GameWorld world, GameState state)
    {
        Managers.Game.State = state;
        world.Step(ShowFrames);
        return Controller;
    }

    public static GameObject RewardButton => MainScreenSteps.Child(Controller.GameObject, "Panel/RewardButton");

    public static GameObject Nothanks => Roulette.NothanksButton;

    public static string GoldCounter => MainScreenSteps.Controller.Fitted.GoldUI.GetComponentInChildren<Engine.UI.Text>()!.Value;

    public static Transform GoldCounterTransform => MainScreenSteps.Controller.Fitted.GoldUI.GetComponentInChildren<Engine.UI.Text>()!.Transform;
}
