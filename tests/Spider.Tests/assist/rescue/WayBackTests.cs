using Spider.Assist.Rescue;
using Spider.Game;
using Spider.Game.Model;
using Spider.Progress.Stats;
using Spider.Tests.Game;
using SpiderSolver = Spider.Solver.SpiderSolver;
using static Spider.Game.Model.PokerSuit;

namespace Spider.Tests.Assist.Rescue;

/// <summary>The positions a deal rests in, the walk back to one of them, and a winning line played out from it.</summary>
public sealed class WayBackTests : IDisposable
{
    private const int Column1 = Poker_Stack.FirstColumn;

    private readonly BoardFixture _board = new();

    public void Dispose() => _board.Dispose();

    /// <summary>Seven runs collected; King to Three in the first column, the Two and the Ace alone beside it.</summary>
    private GameScene OpenNearlyWon()
    {
        var used = new HashSet<int>();
        var run = BoardBuilder.Run(GameType.Simple, Spade, 13, 3, used);
        var two = BoardBuilder.Take(GameType.Simple, Spade, 2, used);
        var ace = BoardBuilder.Take(GameType.Simple, Spade, 1, used);
        var game = _board.OpenBoard(GameType.Simple, [run, [(two, true)], [(ace, true)]], LeftOver.Slots);
        _board.Settle();
        _board.Frame();
        return game;
    }

    [Fact]
    public void The_positions_of_play_are_noted_as_it_rests_and_an_undo_forgets_those_beyond()
    {
        var game = OpenNearlyWon();
        Assert.Equal([0], game.History.Positions.Select(played => played.Steps));

        MoveTop(game, Column1 + 2, Column1 + 5);
        MoveTop(game, Column1 + 5, Column1 + 6);
        Assert.Equal([0, 1, 2], game.History.Positions.Select(played => played.Steps));

        game.Revoke();
        _board.Settle();
        _board.Frame();
        Assert.Equal([0, 1], game.History.Positions.Select(played => played.Steps));
    }

    [Fact]
    public void Walking_back_to_a_winnable_position_and_playing_its_line_leaves_one_move_to_win()
    {
        var game = OpenNearlyWon();
        var start = game.History.Positions[0];
        MoveTop(game, Column1 + 2, Column1 + 5);
        var solved = new SpiderSolver().Solve(start.Position, game.Board.SolverType);
        Assert.True(solved.Solved);

        game.Node.AddComponent(new UndoWalk(start.Steps, walked => walked.Node.AddComponent(new SolutionPlayback(solved.Moves))));
        _board.RunUntil(() => game.Node.GetComponent<SolutionPlayback>() is null && game.Node.GetComponent<UndoWalk>() is null && game.CanClickPoker(), maxSeconds: 30);

        var last = solved.Moves[^1];
        Assert.Equal(Poker_Stack.FirstPile - 1, Enumerable.Range(0, Poker_Stack.FirstPile).Count(slot => game.StackCards(slot).Count > 0));
        Assert.Equal(GameState.Gaming, _board.Record.gameState);
        MoveTop(game, Column1 + last.From, Column1 + last.To, last.Count);
        Assert.Contains(_board.Record.gameState, (GameState[])[GameState.Celebrate, GameState.Celebrate_Finish]);
        var statistics = StatisticsData.GetStatisticsData(GameType.Simple);
        Assert.Equal((1, 0), (statistics.GameCount, statistics.VictoryGameCount));
    }

    [Fact]
    public void A_long_winning_line_is_played_out_to_one_move_from_the_win()
    {
        // Six runs collected; face-down cards under every top but the last column's emptiness.
        (int Rank, bool Face)[][] columns =
        [
            [(12, false), (6, false), (13, false), (11, true)], [(7, false), (2, false), (5, true)], [(12, false), (8, false), (13, true)],
            [(4, false), (8, false), (5, true)], [(4, false), (1, false), (3, true)], [(7, false), (10, false), (1, true)],
            [(10, false), (6, false), (9, true)], [(11, false), (9, true)], [(2, false), (3, true)],
        ];
        var used = new HashSet<int>();
        var game = _board.OpenBoard(GameType.Simple, [.. columns.Select(column => (IReadOnlyList<(int, bool)>)[.. column.Select(card => (BoardBuilder.Take(GameType.Simple, Spade, card.Rank, used), card.Face))])], LeftOver.Slots);
        _board.Settle();
        _board.Frame();
        var solved = new SpiderSolver().Solve(game.Board.ToSolverPosition()!, game.Board.SolverType);
        Assert.True(solved.Solved);

        var playback = game.Node.AddComponent(new SolutionPlayback(solved.Moves));
        _board.RunUntil(() => game.Node.GetComponent<SolutionPlayback>() is null && game.CanClickPoker(), maxSeconds: 120);

        Assert.Equal(solved.Moves.Count - 1, playback.Played);
        Assert.Single(new SpiderSolver().Solve(game.Board.ToSolverPosition()!, game.Board.SolverType).Moves);
    }

    /// <summary>Moves the top <paramref name="count"/> cards of a column onto another, as a drop does, and lets the board rest.</summary>
    private void MoveTop(GameScene game, int from, int to, int count = 1)
    {
        Assert.True(game.JudgePokerCanMoveIndex(game.StackCards(from)[^count], to, true, null));
        _board.Settle();
        _board.Frame();
    }
}
