/*
 * Runs GamepadFeed against a fake pad and checks what reaches the engine. A test sets the fake's
 * fields, then Frame polls the feed, ticks the context and describes the held buttons and the
 * stick as one string. Polling comes before the tick so that the changes count for that same
 * frame. The feed remembers the pad between polls, which the plugging and holding tests rely on.
 */
using System.Numerics;
using Raylib_cs;

namespace Zorbel.Engine.Raylib.Tests.Input;

public sealed class GamepadFeedTests : IDisposable
{
    /// <summary>A pad that the test plugs in, presses and pulls out.</summary>
    sealed class FakePads : IGamepadReader
    {
        /// <summary>
        /// Null means no pad: comparing any number with it gives false, so IsAvailable and IsDown
        /// then answer false for every pad.
        /// </summary>
        public int? Plugged;
        public readonly HashSet<GamepadButton> Down = new();
        public Vector2 Stick;

        public bool IsAvailable(int pad) => pad == Plugged;
        public string Name(int pad) => "Test Pad";
        public bool IsDown(int pad, GamepadButton button) => pad == Plugged && Down.Contains(button);
        /// <summary>
        /// The axes ignore the pad number and keep their values when nothing is plugged in, so a
        /// centred stick after unplugging must come from the feed.
        /// </summary>
        public float Axis(int pad, GamepadAxis axis) => axis switch { GamepadAxis.LeftX => Stick.X, GamepadAxis.LeftY => Stick.Y, _ => 0f };
    }

    readonly EngineContext _context = EngineContext.Create(new EngineOptions { ScreenWidth = 540, ScreenHeight = 960 });
    readonly FakePads _pads = new();
    readonly GamepadFeed _feed;

    public GamepadFeedTests() => _feed = new GamepadFeed(_pads);

    public void Dispose() => _context.Dispose();

    /// <summary>Polls the pad and runs one frame; what the engine holds afterwards.</summary>
    string Frame()
    {
        _feed.Poll(_context.Input, _context.Log);
        _context.Tick(1f / 60f);
        var input = _context.Input;
        var held = Enum.GetValues<PadButton>().Where(input.GetPadButton).Select(b => b.ToString());
        // With nothing held the string is just the stick, as in "(0,0)"; with A held and the stick
        // right it is "A (1,0)".
        return string.Join(" ", held.Append($"({input.LeftStick.X:0.##},{input.LeftStick.Y:0.##})"));
    }

    [Fact]
    public void Each_raylib_button_reaches_the_engine_as_its_pad_button()
    {
        _pads.Plugged = 0;
        var cases = new (GamepadButton Raylib, string Expected)[]
        {
            (GamepadButton.RightFaceDown, "A"), (GamepadButton.RightFaceRight, "B"), (GamepadButton.RightFaceLeft, "X"),
            (GamepadButton.RightFaceUp, "Y"), (GamepadButton.LeftTrigger1, "LB"), (GamepadButton.RightTrigger1, "RB"),
            (GamepadButton.MiddleRight, "Start"), (GamepadButton.MiddleLeft, "Back"), (GamepadButton.LeftFaceUp, "Up"),
            (GamepadButton.LeftFaceDown, "Down"), (GamepadButton.LeftFaceLeft, "Left"), (GamepadButton.LeftFaceRight, "Right"),
        };
        foreach (var (raylib, expected) in cases)
        {
            // The previous button is let go first, so each expected string names a single button
            // and also proves that the release arrived.
            _pads.Down.Clear();
            _pads.Down.Add(raylib);
            Assert.Equal($"{expected} (0,0)", Frame());
        }
    }

    [Fact]
    public void A_pad_plugged_in_mid_game_is_taken_up_and_one_pulled_out_lets_go_of_everything()
    {
        // The button and the stick are already held before any pad is there, so the first frame
        // must show neither.
        _pads.Down.Add(GamepadButton.RightFaceDown);
        _pads.Stick = new Vector2(1f, 0f);
        var frames = new List<string> { Frame() };
        // The pad turns up as number 2, then later as 1, so the feed has to look beyond pad 0.
        _pads.Plugged = 2;
        frames.Add(Frame());
        frames.Add(Frame());
        _pads.Plugged = null;
        frames.Add(Frame());
        _pads.Plugged = 1;
        frames.Add(Frame());

        Assert.Equal(["(0,0)", "A (1,0)", "A (1,0)", "(0,0)", "A (1,0)"], frames);
        var lines = _context.Log.Recent.Select(l => l.Text).Where(t => t.StartsWith("Gamepad")).ToList();
        // One line per arrival or departure: the second frame with pad 2 present adds nothing to
        // the log.
        Assert.Equal(["Gamepad 2 is here: \"Test Pad\".", "Gamepad 2 went away.", "Gamepad 1 is here: \"Test Pad\"."], lines);
    }

    [Fact]
    public void The_stick_is_turned_y_up_and_held_between_changes()
    {
        _pads.Plugged = 0;
        _pads.Stick = new Vector2(0f, -1f); // pushed away from the player, which the library reports as y down
        Assert.Equal("(0,1)", Frame());
        Assert.Equal("(0,1)", Frame());
        // This offset is about 0.11 long, inside the dead zone, so the held value must drop to
        // zero and not linger at the last push.
        _pads.Stick = new Vector2(0.1f, 0.05f);
        Assert.Equal("(0,0)", Frame());
    }

    /// <summary>
    /// The dead zone is 0.2 of the stick's length, edge included. Beyond it the rest is stretched
    /// to the full range: (0.6 - 0.2) / 0.8 = 0.5. A push longer than 1 is cut to length 1 along
    /// its direction, so (3, 4), of length 5, gives (0.6, 0.8). NaN on one axis centres both. The
    /// sign of y is untouched here.
    /// </summary>
    [Theory]
    [InlineData(0.1f, 0.1f, 0f, 0f)]
    [InlineData(0.2f, 0f, 0f, 0f)]
    [InlineData(0.6f, 0f, 0.5f, 0f)]
    [InlineData(0f, -1f, 0f, -1f)]
    [InlineData(3f, 4f, 0.6f, 0.8f)]
    [InlineData(float.NaN, 0.5f, 0f, 0f)]
    public void The_dead_zone_keeps_the_middle_still_and_scales_the_rest_back_to_the_whole_range(float x, float y, float expectedX, float expectedY)
    {
        var value = GamepadFeed.WithDeadZone(new Vector2(x, y));
        Assert.Equal(expectedX, value.X, 4);
        Assert.Equal(expectedY, value.Y, 4);
    }
}
