using System.Numerics;
using Zorbel.Engine;
using Zorbel.Game.MusicBox;

namespace Zorbel.Desktop.Autoplay;

/// <summary>The bot's side trips: a look through the collection book, and a little tune on the music box.</summary>
internal static class Visits
{
    const int GlideFrames = 14;
    const int ListenFrames = 420;

    public static Visit Collection(Random random) => new("the collection", [
        new(v => TapOn(v.Button("Collection", under: "ReadyUI")), 40),
        new(v => TapOn(Pick(v.Reachable.Where(IsCollectedEntry).ToList(), random)), 70),
        new(v => TapOn(v.Button("Large") ?? v.Button("Card")), 30),
        new(v => TapOn(v.Button("Close", under: "Collection")), 40),
    ]);

    public static Visit MusicBox(Random random) => new("the music box", [
        new(v => TapOn(v.Button("MusicBox", under: "ReadyUI")), 80),
        new(v => DropTile(v, random), 30),
        new(v => DropTile(v, random), 30),
        new(v => DropTile(v, random), ListenFrames),
        new(v => TapOn(v.Button("Close", under: "MusicBox")), 40),
    ]);

    /// <summary>An entry's picture in the book whose lock is off: a kind collected, which opens large.</summary>
    static bool IsCollectedEntry(Engine.UI.Button button) =>
        button.GameObject.Name == "Sprite" && button.Transform.Parent?.Find("Locked") is { GameObject.ActiveSelf: false };

    static Gesture? TapOn(Engine.UI.Button? button) => button is null ? null : Gesture.Tap(SceneView.CentreOf(button));

    static T? Pick<T>(IReadOnlyList<T> items, Random random) where T : class =>
        items.Count == 0 ? null : items[random.Next(items.Count)];

    /// <summary>Drags a free tile of the shelf onto a character that has none yet.</summary>
    static Gesture? DropTile(SceneView view, Random random)
    {
        var tiles = new List<Vector2>();
        foreach (var tile in EngineObject.FindObjectsOfType<CodeButton>())
        {
            if (!tile.GameObject.ActiveInHierarchy || tile.Playing || tile.IsReward) continue;
            var centre = Engine.UI.RectTransform.Of(tile.GameObject).ScreenRect.Center;
            if (view.IsOnScreen(centre) && view.Context.Ui.Raycast(centre) is { } top && top.Transform.IsChildOf(tile.Transform)) tiles.Add(centre);
        }
        var targets = view.Reachable.Where(b => b.GameObject.Name == "Reset" && IsSilent(b)).Select(SceneView.CentreOf).ToList();
        if (tiles.Count == 0 || targets.Count == 0) return null;
        return Gesture.Drag(tiles[random.Next(tiles.Count)], targets[random.Next(targets.Count)], GlideFrames);
    }

    /// <summary>A character's drop target whose slot is not sounding yet.</summary>
    static bool IsSilent(Engine.UI.Button target) =>
        target.GetComponentInParent<SoundController>() is not { } slot || slot.Code == 0;
}
