using System.Numerics;
using Zorbel.Engine;
using Zorbel.Engine.UI;
using Zorbel.Game.Flow;

namespace Zorbel.Desktop.Autoplay;

/// <summary>
/// What the bot sees of the game: the flow's state, and the buttons a finger could press right
/// now, those shown, switched on, on the screen and on top at their centre (a button under a
/// pop-up or an advertisement is not). Reads only; it never calls into the game.
/// </summary>
internal sealed class SceneView(EngineContext context)
{
    readonly List<Button> _reachable = new();

    public EngineContext Context => context;

    /// <summary>The game flow once the game scene's hub has started, else null.</summary>
    public GameManager? Game => Managers.GameIfStarted;

    public ScreenInfo Screen => context.Screen;

    /// <summary>The buttons pressable at this moment, found anew by <see cref="Look"/>.</summary>
    public IReadOnlyList<Button> Reachable => _reachable;

    /// <summary>Looks at the screen again; call once per decision.</summary>
    public void Look()
    {
        _reachable.Clear();
        foreach (var button in EngineObject.FindObjectsOfType<Button>())
        {
            if (!button.GameObject.ActiveInHierarchy || !button.IsInteractable()) continue;
            var centre = button.RectTransform.ScreenRect.Center;
            if (!IsOnScreen(centre)) continue;
            var top = context.Ui.Raycast(centre);
            if (top is not null && top.Transform.IsChildOf(button.Transform)) _reachable.Add(button);
        }
    }

    /// <summary>The pressable button called <paramref name="name"/> (below an object called <paramref name="under"/>, when given), or null.</summary>
    public Button? Button(string name, string? under = null)
    {
        foreach (var button in _reachable)
            if (button.GameObject.Name == name && (under is null || HasAncestor(button.Transform, under))) return button;
        return null;
    }

    public static Vector2 CentreOf(Button button) => button.RectTransform.ScreenRect.Center;

    /// <summary>Whether a press at <paramref name="point"/> would land on the interface rather than the world.</summary>
    public bool IsOverUi(Vector2 point) => context.Ui.Raycast(point) is not null;

    /// <summary>Where a world point shows on the screen, or null when it is behind the camera or off the screen.</summary>
    public Vector2? ScreenOf(Vector3 world)
    {
        if (Camera.Main is not { } camera) return null;
        var p = camera.WorldToScreenPoint(world);
        var point = new Vector2(p.X, p.Y);
        return p.Z > 0f && IsOnScreen(point) ? point : null;
    }

    public bool IsOnScreen(Vector2 point) =>
        point.X >= 0f && point.Y >= 0f && point.X <= context.Screen.Width && point.Y <= context.Screen.Height;

    static bool HasAncestor(Transform transform, string name)
    {
        for (var t = transform; t is not null; t = t.Parent)
            if (t.GameObject.Name == name) return true;
        return false;
    }
}
