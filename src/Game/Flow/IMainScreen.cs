using Zorbel.Engine;

namespace Zorbel.Game.Flow;

/// <summary>
/// The main screen as the game flow and the features it shows see it: the flow tells it the
/// phase, the stage and the gold; the board, the pop-ups and the music box call back to it.
/// </summary>
public interface IMainScreen
{
    Transform Transform { get; }

    /// <summary>Music-box codes of the units that arrived since the music box was last opened.</summary>
    IReadOnlyList<int> NewUnitList { get; }

    /// <summary>Whether the new-unit pop-up is up.</summary>
    bool IsNewUnitShowing { get; }

    void ChangeUI();
    void ChangeStageText();
    void ChangeGoldText();
    void SetFreeCount(int num);
    void ShowNewCollection(int code);
    void ClosePopUpUI(bool soundOn);
    void NewUnitCountUp(int code);
    void OffMusicBox();
}
