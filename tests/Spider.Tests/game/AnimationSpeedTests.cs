using Spider.Game;
using Spider.Game.Model;

namespace Spider.Tests.Game;

public sealed class AnimationSpeedTests
{
    /// <summary>Seconds from starting a new deal to the board at rest, stepped at 60 frames a second.</summary>
    private static double DealToRest(AnimationSpeed speed, bool newPlayer = false)
    {
        using var board = new BoardFixture();
        board.Record.newPlayerTime = 11;
        board.Record.nextType = GameType.Normal;
        board.Record.IsFirstOpen = false;
        var game = board.Open();
        board.Record.AnimationSpeed = speed;
        board.Record.IsFirstOpen = newPlayer;

        game.CreateGame();
        var frames = 0;
        do
        {
            board.Frame();
            frames++;
        }
        while (!(BoardDump.IsSettled(game) && board.Record.gameState == GameState.Ready) && frames < 1000);

        BoardInvariants.AssertConsistent(game);
        return frames * board.FrameSeconds;
    }

    [Fact]
    public void Fast_takes_four_tenths_of_the_time_and_instant_deals_within_a_few_frames()
    {
        var normal = DealToRest(AnimationSpeed.Normal);
        var fast = DealToRest(AnimationSpeed.Fast);
        var instant = DealToRest(AnimationSpeed.Instant);

        Assert.InRange(fast, (normal * BoardSpeed.FastShare) - 0.05, (normal * BoardSpeed.FastShare) + 0.05);
        Assert.InRange(instant, 0, 0.15);
    }

    [Fact]
    public void A_new_players_first_deal_keeps_the_games_own_timings()
    {
        Assert.Equal(DealToRest(AnimationSpeed.Normal), DealToRest(AnimationSpeed.Instant, newPlayer: true));
    }
}
