using System.Numerics;
using Zorbel.Engine;
using Zorbel.Engine.UI;

namespace Zorbel.Game.Kit;

/// <summary>
/// The ring around whatever holds the keyboard and pad focus: four gold corners a little outside
/// the target that breathe in and out, and snap in for a moment when the focus presses. It sits
/// on a canvas of its own over every screen and never catches the pointer. Real time, so it
/// keeps breathing while the game is frozen behind a notice.
/// </summary>
public sealed class FocusRing : Behaviour, ILateUpdatable
{
    /// <summary>How far outside the target the corners stand, in reference units, and how far further they breathe.</summary>
    const float Margin = 14f;
    const float Breath = 8f;
    const float BreathsPerSecond = 1.2f;
    const float PressSeconds = 0.2f;

    /// <summary>The ring's pieces, handed over once by its builder: the corners top-left, top-right, bottom-right, bottom-left, each the top-left picture turned.</summary>
    public readonly record struct Parts(IReadOnlyList<RectTransform> Corners, Canvas Canvas);

    IReadOnlyList<RectTransform> _corners = null!;
    Canvas _canvas = null!;

    int _presses;
    float _pressLeft;

    /// <summary>Takes the pieces its builder made; called once, as the ring is built.</summary>
    internal void Fit(Parts parts) => (_corners, _canvas) = parts;

    /// <summary>Whether the ring shows this frame.</summary>
    public bool IsShown => _corners[0].GameObject.ActiveSelf;

    public void LateUpdate()
    {
        var focus = EngineContext.Current.Ui.Focus;
        var target = focus.Current;
        bool show = target is not null;
        // By index: walking the list through its interface would make garbage every frame.
        for (int i = 0; i < _corners.Count; i++)
            if (_corners[i].GameObject.ActiveSelf != show) _corners[i].GameObject.SetActive(show);
        if (focus.Presses != _presses)
        {
            _presses = focus.Presses;
            _pressLeft = PressSeconds;
        }
        _pressLeft = Math.Max(0f, _pressLeft - Time.UnscaledDeltaTime);
        if (target is not { } focused) return;

        float scale = _canvas.ScaleFactor;
        var rect = focused.ScreenRect;
        float breath = 0.5f + 0.5f * MathF.Sin(Time.RealtimeSinceStartup * BreathsPerSecond * 2f * MathF.PI);
        float press = _pressLeft / PressSeconds;
        float outside = Margin + Breath * breath - (Margin + Breath) * 0.8f * press;
        float left = rect.X / scale - outside, right = rect.XMax / scale + outside;
        float bottom = rect.Y / scale - outside, top = rect.YMax / scale + outside;
        Place(0, left, top);
        Place(1, right, top);
        Place(2, right, bottom);
        Place(3, left, bottom);
    }

    void Place(int corner, float x, float y) => _corners[corner].Transform.LocalPosition = new Vector3(x, y, 0f);
}
