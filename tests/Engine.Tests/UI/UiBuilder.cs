/*
 * Gives the UI tests short calls for making canvases, images and buttons and for feeding the
 * pointer. Builders take reference units relative to the parent, whereas the pointer helpers and
 * the ray query take screen pixels, so the two agree only at 1080 x 1920.
 */
using System.Numerics;
using Zorbel.Engine.Tests.Support;
using Zorbel.Engine.UI;

namespace Zorbel.Engine.Tests.UI;

/// <summary>Builds small UI scenes and drives the pointer through the input queue, one frame per step.</summary>
internal static class UiBuilder
{
    public static Canvas Canvas(string name, int sortingOrder = 0)
    {
        var canvas = new GameObject(name).AddComponent<Canvas>();
        canvas.SortingOrder = sortingOrder;
        return canvas;
    }

    public static Image Image(Component parent, string name, float x, float y, float width, float height)
    {
        var go = new GameObject(name, parent.Transform);
        go.Transform.LocalPosition = new Vector3(x, y, 0f);
        go.AddComponent<RectTransform>().Size = new Vector2(width, height);
        return go.AddComponent<Image>();
    }

    public static Button Button(Component parent, string name, float x, float y, float width, float height, Action onClick)
    {
        // The button shares its object with an image, which is the graphic that catches the ray.
        var image = Image(parent, name, x, y, width, height);
        var button = image.GameObject.AddComponent<Button>();
        button.OnClick.Add(onClick);
        return button;
    }

    public static void Press(this TestWorld world, float x, float y)
    {
        // Press, Move and Release each queue one event and step, so the handlers have run by the
        // time the call returns.
        world.Context.Input.QueuePointerPress(new Vector2(x, y));
        world.Step();
    }

    public static void Move(this TestWorld world, float x, float y)
    {
        world.Context.Input.QueuePointerMove(new Vector2(x, y));
        world.Step();
    }

    public static void Release(this TestWorld world, float x, float y)
    {
        world.Context.Input.QueuePointerRelease(new Vector2(x, y));
        world.Step();
    }

    /// <summary>Press and release pairs at one point, all inside one frame.</summary>
    public static void ClickInOneFrame(this TestWorld world, float x, float y, int times = 1)
    {
        for (int i = 0; i < times; i++)
        {
            // Nothing is stepped inside the loop, so all pairs wait in the queue and are handled
            // in order by the single step below.
            world.Context.Input.QueuePointerPress(new Vector2(x, y));
            world.Context.Input.QueuePointerRelease(new Vector2(x, y));
        }
        world.Step();
    }

    /// <summary>
    /// Asks the UI directly, without queueing input or stepping a frame. The result is null when no
    /// graphic catches the ray.
    /// </summary>
    public static string? NameAt(this TestWorld world, float x, float y) => world.Context.Ui.Raycast(new Vector2(x, y))?.Name;
}
