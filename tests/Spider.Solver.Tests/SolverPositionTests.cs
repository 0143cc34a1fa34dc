namespace Spider.Solver.Tests;

public class SolverPositionTests
{
    /// <summary>The position a deal starts from, written out as columns and stock rows.</summary>
    private static SolverPosition Start(Deal deal)
    {
        var columns = Enumerable.Range(0, DealLayout.ColumnCount)
            .Select(column => (IReadOnlyList<int>)[.. Enumerable.Range(0, DealLayout.InitialHeight(column)).Select(row => deal[DealLayout.TableauPosition(column, row)])])
            .ToList();
        var rows = Enumerable.Range(0, DealLayout.StockRows)
            .Select(dealNumber => (IReadOnlyList<int>)[.. Enumerable.Range(0, DealLayout.ColumnCount).Select(column => deal[DealLayout.StockPosition(dealNumber, column)])])
            .ToList();
        return new SolverPosition(columns, [.. columns.Select(column => column.Count - 1)], rows, 0);
    }

    [Theory]
    [InlineData(GameType.Simple, 3)]
    [InlineData(GameType.Normal, 4)]
    public void A_deal_written_as_its_starting_position_solves_the_same(GameType type, int seed)
    {
        var deal = Deal.FromSeed(seed);

        var fromDeal = new SpiderSolver().Solve(deal, type);
        var fromPosition = new SpiderSolver().Solve(Start(deal), type);

        Assert.True(fromPosition.Solved);
        Assert.Equal(fromDeal.Moves, fromPosition.Moves);
    }

    [Fact]
    public void A_position_that_loses_or_repeats_cards_is_refused()
    {
        var start = Start(Deal.FromSeed(1));
        var columns = Enumerable.Range(0, DealLayout.ColumnCount).Select(start.Column).ToList();
        var rows = Enumerable.Range(0, start.StockRowsLeft).Select(start.StockRow).ToList();
        var faceDown = Enumerable.Range(0, DealLayout.ColumnCount).Select(start.FaceDown).ToList();

        Assert.Throws<ArgumentException>(() => new SolverPosition(columns, faceDown, rows[1..], 0));
        Assert.Throws<ArgumentException>(() => new SolverPosition([[.. columns[0], columns[1][0]], .. columns[1..]], faceDown, rows, 0));
        Assert.Throws<ArgumentOutOfRangeException>(() => new SolverPosition(columns, [columns[0].Count, .. faceDown[1..]], rows, 0));
        Assert.Throws<ArgumentOutOfRangeException>(() => new SolverPosition(columns, faceDown, rows, 9));
    }
}
