/*
 * Loads the game, collects units 1 to 10, opens the music box through the main interface and drops
 * seven sound buttons on its first seven units.
 */
using Zorbel.Engine;
using Zorbel.Game.Flow;
using Zorbel.Game.MusicBox;
using Zorbel.Game.MainScreen;

namespace Zorbel.Bench;

/// <summary>The music box of the measurements: ten kinds collected and seven characters sounding on the normal stage.</summary>
public static class MusicBoxScene
{
    const float FrameTime = 1f / 60f;
    static readonly int[] Codes = [1, 2, 3, 4, 5, 6, 9];

    public static SoundUIController Open(EngineContext context)
    {
        RunScene.LoadGame(context);
        context.Tick(FrameTime);
        for (int unit = 1; unit <= 10; unit++) Managers.Collection.Collect(unit);
        var ui = (MainUIController)Managers.Game.MainUI!;
        ui.OnMusicBox();
        var box = ui.Fitted.MusicBox;
        var shelf = box.Fitted.NormalStage.Transform.Find("Codes")!;
        // Children count from zero and codes from one, so code 9, last in the list, is child 8 and
        // lands on unit 6.
        for (int i = 0; i < Codes.Length; i++)
            shelf.GetChild(Codes[i] - 1).GameObject.GetComponent<CodeButton>()!.DropOn(box.Units[i]!);
        return box;
    }
}
