namespace Spider.Solver.Tests;

/// <summary>The rules the solver's board and the independent checker must agree on.</summary>
public class RuleTests
{
    public static TheoryData<int, GameType, int> JacksInTheRun => new()
    {
        { Cards.Spade(11), GameType.Simple, 2 },
        { Cards.Spade(11), GameType.Normal, 2 },
        { Cards.Spade(11), GameType.Hard, 2 },
        { Cards.Heart(11), GameType.Simple, 2 },
        { Cards.Heart(11), GameType.Normal, 1 },
        { Cards.Heart(11), GameType.Hard, 1 },
        { Cards.Club(11), GameType.Normal, 2 },
        { Cards.Club(11), GameType.Hard, 1 },
        { Cards.Diamond(11), GameType.Normal, 1 },
    };

    [Theory]
    [MemberData(nameof(JacksInTheRun))]
    public void CompletedRuns_AreCollectedOnlyInSuit_AndTwoAtOnce(int jack, GameType type, int collected)
    {
        var deal = Scenarios.TwoRuns(jack);
        var moves = Scenarios.Moves(Scenarios.TwoRunsMoves);

        var board = Play(deal, type, moves);
        var check = MoveChecker.Replay(deal, type, moves);

        Assert.Equal(collected, board.Collected);
        Assert.Equal(new CheckResult(collected, ""), check);
    }

    [Theory]
    [MemberData(nameof(JacksInTheRun))]
    public void MovableRun_StopsWhereTheSuitRuleBreaks(int jack, GameType type, int collected)
    {
        var board = Play(Scenarios.TwoRuns(jack), type, Scenarios.Moves(Scenarios.TwoRunsMoves)[..^1]);
        var moves = new List<SolverMove>();
        board.GenerateMoves(moves);

        // Column 1: five face-down cards, then King (row 5), Queen, Jack (row 7), 10 .. 2.
        var runStart = collected == 2 ? 5 : 8;
        Assert.Equal(runStart, board.RunStart(0));
        Assert.All(moves.Where(m => m.From == 0), m => Assert.True(m.Count <= board.Length(0) - runStart));
    }

    [Fact]
    public void Deal_GivesTheHighestPilesTopCardToColumnOne()
    {
        var deal = Deal.FromSeed(3);
        var board = Board.FromDeal(deal, GameType.Hard);

        board.Apply(SolverMove.Deal);
        board.Apply(SolverMove.Deal);

        Assert.Equal(SolverCard.From(deal[39], GameType.Hard), board.Card(0, board.Length(0) - 1));
        Assert.Equal(SolverCard.From(deal[30], GameType.Hard), board.Card(9, board.Length(9) - 1));
        Assert.Equal(SolverCard.From(deal[49], GameType.Hard), board.Card(0, board.Length(0) - 2));
        Assert.Equal(SolverCard.From(deal[40], GameType.Hard), board.Card(9, board.Length(9) - 2));
        Assert.Equal(3, board.StockRowsLeft);
    }

    [Fact]
    public void Deal_IsRefusedWhileAColumnIsEmpty()
    {
        var deal = Scenarios.EmptiesColumnFive();
        var cleared = Scenarios.Moves(Scenarios.EmptyColumnFiveMoves);

        var board = Play(deal, GameType.Hard, cleared);
        Assert.Equal(0, board.Length(4));
        Assert.False(board.CanDeal);
        board.Apply(new SolverMove(0, 4, 1));
        Assert.True(board.CanDeal);

        Assert.Equal(new CheckResult(0, "Step 6: a row may not be dealt while a column is empty."),
            MoveChecker.Replay(deal, GameType.Hard, [.. cleared, SolverMove.Deal]));
        Assert.Equal(new CheckResult(0, ""),
            MoveChecker.Replay(deal, GameType.Hard, [.. cleared, new SolverMove(0, 4, 1), SolverMove.Deal]));
    }

    [Fact]
    public void EmptyColumn_TakesOnlyConnectedRuns()
    {
        var board = Play(Scenarios.EmptiesColumnFive(), GameType.Hard, Scenarios.Moves(Scenarios.EmptyColumnFiveMoves));
        var moves = new List<SolverMove>();
        board.GenerateMoves(moves);

        var intoEmpty = moves.Where(m => m.To == 4).ToList();
        Assert.Contains(new SolverMove(0, 4, 1), intoEmpty);
        Assert.DoesNotContain(new SolverMove(0, 4, 2), intoEmpty);
        Assert.Equal(intoEmpty.Count, intoEmpty.Distinct().Count());
    }

    private static Board Play(Deal deal, GameType type, IEnumerable<SolverMove> moves)
    {
        var board = Board.FromDeal(deal, type);
        foreach (var move in moves)
        {
            board.Apply(move);
        }
        return board;
    }
}
