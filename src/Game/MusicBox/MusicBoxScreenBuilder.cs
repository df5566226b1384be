using System.Numerics;
using Zorbel.Engine;
using Zorbel.Engine.UI;
using Zorbel.Assets.Art;
using Zorbel.Assets.Audio;
using Zorbel.Game.Flow;
using Zorbel.Game.Kit;

namespace Zorbel.Game.MusicBox;

/// <summary>
/// The music box screen, hidden until opened: it covers the whole window and takes every press.
/// It holds the normal stage and the hidden horror stage, and over both the title, the beat
/// gauge, the close button, the look switch, the export button and the line that reports exports,
/// all clear of the advertising banner along the bottom.
/// </summary>
internal static class MusicBoxScreenBuilder
{
    static readonly Color Backdrop = Color.FromHex("2B2150");
    const string ToHorror = "Horror";
    const string ToNormal = "Happy";

    public static SoundUIController Build(Transform parent, IMainScreen controller)
    {
        var screen = UiKit.Blocker("MusicBox", parent, Backdrop).GameObject;
        var box = screen.AddComponent<SoundUIController>();
        screen.AddComponent<InputCaptureWhileShown>();
        var t = screen.Transform;
        var normalStage = MusicStageBuilder.Build("Normal", t, false);
        var horrorStage = UiKit.Hidden(MusicStageBuilder.Build("Horror", t, true));

        var title = UiKit.Picture("Title", t, new Vector2(540f, 1820f), new Vector2(520f, 156f), ArtCatalog.Ribbon);
        UiKit.Label("Text", title.Transform, new Vector2(0f, 8f), new Vector2(400f, 96f), "Music Box", 64f, outline: 5f);
        UiKit.Button("Close", t, new Vector2(990f, 1830f), new Vector2(120f, 120f), ArtCatalog.Close, controller.OffMusicBox);

        UiKit.Picture("GaugeFrame", t, new Vector2(540f, 1680f), new Vector2(720f, 84f), ArtCatalog.ProgressFrame).PreserveAspect = false;
        var gauge = UiKit.Picture("Gauge", t, new Vector2(540f, 1680f), new Vector2(690f, 60f), ArtCatalog.ProgressFill);
        gauge.PreserveAspect = false;
        gauge.FillMethod = FillMethod.Horizontal;
        gauge.FillAmount = 1f;

        Text? lookCaption = null;
        var look = UiKit.CaptionButton("Look", t, new Vector2(110f, 1830f), new Vector2(190f, 96f), ArtCatalog.ButtonPurple, ToHorror, () =>
        {
            box.SwitchLook();
            lookCaption!.Value = box.IsHorror ? ToNormal : ToHorror;
        });
        lookCaption = look.GetComponentInChildren<Text>(true);

        UiKit.CaptionButton("Export", t, new Vector2(540f, UiKit.BannerHeight + 145f), new Vector2(340f, 96f), ArtCatalog.ButtonGreen, "Save mix (E)", box.ExportMix);
        var note = UiKit.Note(t, new Vector2(540f, UiKit.BannerHeight + 50f), 1040f, static () => Managers.Sound.SpawnSound(AudioCatalog.Denied), 36f);
        box.Fit(new SoundUIController.Parts(gauge, normalStage, horrorStage, note));
        screen.SetActive(false);
        return box;
    }
}
