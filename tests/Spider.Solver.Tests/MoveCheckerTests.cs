namespace Spider.Solver.Tests;

public class MoveCheckerTests
{
    /// <summary>Column 1 shows 5 of Spades and receives 9 of Spades from the first deal; column 2 shows 9 of Hearts.</summary>
    private static readonly Deal Fixture = new DealBuilder()
        .Top(0, Cards.Spade(5)).Dealt(0, 0, Cards.Spade(9))
        .Top(1, Cards.Heart(9))
        .Build();

    [Theory]
    [InlineData("1>1:1", "Step 1: the columns must be two different columns 1..10.")]
    [InlineData("1>2:2", "Step 1: a face-down card cannot be moved.")]
    [InlineData("1>2:7", "Step 1: column 1 holds 6 cards, not 7.")]
    [InlineData("1>2:1", "Step 1: column 2 does not take that card.")]
    [InlineData("D,1>3:2", "Step 2: the moved cards do not form a run.")]
    [InlineData("D,D,D,D,D,D", "Step 6: the stock is empty.")]
    public void Replay_NamesTheFirstBrokenRule(string moves, string error)
    {
        var result = MoveChecker.Replay(Fixture, GameType.Hard, Scenarios.Moves(moves));

        Assert.False(result.Won);
        Assert.Equal(error, result.Error);
    }

    [Fact]
    public void Replay_DealsTheHighestPilesTopCardToColumnOne()
    {
        // Position 49 tops the highest stock pile, position 40 is its bottom card.
        var deal = new DealBuilder().Place(49, Cards.Spade(2)).Place(40, Cards.Heart(3)).Build();

        var result = MoveChecker.Replay(deal, GameType.Hard, Scenarios.Moves("D,1>10:1"));

        Assert.Equal(new CheckResult(0, ""), result);
    }

    [Fact]
    public void Replay_RefusesMovesAfterTheWin()
    {
        var deal = Deal.FromSeed(11);
        var solved = new SpiderSolver().Solve(deal, GameType.Simple);
        Assert.True(solved.Solved);

        Assert.True(MoveChecker.Replay(deal, GameType.Simple, solved.Moves).Won);
        var extra = MoveChecker.Replay(deal, GameType.Simple, [.. solved.Moves, new SolverMove(0, 1, 1)]);
        Assert.Equal($"Step {solved.Moves.Count + 1}: the game was already won.", extra.Error);
    }
}
