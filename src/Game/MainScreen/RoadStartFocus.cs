using Zorbel.Engine;
using Zorbel.Engine.UI;
using Zorbel.Game.Flow;
using static Zorbel.Game.Tables.Protocol;
using Zorbel.Game.Run;

namespace Zorbel.Game.MainScreen;

/// <summary>
/// The Ready screen's hint "Tap to start" as the place where the keyboard and pad focus starts:
/// Enter or A on it starts the run as a tap on the road does. It sits on the hint, which shows
/// only on the Ready screen.
/// </summary>
public sealed class RoadStartFocus : Behaviour, IFocusTargetSource
{
    static FocusNavigator Focus => EngineContext.Current.Ui.Focus;

    protected override void OnEnable() => Focus.AddSource(this);
    protected override void OnDisable() => Focus.RemoveSource(this);

    public void AddTargets(List<FocusTarget> targets)
    {
        // Anything open over the road covers the hint, and the focus passes over what is covered.
        if (Managers.Game.State != GameState.Ready) return;
        targets.Add(new FocusTarget(GameObject, RectTransform.Of(GameObject).ScreenRect, IsDefault: true));
    }

    public void Press(object key) => Managers.Game.ChibiController?.StartRun();
}
