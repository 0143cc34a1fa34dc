using System.Numerics;
using Corvane.Core;
using Spider.Assist.Rescue;
using Spider.Game;
using Spider.Game.Model;
using Spider.Progress.Stats;
using Spider.Tests.Game;
using static Spider.Game.Model.PokerSuit;

namespace Spider.Tests.Assist.Rescue;

/// <summary>The demo from the position on the board: the solver's line played to the win, a press that stops it, a lost position named.</summary>
public sealed class DemoTests : IDisposable
{
    private readonly BoardFixture _board = new();

    public void Dispose() => _board.Dispose();

    /// <summary>Six runs collected; the rest, face-down cards under most tops, can be won by a long line.</summary>
    private static readonly (int Rank, bool Face)[][] SixRunsCollected =
    [
        [(12, false), (6, false), (13, false), (11, true)], [(7, false), (2, false), (5, true)], [(12, false), (8, false), (13, true)],
        [(4, false), (8, false), (5, true)], [(4, false), (1, false), (3, true)], [(7, false), (10, false), (1, true)],
        [(10, false), (6, false), (9, true)], [(11, false), (9, true)], [(2, false), (3, true)], [],
    ];

    /// <summary>The same cards with the Jack in the empty column and a King turned up: no move is left at all.</summary>
    private static readonly (int Rank, bool Face)[][] NoMoveLeft =
    [
        [(12, false), (6, false), (13, true)], [(7, false), (2, false), (5, true)], [(12, false), (8, false), (13, true)],
        [(4, false), (8, false), (5, true)], [(4, false), (1, false), (3, true)], [(7, false), (10, false), (1, true)],
        [(10, false), (6, false), (9, true)], [(11, false), (9, true)], [(2, false), (3, true)], [(11, true)],
    ];

    [Fact]
    public void TheDemoKey_ShowsTheSpinner_ThenPlaysTheLineToTheWin_WhichCountsAsPlayedNotWon()
    {
        var game = Open(SixRunsCollected);

        _board.Engine.Input.QueueKey(Key.Demo);
        var status = DemoStatus.For(game);
        _board.RunUntil(() => status.Node.ActiveSelf, maxSeconds: 0.1);
        Assert.Equal(BoardServices.Texts("Demo_Thinking"), status.Message);

        _board.RunUntil(() => _board.Record.gameState is GameState.Celebrate or GameState.Celebrate_Finish, maxSeconds: 240);

        Assert.False(status.Node.ActiveSelf);
        Assert.Null(game.Node.GetComponent<DemoFromHere>());
        var statistics = StatisticsData.GetStatisticsData(GameType.Simple);
        Assert.Equal((1, 0), (statistics.GameCount, statistics.VictoryGameCount));
    }

    public static TheoryData<string> Presses => new() { "pointer", "undo key", "demo key", "a key the game does not answer" };

    [Theory]
    [MemberData(nameof(Presses))]
    public void APressStopsTheDemo_AndStillDoesWhatItDoes(string press)
    {
        var game = Open(SixRunsCollected);
        _board.Engine.Input.QueueKey(Key.Demo);
        _board.RunUntil(() => game.Node.GetComponent<SolutionPlayback>() is { Played: 2 } && game.CanClickPoker(), maxSeconds: 30);
        var steps = _board.Record.recordStep.Count;

        switch (press)
        {
            case "pointer":
                _board.Engine.Input.QueuePointerDown(new Vector2(5, 5));
                break;
            case "undo key":
                _board.Engine.Input.QueueKey(Key.Undo);
                break;
            case "a key the game does not answer":
                _board.Engine.Input.QueueActivity();
                break;
            default:
                _board.Engine.Input.QueueKey(Key.Demo);
                break;
        }

        _board.Frame();
        Assert.Null(game.Node.GetComponent<DemoFromHere>());
        Assert.Null(game.Node.GetComponent<SolutionPlayback>());
        _board.Engine.Input.QueuePointerUp(new Vector2(5, 5));
        _board.Run(5);

        Assert.Equal(press == "undo key" ? steps - 1 : steps, _board.Record.recordStep.Count);
        Assert.Equal(GameState.Gaming, _board.Record.gameState);
    }

    [Fact]
    public void APositionWithNoWayToWin_IsNamedLost_AndThePlateGoesAfterAWhile()
    {
        var game = Open(NoMoveLeft);

        _board.Engine.Input.QueueKey(Key.Demo);
        var status = DemoStatus.For(game);
        _board.RunUntil(() => status.ShowsVerdict, maxSeconds: 10);

        Assert.Equal(BoardServices.Texts("Demo_Lost"), status.Message);
        Assert.Null(game.Node.GetComponent<DemoFromHere>());
        Assert.Empty(_board.Record.recordStep);
        _board.Run(DemoStatus.VerdictSeconds + 0.1);
        Assert.False(status.Node.ActiveSelf);
    }

    [Fact]
    public void APositionTheSearchCannotSettleInItsTime_IsNamedUndecided_AndNothingIsPlayed()
    {
        var game = Open(SixRunsCollected);

        DemoFromHere.Toggle(game, TimeSpan.Zero);
        var status = DemoStatus.For(game);
        _board.RunUntil(() => status.ShowsVerdict, maxSeconds: 10);

        Assert.Equal(BoardServices.Texts("Demo_Unknown"), status.Message);
        Assert.Null(game.Node.GetComponent<DemoFromHere>());
        Assert.Empty(_board.Record.recordStep);
    }

    private GameScene Open((int Rank, bool Face)[][] columns)
    {
        var used = new HashSet<int>();
        var game = _board.OpenBoard(GameType.Simple, [.. columns.Select(column => (IReadOnlyList<(int, bool)>)[.. column.Select(card => (BoardBuilder.Take(GameType.Simple, Spade, card.Rank, used), card.Face))])], LeftOver.Slots);
        _board.Settle();
        _board.Frame();
        return game;
    }
}
