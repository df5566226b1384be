using System.Numerics;
using Zorbel.Engine;
using Zorbel.Engine.UI;
using Zorbel.Game.Kit;

namespace Zorbel.Game.Flow;

/// <summary>
/// A full-screen notice drawn over everything when the game cannot start, so that a content
/// fault never leaves the window blank or frozen without a word.
/// </summary>
public static class FaultScreen
{
    public const string ObjectName = "FaultScreen";
    const int LineLength = 34;
    static readonly Vector2 s_reference = Canvas.DefaultReferenceResolution;

    /// <summary>Shows the notice with <paramref name="cause"/> (an error line) in the active scene and returns its root.</summary>
    public static GameObject Show(string cause)
    {
        var root = new GameObject(ObjectName);
        var canvas = root.AddComponent<Canvas>();
        canvas.SortingOrder = short.MaxValue;

        var background = new GameObject("Background", root.Transform);
        var backgroundRect = RectTransform.Of(background);
        backgroundRect.Pivot = Vector2.Zero;
        backgroundRect.Size = s_reference;
        background.AddComponent<Image>().Color = Color.FromHex("1B1B2F");

        var message = new GameObject("Message", root.Transform);
        var messageRect = RectTransform.Of(message);
        messageRect.Size = s_reference - new Vector2(120f, 240f);
        message.Transform.LocalPosition = new Vector3(s_reference / 2f, 0f);
        var text = message.AddComponent<Text>();
        text.Value = "Zorbel Rush cannot start.\n\n" + LineWrap.Wrap(cause, LineLength) + "\n\nIf you put files into the Resources folder\nof the save folder, take them out again;\notherwise installing the game again should help.";
        text.FontSize = 56f;
        text.AutoShrink = true;
        text.MinFontSize = 20f;
        text.Color = Color.White;
        return root;
    }
}
