/*
 * Plays parsed scripts into a real EngineContext and checks what game code sees in each frame.
 * InputScriptPlayer.Deliver hands over a frame's events and must run before that frame's Tick, or
 * the input would show up a frame late. One test watches through a component's Update, another
 * reads the input after the tick. xUnit builds a new instance per test, so each has its own
 * context, disposed afterwards.
 */
using System.Numerics;
using Zorbel.Desktop.Scripting;
using Zorbel.Engine;

namespace Zorbel.Desktop.Tests.Scripting;

public sealed class InputScriptPlayerTests : IDisposable
{
    readonly EngineContext _context = EngineContext.Create();

    public void Dispose() => _context.Dispose();

    /// <summary>
    /// Scripts are written for a 540 x 960 window. On a 1080 x 1920 screen the point (270, 900)
    /// doubles across to 540, and its distance from the bottom, 960 - 900 = 60, doubles to 120.
    /// </summary>
    [Theory]
    [InlineData(540, 960, 0, 0, 0, 960)]
    [InlineData(540, 960, 270, 900, 270, 60)]
    [InlineData(1080, 1920, 270, 900, 540, 120)]
    public void Window_pixels_from_the_top_left_become_screen_pixels_from_the_bottom_left(int screenW, int screenH, float x, float y, float screenX, float screenY)
    {
        Assert.Equal(new Vector2(screenX, screenY), InputScriptPlayer.ToScreen(new Vector2(x, y), screenW, screenH));
    }

    [Fact]
    public void Each_event_reaches_the_input_in_its_frame_and_a_key_is_let_go_a_frame_later()
    {
        var script = InputScriptParser.Parse("at 2 press 100 900\nat 3 move 200 900\nat 3 key Space\nat 4 wheel -3\nat 4 wheel 1\nat 5 release 200 900\n").Script!;
        var player = new InputScriptPlayer(script);
        var recorder = new GameObject("Recorder").AddComponent<InputRecorder>();
        for (int frame = 1; frame <= 5; frame++)
        {
            player.Deliver(frame, _context.Input, _context.Screen);
            _context.Tick(1f / 60f);
        }
        var seen = recorder.Seen;
        // The script has no line for letting Space go; the player does it in frame 4. The two
        // wheel lines of frame 4 add up, -3 + 1 = -2. Entries of one frame stand in the order of
        // the checks in InputRecorder.Update.
        Assert.Equal(["2 press <100, 60>", "3 move <200, 60>", "3 space down", "4 wheel -2", "4 space up", "5 release"], seen);
    }

    [Fact]
    public void A_pad_button_is_let_go_a_frame_later_and_the_stick_stays_until_the_next_stick_line()
    {
        // A is pressed again in frame 3, just when the first press would be let go. The second
        // press wins and moves the release to frame 4.
        var script = InputScriptParser.Parse("at 2 pad A\nat 2 stick 0.5 -1\nat 3 pad A\nat 6 stick 0 0\n").Script!;
        var player = new InputScriptPlayer(script);
        var seen = new List<string>();
        for (int frame = 1; frame <= 7; frame++)
        {
            player.Deliver(frame, _context.Input, _context.Screen);
            _context.Tick(1f / 60f);
            var input = _context.Input;
            seen.Add(FormattableString.Invariant($"{(input.GetPadButton(PadButton.A) ? "A" : "-")} {input.LeftStick.X},{input.LeftStick.Y}"));
        }
        // Entries are for frames 1 to 7. The stick holds 0.5,-1 from frame 2 through 5 without
        // further lines, and its y keeps the sign written in the script.
        Assert.Equal(["- 0,0", "A 0.5,-1", "A 0.5,-1", "- 0.5,-1", "- 0.5,-1", "- 0,0", "- 0,0"], seen);
    }

    sealed class InputRecorder : Behaviour, IUpdatable
    {
        public List<string> Seen { get; } = new();

        public void Update()
        {
            var input = EngineContext.Current.Input;
            // Invariant formatting keeps separators and decimal points the same on every machine,
            // since the test compares these strings exactly.
            if (input.PointerPressed) Seen.Add(FormattableString.Invariant($"{Time.FrameCount} press {input.PointerPosition}"));
            if (input.PointerEvents.Any(e => e.Kind == PointerEventKind.Move)) Seen.Add(FormattableString.Invariant($"{Time.FrameCount} move {input.PointerPosition}"));
            if (input.WheelSteps != 0f) Seen.Add(FormattableString.Invariant($"{Time.FrameCount} wheel {input.WheelSteps}"));
            if (input.PointerReleased) Seen.Add($"{Time.FrameCount} release");
            if (input.GetKeyDown(KeyCode.Space)) Seen.Add($"{Time.FrameCount} space down");
            if (input.GetKeyUp(KeyCode.Space)) Seen.Add($"{Time.FrameCount} space up");
        }
    }
}
