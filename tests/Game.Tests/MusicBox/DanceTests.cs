using System.Numerics;
using Zorbel.Game.MusicBox.Dances;

namespace Zorbel.Game.Tests.MusicBox;

public sealed class DanceTests : IDisposable
{
    const float Near = 1e-3f;

    readonly DanceStage _stage = new();

    public void Dispose() => _stage.Dispose();

    static Anim Dance(string name) => (Anim)Activator.CreateInstance(typeof(Anim).Assembly.GetType("Zorbel.Game.MusicBox.Dances." + name, true)!)!;

    [Theory]
    [InlineData("Happy1", 4.57, 4.57)]
    [InlineData("Happy2", 4.60, 4.60)]
    [InlineData("Happy3", 4.71, 4.71)]
    [InlineData("Happy4", 4.50, 4.50)]
    [InlineData("Happy5", 4.50, 4.50)]
    [InlineData("Happy6", 4.70, 4.70)]
    [InlineData("Happy7", 4.80, 4.80)]
    [InlineData("Happy8", 6.00, 6.00)]
    [InlineData("Happy9", 4.80, 4.78)]
    [InlineData("Happy10", 4.70, 4.70)]
    [InlineData("Happy11", 4.80, 4.80)]
    [InlineData("Happy12", 1.90, 1.90)]
    [InlineData("Happy13", 4.70, 4.70)]
    [InlineData("Happy14", 4.55, 4.25)]
    [InlineData("Happy15", 4.55, 4.15)]
    [InlineData("Happy16", 4.55, 4.55)]
    [InlineData("Happy17", 4.80, 4.80)]
    [InlineData("Happy18", 5.00, 4.80)]
    [InlineData("Happy19", 4.50, 4.50)]
    [InlineData("Horror1", 7.00, 7.00)]
    [InlineData("Horror2", 6.80, 6.80)]
    [InlineData("Horror3", 6.88, 6.88)]
    [InlineData("Horror4", 7.12, 7.12)]
    [InlineData("Horror5", 7.31, 7.31)]
    [InlineData("Horror6", 6.85, 6.85)]
    [InlineData("Horror7", 8.40, 8.40)]
    [InlineData("Horror8", 7.04, 7.04)]
    [InlineData("Horror9", 6.85, 6.85)]
    [InlineData("Horror10", 6.80, 6.80)]
    [InlineData("Horror11", 6.88, 6.88)]
    [InlineData("Horror12", 6.85, 6.85)]
    [InlineData("Horror13", 6.85, 6.85)]
    [InlineData("Horror14", 6.60, 6.60)]
    [InlineData("Horror15", 6.75, 7.00)]
    [InlineData("Horror16", 6.88, 7.05)]
    [InlineData("Horror17", 6.88, 6.88)]
    [InlineData("Horror18", 6.60, 6.60)]
    [InlineData("Horror19", 6.60, 6.60)]
    public void Every_dance_lasts_its_length_on_even_and_odd_beats(string name, double even, double odd)
    {
        var anim = Dance(name);

        _stage.Play(anim, 4);
        Assert.Equal(even, anim.Length, 4);
        _stage.Play(anim, 7);
        Assert.Equal(odd, anim.Length, 4);
    }

    /// <summary>Where the head (and the character) are at a time into the dance; the head rests at (3, 40), upright, scale 1.</summary>
    [Theory]
    // Down, then the two rises of the middle in the beat's order, then home once the sequence ends at 4.7 s.
    [InlineData("Happy10", 2, 0.1, 3, 25, 0, 1, 1)]
    [InlineData("Happy10", 2, 0.2, 3, 30, 0, 1, 1)]
    [InlineData("Happy10", 2, 1.8, 3, 50, 0, 1, 1)]
    [InlineData("Happy10", 2, 2.1, 3, 45, 0, 1, 1)]
    [InlineData("Happy10", 3, 1.8, 3, 45, 0, 1, 1)]
    [InlineData("Happy10", 3, 2.1, 3, 50, 0, 1, 1)]
    [InlineData("Happy10", 3, 2.6, 3, 40, 0, 1, 1)]
    [InlineData("Happy10", 3, 4.4, 3, 45, 0, 1, 1)]
    [InlineData("Happy10", 3, 4.5, 3, 50, 0, 1, 1)]
    [InlineData("Happy10", 2, 4.75, 3, 40, 0, 1, 1)]
    // The first dip and its slow return, the wait after the second, and rest at the end.
    [InlineData("Happy1", 0, 0.1, 3, 25, 0, 1, 1)]
    [InlineData("Happy1", 0, 0.3, 3, 40, 0, 1, 1)]
    [InlineData("Happy1", 0, 1.2, 3, 40, 0, 1, 1)]
    [InlineData("Happy1", 0, 4.6, 3, 40, 0, 1, 1)]
    // The flourish: down to y−15 then y−5, a sway, three corner pops, and still at 1.9 s.
    [InlineData("Happy12", 0, 0.2, 3, 35, 0, 1, 1)]
    [InlineData("Happy12", 0, 0.3, -2, 35, 0, 1, 1)]
    [InlineData("Happy12", 0, 0.4, 8, 35, 0, 1, 1)]
    [InlineData("Happy12", 0, 1.1, 8, 45, 0, 1, 1)]
    [InlineData("Happy12", 0, 1.7, -2, 45, 0, 1, 1)]
    [InlineData("Happy12", 0, 1.9, 3, 40, 0, 1, 1)]
    [InlineData("Happy12", 0, 3.0, 3, 40, 0, 1, 1)]
    // Slow sways to the upper right and back, 0.6 s each.
    [InlineData("Happy8", 0, 0.6, 13, 50, 0, 1, 1)]
    [InlineData("Happy8", 0, 1.2, 3, 40, 0, 1, 1)]
    [InlineData("Happy8", 0, 3.0, 13, 50, 0, 1, 1)]
    // Even/odd: the slow melt of an even beat against the late rise of an odd one.
    [InlineData("Happy9", 0, 0.1, 3, 25, 0, 1, 1)]
    [InlineData("Happy9", 1, 0.1, 3, 40, 0, 1, 1)]
    [InlineData("Happy9", 1, 4.3, 3, 45, 0, 1, 1)]
    [InlineData("Happy9", 1, 4.78, 3, 40, 0, 1, 1)]
    // Turns: local wobbles, and a swing that leans the world rotation with the step aside.
    [InlineData("Happy5", 0, 0.1, 3, 40, -10, 1, 1)]
    [InlineData("Happy5", 0, 0.2, 3, 40, 10, 1, 1)]
    [InlineData("Happy5", 0, 0.6, 3, 40, 0, 1, 1)]
    [InlineData("Happy5", 0, 0.7, 3, 40, -10, 1, 1)]
    [InlineData("Happy11", 0, 0.3, 8, 40, -10, 1, 1)]
    [InlineData("Happy11", 0, 0.9, -2, 40, 10, 1, 1)]
    // The head's swell joined to its rise.
    [InlineData("Happy16", 0, 1.05, 3, 50, 0, 1.1, 1)]
    [InlineData("Happy16", 1, 0.1, 3, 40, -10, 1, 1)]
    // The character's height: stretched, squashed, and the even and odd middles.
    [InlineData("Happy13", 0, 0.1, 3, 40, 0, 1, 1.2)]
    [InlineData("Happy13", 0, 0.2, 3, 40, 0, 1, 1.1)]
    [InlineData("Happy13", 0, 1.8, 3, 40, 0, 1, 0.9)]
    [InlineData("Happy13", 1, 1.8, 3, 40, 0, 1, 1.1)]
    [InlineData("Horror6", 0, 0.1, -1, -1, 0, 1, 1.1)]
    [InlineData("Horror6", 1, 0.1, -1, -1, 0, 1, 0.9)]
    [InlineData("Horror6", 1, 3.6, -1, -1, 0, 1, 1.0)]
    // Horror: the looks of an even beat, and the same looks mirrored on an odd one.
    [InlineData("Horror10", 0, 0.1, 3, 50, 0, 1, 1)]
    [InlineData("Horror10", 0, 0.85, 3, 40, 0, 1, 1)]
    [InlineData("Horror10", 0, 0.95, 3, 30, 0, 1, 1)]
    [InlineData("Horror10", 1, 0.1, 3, 30, 0, 1, 1)]
    [InlineData("Horror10", 1, 2.65, 13, 40, 0, 1, 1)]
    [InlineData("Horror8", 0, 2.3, -7, 50, 0, 1, 1)]
    [InlineData("Horror8", 0, 6.7, 3, 40, 0, 1, 1)]
    // Each tremble returns to rest at its end: the fifth and the tenth.
    [InlineData("Horror5", 0, 2.15, 3, 40, 0, 1, 1)]
    [InlineData("Horror5", 0, 4.3, 3, 40, 0, 1, 1)]
    // The four swells of the quiver on an odd beat.
    [InlineData("Horror12", 1, 0.1, -1, -1, 0, 0.9, 1)]
    [InlineData("Horror12", 1, 1.85, -1, -1, 0, 1, 1)]
    [InlineData("Horror12", 1, 3.6, -1, -1, 0, 1.1, 1)]
    [InlineData("Horror12", 1, 5.35, -1, -1, 0, 1, 1)]
    public void The_head_is_where_the_dance_puts_it(string name, int beat, double seconds, float x, float y, float turn, float scale, float height)
    {
        var anim = Dance(name);
        bool turnsInWorld = name is "Happy11" or "Happy16";

        _stage.Play(anim, beat);
        _stage.Wait(seconds);

        // A shaking head has no fixed place; -1 leaves its position unchecked.
        if (x != -1) AssertNear(new Vector3(x, y, 2), _stage.Head.LocalPosition);
        Assert.Equal(turn, turnsInWorld ? _stage.HeadWorldTurn : _stage.HeadTurn, 2);
        AssertNear(new Vector3(scale), _stage.Head.LocalScale);
        AssertNear(new Vector3(1, height, 1), _stage.Character.LocalScale);
        Assert.Equal(DanceStage.BodyRest, _stage.Body.LocalPosition);
        Assert.Empty(_stage.Errors);
    }

    /// <summary>A dance stopped mid-move puts what it moved back at once.</summary>
    [Theory]
    [InlineData("Happy10", 1.75)]
    [InlineData("Happy5", 0.05)]
    [InlineData("Happy16", 1.0)]
    [InlineData("Happy13", 0.05)]
    [InlineData("Happy8", 0.3)]
    [InlineData("Horror5", 0.2)]
    [InlineData("Horror12", 1.8)]
    [InlineData("Horror17", 2.2)]
    public void Stopping_in_mid_move_restores_the_rest_pose(string name, double seconds)
    {
        var anim = Dance(name);
        _stage.Play(anim, 0);
        _stage.Wait(seconds);
        Assert.False(IsAtRest(), "the dance should be in mid-move");

        anim.StopAnim();

        Assert.True(IsAtRest());
        _stage.Wait(1);
        Assert.True(IsAtRest());
    }

    [Fact]
    public void The_head_is_half_way_through_a_drop_and_back_up_at_once_when_stopped()
    {
        var anim = new Happy10();
        _stage.Play(anim, 0);
        _stage.Wait(0.05);

        // Half the time of an eased 0.1 s drop of 15: three quarters of the way.
        Assert.Equal(40 - 11.25f, _stage.Head.LocalPosition.Y, 2);
        anim.StopAnim();
        Assert.Equal(DanceStage.HeadRest, _stage.Head.LocalPosition);
    }

    [Fact]
    public void A_new_beat_in_mid_move_starts_again_from_the_true_rest_pose()
    {
        var anim = new Happy8();
        _stage.Play(anim, 0);
        _stage.Wait(4.9);

        // The next beat cuts the fifth sway; the head goes home before the dance starts over.
        _stage.Play(anim, 1);
        Assert.Equal(DanceStage.HeadRest, _stage.Head.LocalPosition);
        _stage.Wait(0.6);
        AssertNear(new Vector3(13, 50, 2), _stage.Head.LocalPosition);

        _stage.Play(anim, 2);
        _stage.Wait(1.2);
        AssertNear(DanceStage.HeadRest, _stage.Head.LocalPosition);
    }

    [Theory]
    [InlineData("Happy1")]
    [InlineData("Happy2")]
    public void The_dips_put_back_only_the_height_and_keep_an_x_set_by_something_else(string name)
    {
        var anim = Dance(name);
        _stage.Play(anim, 0);
        _stage.Wait(0.7);
        _stage.Head.LocalPosition = _stage.Head.LocalPosition with { X = 99 };

        anim.StopAnim();

        Assert.Equal(new Vector3(99, 40, 2), _stage.Head.LocalPosition);
    }

    [Fact]
    public void The_stretch_puts_back_only_the_character()
    {
        var anim = new Happy13();
        _stage.Play(anim, 0);
        _stage.Wait(0.3);
        _stage.Head.LocalPosition = new Vector3(50, 60, 2);

        anim.StopAnim();

        Assert.Equal(Vector3.One, _stage.Character.LocalScale);
        Assert.Equal(new Vector3(50, 60, 2), _stage.Head.LocalPosition);
    }

    [Fact]
    public void Stopping_before_the_first_beat_does_nothing()
    {
        var anim = new Horror3();
        _stage.Head.LocalPosition = new Vector3(7, 8, 2);

        anim.StopAnim();

        Assert.Equal(new Vector3(7, 8, 2), _stage.Head.LocalPosition);
        Assert.Equal(0, anim.Length);
    }

    [Fact]
    public void A_finished_dance_leaves_the_head_at_rest_and_the_body_untouched()
    {
        var anim = new Happy16();
        _stage.Play(anim, 1);
        _stage.Wait(4.6);

        Assert.True(IsAtRest());
        Assert.Equal(DanceStage.BodyRest, _stage.Body.LocalPosition);
        Assert.Equal(Vector3.One, _stage.Body.LocalScale);
    }

    static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < Near, $"expected {expected}, got {actual}");

    bool IsAtRest() =>
        Vector3.Distance(_stage.Head.LocalPosition, DanceStage.HeadRest) < Near
        && Math.Abs(_stage.HeadTurn) < 0.01f
        && Vector3.Distance(_stage.Head.LocalScale, Vector3.One) < Near
        && Vector3.Distance(_stage.Character.LocalScale, Vector3.One) < Near;
}
