namespace Spider.Solver.Tests;

/// <summary>Small deals whose first moves set up the positions the rule tests look at.</summary>
internal static class Scenarios
{
    /// <summary>
    /// Builds King..2 of Spades in column 1 (with <paramref name="jack"/> as its Jack) and King..2 of the
    /// second deck's Spades in column 4 by the moves of <see cref="TwoRunsMoves"/>; the fifth deal then puts
    /// an Ace of Spades on both at once.
    /// </summary>
    public static Deal TwoRuns(int jack) => new DealBuilder()
        .Top(0, Cards.Spade(13)).Dealt(0, Cards.Spade(12), jack, Cards.Spade(10), Cards.Spade(9), Cards.Spade(1))
        .Top(1, Cards.Spade(8)).Dealt(1, Cards.Spade(7), Cards.Spade(6), Cards.Spade(5), Cards.Spade(4))
        .Dealt(2, 2, Cards.Spade(3)).Dealt(3, 2, Cards.Spade(2))
        .Top(3, Cards.SecondSpade(13)).Dealt(3, Cards.SecondSpade(12), Cards.SecondSpade(11), Cards.SecondSpade(10), Cards.SecondSpade(9), Cards.SecondSpade(1))
        .Top(4, Cards.SecondSpade(8)).Dealt(4, Cards.SecondSpade(7), Cards.SecondSpade(6), Cards.SecondSpade(5), Cards.SecondSpade(4))
        .Dealt(2, 5, Cards.SecondSpade(3)).Dealt(3, 5, Cards.SecondSpade(2))
        .Build();

    /// <summary>Four deals, the runs built by four moves, then the fifth deal.</summary>
    public const string TwoRunsMoves = "D,D,D,D,2>1:5,3>1:2,5>4:5,6>4:2,D";

    /// <summary>Column 5 holds 6..2 of Spades, top down 2, 3, 4, 5, 6; columns 1, 2, 3, 4 and 6 show 3..7 of Hearts.</summary>
    public static Deal EmptiesColumnFive() => new DealBuilder()
        .Row(4, 0, Cards.Spade(6)).Row(4, 1, Cards.Spade(5)).Row(4, 2, Cards.Spade(4)).Row(4, 3, Cards.Spade(3)).Row(4, 4, Cards.Spade(2))
        .Top(0, Cards.Heart(3)).Top(1, Cards.Heart(4)).Top(2, Cards.Heart(5)).Top(3, Cards.Heart(6)).Top(5, Cards.Heart(7))
        .Build();

    /// <summary>The five moves that clear column 5, each card onto a Heart one rank higher.</summary>
    public const string EmptyColumnFiveMoves = "5>1:1,5>2:1,5>3:1,5>4:1,5>6:1";

    public static List<SolverMove> Moves(string text)
    {
        Assert.True(SolutionText.TryParse(text, out var moves, out var error), error);
        return moves;
    }
}
