/*
 * Checks when BackdropKeeping has the picture behind a veil drawn live, kept, or shown from what
 * was kept. Next compares each frame's VeilState with the one before: a different state gives
 * Live, the first repeat Keep and further repeats Show. The answer depends on the calls made so
 * far, so each test uses a new BackdropKeeping and feeds its states in order.
 */
using System.Numerics;
using Zorbel.Engine.UI;

namespace Zorbel.Engine.Raylib.Tests.Rendering;

public sealed class BackdropKeepingTests : IDisposable
{
    readonly EngineContext _context = EngineContext.Create(new EngineOptions { ScreenWidth = 540, ScreenHeight = 960 });
    readonly Graphic _dimmer = new GameObject("Dimmer").AddComponent<Image>();
    readonly Graphic _other = new GameObject("Other").AddComponent<Image>();

    public void Dispose() => _context.Dispose();

    /// <summary>
    /// The defaults describe a veil at rest, and a test changes just the argument it is about. Each
    /// call builds a new value, so repeats are recognised by content.
    /// </summary>
    VeilState State(float alpha = 0.6f, float eyeZ = -12f, Graphic? veil = null, int width = 540, int index = 7) =>
        new(veil ?? _dimmer, index, Color.Black.WithAlpha(alpha), width, 960, new Vector3(0f, 11f, eyeZ), Quaternion.Identity, 60f);

    [Fact]
    public void A_veil_fading_in_is_drawn_live_then_kept_once_it_has_settled_and_shown_while_it_stays()
    {
        var keeping = new BackdropKeeping();
        // Select is lazy: Next runs only as the assertion walks the steps, and walking them again
        // would feed the states a second time.
        var steps = new[] { State(0.2f), State(0.4f), State(0.6f), State(0.6f), State(0.6f), State(0.6f) }.Select(keeping.Next);

        Assert.Equal([BackdropStep.Live, BackdropStep.Live, BackdropStep.Live, BackdropStep.Keep, BackdropStep.Show, BackdropStep.Show], steps);
    }

    public static TheoryData<string> Changes => new() { "the camera moves", "another veil", "the window is resized", "the veil moves in the list" };

    [Theory]
    [MemberData(nameof(Changes))]
    public void Anything_the_picture_depends_on_that_changes_draws_live_until_it_settles_again(string change)
    {
        var keeping = new BackdropKeeping();
        var changed = change switch
        {
            "the camera moves" => State(eyeZ: -11f),
            "another veil" => State(veil: _other),
            "the window is resized" => State(width: 600),
            _ => State(index: 9),
        };
        // These two calls answer Live and Keep, so the change below strikes while the kept picture
        // is being shown.
        keeping.Next(State());
        keeping.Next(State());

        Assert.Equal(BackdropStep.Show, keeping.Next(State()));
        Assert.Equal(BackdropStep.Live, keeping.Next(changed));
        Assert.Equal(BackdropStep.Keep, keeping.Next(changed));
        Assert.Equal(BackdropStep.Show, keeping.Next(changed));
    }

    [Fact]
    public void A_veil_that_goes_and_comes_back_is_kept_anew()
    {
        var keeping = new BackdropKeeping();
        keeping.Next(State());
        keeping.Next(State());

        // Without this the next equal state would answer Show, as in the test above.
        keeping.Forget();

        Assert.Equal(BackdropStep.Live, keeping.Next(State()));
        Assert.Equal(BackdropStep.Keep, keeping.Next(State()));
    }
}
