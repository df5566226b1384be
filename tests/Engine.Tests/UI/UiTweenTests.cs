/*
 * Runs the same timing and lifetime checks over each kind of UI tween. A case picks a reader for
 * the animated value and the tween that changes it, and both must stay matched for the numbers to
 * mean anything.
 */
using Zorbel.Engine.Tests.Support;
using Zorbel.Engine.Tweening;
using Zorbel.Engine.UI;

namespace Zorbel.Engine.Tests.UI;

public class UiTweenTests
{
    public enum Kind { ImageFade, ImageColor, ImageFill, GroupFade, TextColor }

    [Theory]
    [InlineData(Kind.ImageFade, 0.25f)]
    [InlineData(Kind.ImageColor, 0f)]
    [InlineData(Kind.ImageFill, 0.4f)]
    [InlineData(Kind.GroupFade, 0f)]
    [InlineData(Kind.TextColor, 0f)]
    public void A_UI_tween_reaches_its_end_in_its_duration_and_dies_with_its_component(Kind kind, float end)
    {
        using var world = new TestWorld();
        var canvas = UiBuilder.Canvas("Canvas");
        var image = UiBuilder.Image(canvas, "Bar", 540f, 960f, 100f, 100f);
        var group = image.GameObject.AddComponent<CanvasGroup>();
        var label = image.GameObject.AddComponent<Text>();
        var green = new Color(0f, 1f, 0f);
        Func<float> read = kind switch
        {
            Kind.ImageFade => () => image.Color.A,
            Kind.ImageColor => () => image.Color.R,
            Kind.ImageFill => () => image.FillAmount,
            Kind.GroupFade => () => group.Alpha,
            _ => () => label.Color.R,
        };
        var tween = kind switch
        {
            Kind.ImageFade => image.FadeTo(end, 0.5f),
            Kind.ImageColor => image.ColorTo(green, 0.5f),
            Kind.ImageFill => image.FillTo(end, 0.5f),
            Kind.GroupFade => group.FadeTo(end, 0.5f),
            _ => label.ColorTo(green, 0.5f),
        };
        // Fifteen frames are half of the 0.5 seconds. Each value read starts at 1, so it must by
        // now have left 1 without having reached its end. For the colour kinds this is the red
        // channel, which green takes to 0.
        world.Step(15);
        Assert.InRange(read(), end + 0.01f, 0.99f);
        world.Step(15);
        Assert.Equal(end, read(), 4);
        Assert.False(tween.IsActive);

        // This fade lasts a full second and only two frames follow, so it can be inactive only
        // because its object was destroyed, not because it finished.
        var again = group.FadeTo(1f, 1f);
        EngineObject.Destroy(image.GameObject);
        world.Step(2);
        Assert.False(again.IsActive);
        Assert.Empty(world.Context.Log.Errors);
    }
}
