using System.Numerics;
using Zorbel.Engine;
using Zorbel.Engine.Tweening;
using Zorbel.Engine.UI;

namespace Zorbel.Game.MainScreen;

/// <summary>
/// The scale-in and scale-out of the pop-ups of the main screen's layer, and which of them are
/// open. Each pop-up has at most one tween at a time: a new one kills the old one without
/// completing it, so an opening and a closing never pull the same pop-up both ways.
/// While the layer is closing, its group refuses clicks, so the buttons of a shrinking pop-up
/// cannot act a second time.
/// </summary>
internal sealed class PopUpLayer
{
    readonly HashSet<Transform> _open = new();
    int _version;

    public bool HasOpen => _open.Count > 0;

    public bool IsOpen(Transform popUp) => _open.Contains(popUp);

    /// <summary>Scales <paramref name="popUp"/> from 0 to 1; a closing under way no longer hides the layer when it ends.</summary>
    public void Open(GameObject layer, Transform popUp, float seconds)
    {
        _version++;
        _open.Add(popUp);
        SetInteractable(layer, true);
        popUp.LocalScale = Vector3.Zero;
        Scale(popUp, 1f, seconds, null);
    }

    /// <summary>
    /// Scales every child of the layer that is itself active to 0 and runs
    /// <paramref name="hideLayer"/> when that ends, unless a pop-up was opened meanwhile.
    /// False when no child was active: nothing to wait for.
    /// </summary>
    public bool Close(GameObject layer, float seconds, Action hideLayer)
    {
        _open.Clear();
        int version = ++_version;
        bool any = false;
        foreach (var child in layer.Transform.Children)
        {
            if (!child.GameObject.ActiveSelf) continue;
            any = true;
            Scale(child, 0f, seconds, () =>
            {
                if (version == _version) hideLayer();
            });
        }
        if (any) SetInteractable(layer, false);
        return any;
    }

    static void Scale(Transform popUp, float to, float seconds, Action? completed)
    {
        Tweens.Kill(popUp);
        var tween = popUp.ScaleTo(to, seconds);
        if (completed is not null) tween.OnComplete(completed);
    }

    static void SetInteractable(GameObject layer, bool value)
    {
        if (layer.GetComponent<CanvasGroup>() is { } group) group.Interactable = value;
    }
}
