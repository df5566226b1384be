


/*
 * Plays a full board of one unit code against the enemies of a shipped stage, frame by frame, and
 * requires the battle to end in a win or a loss without errors.
 */
using Zorbel.Game.Flow;
using static Zorbel.Game.Tables.Protocol;

namespace Zorbel.Game.Tests.Battle;

public sealed class WholeBattleTests
{
    const int MaxFrames = 60 * 60;

    [Theory]
    [InlineData(0, 1)]
    [InlineData(9, 4)]
    [InlineData(9, 13)]
    [InlineData(23, 7)]
    [InlineData(23, 17)]
    public void A_full_board_against_a_stages_line_up_ends_in_a_win_or_a_loss_within_a_minute(int stage, int code)
    {
        using var field = new BoardField(BoardField.ShippedStages);
        field.Start(stage);
        field.FullBoard(code);
        field.Arrive(0);
        Assert.Equal(stage, BoardField.Game.Stage);
        Assert.Equal(Managers.Data.StageDict[stage].enemies.Count, BoardField.Enemies.Count(static e => e.go is not null));

        BoardField.Game.StartBattle();
        int frames = 0;
        while (BoardField.State == GameState.Battle && frames++ < MaxFrames) field.Step();

        // The loop also stops at MaxFrames, so a battle that stalls fails here instead of running
        // for ever.
        Assert.Contains(BoardField.State, new[] { GameState.Win, GameState.Lose });
        Assert.Empty(field.Errors);
    }
}
