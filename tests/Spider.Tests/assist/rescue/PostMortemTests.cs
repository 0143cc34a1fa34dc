using Spider.Assist.Rescue;
using Spider.Game.Model;
using Spider.Solver;

namespace Spider.Tests.Assist.Rescue;

public sealed class PostMortemTests
{
    /// <summary>A valid position, a new object each time: the stand-in search tells the positions apart by reference.</summary>
    private static SolverPosition Any() =>
        new([[12, 11, 10, 9, 8, 7, 6, 5, 4, 3, 2, 1], [0], [], [], [], [], [], [], [], []], [0, 0, 0, 0, 0, 0, 0, 0, 0, 0], [], 7);

    public static TheoryData<string, int, int, bool, bool, int?, bool> Histories() => new()
    {
        // name, positions, last winnable (−1: none), oldest proven lost, oldest is the deal's start → found, lost from the start
        { "still winnable now", 9, 8, false, true, 8, false },
        { "lost two steps ago", 9, 6, false, true, 6, false },
        { "lost after the first move", 9, 0, false, true, 0, false },
        { "one position, winnable", 1, 0, false, true, 0, false },
        { "lost from the start, and sure of it", 9, -1, true, true, null, true },
        { "lost from the start, but not sure", 9, -1, false, true, null, false },
        { "lost as far back as the history goes, which is not the start", 9, -1, true, false, null, false },
    };

    [Theory]
    [MemberData(nameof(Histories))]
    public void The_last_winnable_position_is_found_in_few_searches(string why, int count, int lastWinnable, bool oldestProvenLost, bool startsTheDeal, int? found, bool lostFromTheStart)
    {
        var positions = Enumerable.Range(0, count).Select(steps => new PlayedPosition(steps * 2, Any())).ToList();
        var searched = new List<int>();

        var verdict = PostMortem.Examine(positions, startsTheDeal, (position, cap) =>
        {
            Assert.InRange(cap, TimeSpan.FromMilliseconds(1), PostMortem.Budget);
            var index = positions.FindIndex(played => ReferenceEquals(played.Position, position));
            searched.Add(index);
            var won = index <= lastWinnable;
            return new SolveResult(won, won ? [SolverMove.Deal] : [], 1, 0, false, !won && index == 0 && oldestProvenLost);
        }, CancellationToken.None);

        Assert.Equal((found * 2, lostFromTheStart), (verdict.LastWinnable?.Steps, verdict.LostFromTheStart));
        Assert.True(searched.Count <= 1 + Math.Ceiling(Math.Log2(count)), $"{why}: searched {string.Join(",", searched)}");
        Assert.Equal(count - 1, searched[0]);
    }

    /// <summary>
    /// The search's pace in positions per second that the game can count on even on a busy machine (a release
    /// build expands several hundred thousand): each search of the look back gets the positions its share of
    /// the time buys at this pace instead of a clock, so the test does not depend on the machine's load.
    /// </summary>
    private const int NodesPerSecond = 100_000;

    /// <summary>Every card on the board, the stock dealt, and every column topped by an odd rank: not a move left.</summary>
    private static SolverPosition FourSuitDeadEnd()
    {
        var odd = Enumerable.Range(0, CardFace.IdentityCount).Where(identity => identity % 13 % 2 == 0).Take(DealLayout.ColumnCount).ToList();
        var rest = Enumerable.Range(0, CardFace.IdentityCount).Except(odd).ToList();
        var columns = Enumerable.Range(0, DealLayout.ColumnCount)
            .Select(column => (IReadOnlyList<int>)[.. rest.Where((_, i) => i % DealLayout.ColumnCount == column), odd[column]])
            .ToList();
        return new SolverPosition(columns, [.. columns.Select(column => column.Count - 1)], [], 0);
    }

    [Fact]
    public void A_four_suit_dead_end_is_traced_back_to_its_last_winnable_position_within_the_budget()
    {
        var deal = Deal.FromSeed(7);
        var line = new SpiderSolver().Solve(deal, Spider.Solver.GameType.Hard).Moves;
        var positions = new[] { 0, line.Count / 4, line.Count / 2, line.Count * 3 / 4 }
            .Select(steps => new PlayedPosition(steps, MoveChecker.PositionAfter(deal, Spider.Solver.GameType.Hard, line.Take(steps).ToList(), out _)!))
            .Append(new PlayedPosition(line.Count, FourSuitDeadEnd()))
            .ToList();
        var nodes = 0L;

        var verdict = PostMortem.Examine(positions, true, (position, cap) =>
        {
            var budget = SolverLimits.Default with { MaxNodes = (long)(cap.TotalSeconds * NodesPerSecond) };
            var result = new SpiderSolver(budget).Solve(position, Spider.Solver.GameType.Hard);
            nodes += result.Nodes;
            return result;
        }, CancellationToken.None);

        Assert.Equal(line.Count * 3 / 4, verdict.LastWinnable?.Steps);
        Assert.True(MoveChecker.Replay(deal, Spider.Solver.GameType.Hard, [.. line.Take(line.Count * 3 / 4), .. verdict.WinningMoves]).Won);
        Assert.InRange(nodes, 1, PostMortem.Budget.TotalSeconds * NodesPerSecond);
    }

    [Fact]
    public void A_look_back_given_up_says_nothing()
    {
        using var cancel = new CancellationTokenSource();
        var positions = Enumerable.Range(0, 5).Select(steps => new PlayedPosition(steps, Any())).ToList();

        var verdict = PostMortem.Examine(positions, true, (_, _) =>
        {
            cancel.Cancel();
            return new SolveResult(false, [], 1, 0, true);
        }, cancel.Token);

        Assert.Same(PostMortemVerdict.Unknown, verdict);
    }
}
