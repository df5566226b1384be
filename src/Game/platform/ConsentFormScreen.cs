using System.Numerics;
using Zorbel.Game.Content;
using Zorbel.Game.Content.Art;
using Zorbel.Game.Core;

namespace Zorbel.Game.Platform;

/// <summary>
/// The consent stand-in's form over the game: what the advertisements use, and Accept or
/// Decline. It sits above every other screen, the advertisements included, and while it is up
/// the game gets no keys and no presses. Main thread only.
/// </summary>
public sealed class ConsentFormScreen : OverlayScreen
{
    public const int SortingOrder = 950;

    const string Message =
        "Zorbel Rush is free because it shows\nadvertisements. May our ad partner use\ndata about this device to choose\n" +
        "advertisements that suit you?\nEither way, the game stays the same.";

    static readonly ContextLocal<ConsentFormScreen> s_screen = new();

    Action<bool>? _onAnswer;

    /// <summary>True while the form is on the screen.</summary>
    public static bool IsShown => IsAlive(s_screen.Value) && s_screen.Value!._onAnswer is not null;

    internal static void Present(Action<bool> onAnswer)
    {
        var screen = s_screen.Value;
        if (!IsAlive(screen)) s_screen.Value = screen = Build();
        screen!._onAnswer = onAnswer;
        screen.ShowOverlay();
    }

    /// <summary>The user's answer, as the form's buttons give it.</summary>
    public void Answer(bool accepted)
    {
        if (_onAnswer is not { } onAnswer) return;
        _onAnswer = null;
        HideOverlay();
        onAnswer(accepted);
    }

    static ConsentFormScreen Build()
    {
        var root = OverlayKit.DimmedRoot("ConsentForm", SortingOrder);
        var screen = root.AddComponent<ConsentFormScreen>();
        var card = UiKit.Card(root.Transform, new Vector2(900f, 1100f)).Transform;
        UiKit.Label("Title", card, new Vector2(0f, 405f), new Vector2(700f, 120f), "Your privacy", 80f, outline: 5f);
        UiKit.Picture("Picture", card, new Vector2(0f, 250f), new Vector2(200f, 200f), ArtCatalog.Heart);
        UiKit.Label("Message", card, new Vector2(0f, -10f), new Vector2(800f, 300f), Message, 48f, UiKit.Ink);
        UiKit.CaptionButton("Accept", card, new Vector2(0f, -270f), new Vector2(480f, 150f), ArtCatalog.ButtonGreen, "Accept", () => screen.Answer(true));
        UiKit.CaptionButton("Decline", card, new Vector2(0f, -430f), new Vector2(360f, 120f), ArtCatalog.ButtonGray, "Decline", () => screen.Answer(false));
        root.SetActive(false);
        return screen;
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (ReferenceEquals(s_screen.Value, this)) s_screen.Value = null;
    }
}
