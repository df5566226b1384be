using System.Numerics;
using Zorbel.Engine;
using Zorbel.Engine.UI;
using Zorbel.Assets.Art;
using Zorbel.Game.Kit;

namespace Zorbel.Game.Loading;

/// <summary>
/// The template "LoadingUI_Template": a canvas over every other screen with the loading
/// screen's controller and its group opacity, the sky, the game's name with a few of its units,
/// and the progress bar (its fill at "Bar/Fill"). The sky takes every press.
/// </summary>
internal static class LoadingUITemplate
{
    public const int SortingOrder = 1000;

    public static void Register(ResourceRegistry resources) => resources.RegisterTemplate(LoadingSceneController.TemplatePath, Build);

    static GameObject Build()
    {
        var root = GameObject.CreateTemplate(LoadingSceneController.TemplatePath);
        root.AddComponent<Zorbel.Engine.UI.Canvas>().SortingOrder = SortingOrder;
        var controller = root.AddComponent<LoadingSceneController>();
        controller.canvasGroup = root.AddComponent<CanvasGroup>();
        controller.canvasGroup.Alpha = 0f;

        LoadingBackdrop.Sky(root.Transform).RaycastTarget = true;
        LoadingBackdrop.Title(root.Transform);
        for (int i = 0; i < 3; i++)
            UiKit.Picture("Unit" + i, root.Transform, new Vector2(300f + i * 240f, 820f + (i == 1 ? 60f : 0f)), new Vector2(260f, 260f), ArtCatalog.Unit(i == 1 ? 11 : 1 + i * 2));

        var bar = UiKit.Node("Bar", root.Transform, new Vector2(UiKit.Width / 2f, 520f), new Vector2(760f, 90f));
        var frame = UiKit.Picture("Frame", bar.Transform, Vector2.Zero, new Vector2(760f, 90f), ArtCatalog.ProgressFrame);
        frame.PreserveAspect = false;
        var fill = UiKit.Picture("Fill", bar.Transform, Vector2.Zero, new Vector2(730f, 62f), ArtCatalog.ProgressFill);
        fill.PreserveAspect = false;
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillAmount = 0f;
        controller.progressBar = fill;
        UiKit.Label("Loading", root.Transform, new Vector2(UiKit.Width / 2f, 420f), new Vector2(600f, 90f), "Loading...", 60f, outline: 5f);
        return root;
    }
}
