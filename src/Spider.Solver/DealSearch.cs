namespace Spider.Solver;

/// <summary>
/// One solve, in attempts that take turns between two ways through the deals. In both, the play between
/// two deals (a level) is explored best-first (by <see cref="PositionScore"/>) from a starting position up to
/// a budget of positions, and the best positions found where a row may be dealt are dealt to start the next
/// level. The beam explores every start of a level before choosing, from all they found, the few that go on,
/// so a choice made before one deal is weighed against its rivals at every later deal; the depth-first way
/// follows the best start to the end and tries a level's other candidates only when everything below them
/// failed, which is cheaper when only a late choice was wrong. A round tries the beam at three widths, then
/// the depth-first way; each round after it has a larger budget per level (the beam also more candidates).
/// Positions already seen anywhere in an attempt are not searched again. An attempt that never hit its budget
/// nor turned a dealable position away has searched everything reachable: when it fails, the position is lost.
/// Which deals a search finds hard swings on small differences in the order it expands equal-looking
/// positions, so every attempt after the first adds to each position's priority a small amount drawn from
/// its hash and the attempt's number: each retry takes a somewhat different way through the ties instead of
/// repeating the last one's mistakes, and a search stays reproducible.
/// </summary>
internal sealed class DealSearch
{
    /// <summary>The range of a retry's priority shuffle: two suited links.</summary>
    private const int RetryShuffle = 20;

    /// <summary>How many widths, each twice the one before, the beam tries in a round before the depth-first way.</summary>
    private const int BeamWidths = 3;

    /// <summary>The beam's widest base width, which bounds the memory of its frontiers (a snapshot per candidate).</summary>
    private const int MaxBeamWidth = 1 << 13;

    /// <summary>The attempts of a round: the beam at <see cref="BeamWidths"/> widths, then the depth-first way.</summary>
    private const int AttemptsPerRound = BeamWidths + 1;

    private readonly Board _root;
    private readonly Board _board;
    private readonly SolverLimits _limits;
    private readonly CancellationToken _cancel;
    private readonly StopFlag? _abandon;
    private readonly SearchMemory _memory;
    private readonly VisitedTable _visited;
    private readonly List<SolverMove> _path = [];
    private long _nodes;
    private long _budget;
    private int _shuffle;
    private ulong _shuffleSalt;
    private bool _stopped;
    private bool _complete;

    /// <param name="memory">The solver's working memory; its table of seen positions is emptied here.</param>
    /// <param name="abandon">Stops the search like <paramref name="cancel"/>, but its result does not say it was cancelled.</param>
    public DealSearch(Board root, SolverLimits limits, SearchMemory memory, CancellationToken cancel, StopFlag? abandon = null)
    {
        _root = root;
        _board = root.CreateScratch();
        _limits = limits;
        _cancel = cancel;
        _abandon = abandon;
        _memory = memory;
        _visited = memory.Visited;
    }

    /// <summary>The whole search: its attempts in order, until one decides it.</summary>
    public SolveResult Run()
    {
        var spent = 0L;
        for (var attempt = 0; ; attempt++)
        {
            var outcome = RunAttempt(attempt, _limits.MaxNodes - spent);
            spent += outcome.Nodes;
            if (outcome.Decides)
            {
                return outcome.Result(spent, _memory.Bytes, _cancel.IsCancellationRequested);
            }
        }
    }

    /// <summary>
    /// Attempt number <paramref name="attempt"/> of the search, stopped once it has expanded
    /// <paramref name="budget"/> positions. An attempt starts from the first position with an empty seen table
    /// and depends on nothing an earlier attempt did, so attempts may run in any order, each on its own memory.
    /// </summary>
    public AttemptOutcome RunAttempt(int attempt, long budget)
    {
        (_nodes, _budget, _stopped, _complete) = (0, budget, false, true);
        _path.Clear();
        if (_root.IsWon)
        {
            return new AttemptOutcome(true, false, false, 0, [], budget);
        }
        // Each round doubles the positions a level may explore and every second round the beam's width, so
        // a round costs about three times the one before, not four times, and the search reaches a large
        // budget per level at a narrower width. Once the level budget has reached its maximum, the width
        // grows four times each round instead: the deals still open by then are mostly ones whose levels are
        // searched out well below the budget, so only keeping more candidates changes what an attempt finds.
        // Within a round the beam runs at its width and at two and four times it, each with its own shuffle:
        // these are cheap beside the depth-first way, and as the deals that need many rounds are mostly ones
        // the last few tie-breaks went wrong on, a few differently shuffled tries at a small budget decide
        // many of them long before the budget has grown.
        // The depth-first way starts one candidate wider than the beam (with one candidate it would repeat
        // the beam's first attempt) and from the third round on takes one more, no further: its cost grows
        // as its width to the power of the deals left, so a wider one would soon spend a round's whole
        // budget on one attempt.
        var (round, kind) = Math.DivRem(attempt, AttemptsPerRound);
        var maxLevelNodes = Math.Max(_limits.MaxLevelNodes, _limits.LevelNodes);
        var levelNodes = (int)Math.Min((long)_limits.LevelNodes << Math.Min(round, 30), maxLevelNodes);
        var growing = LevelGrowthRounds(maxLevelNodes);
        var widthShift = (Math.Min(round, growing) / 2) + (2 * Math.Max(0, round - growing));
        var width = (int)Math.Min((long)_limits.Candidates << Math.Min(widthShift, 20), Math.Max(MaxBeamWidth, _limits.Candidates));
        _shuffle = attempt == 0 ? 0 : RetryShuffle;
        _shuffleSalt = (ulong)(attempt + 1) * 0xD1B54A32D192ED03;
        _visited.Clear();
        _visited.Add(_root.Hash());
        var rows = _root.StockRowsLeft;
        _memory.Frontiers[rows].Seed(_root);
        var won = kind < BeamWidths
            ? Beam(levelNodes, width << kind)
            : DepthFirst(rows, 0, levelNodes, _limits.Candidates + 1 + Math.Min(round / 2, 1));
        return won
            ? new AttemptOutcome(true, false, false, _nodes, [.. _path], budget)
            : new AttemptOutcome(false, _complete, _stopped, _nodes, [], budget);
    }

    /// <summary>The rounds after which the level budget, doubling each round, has reached <paramref name="maxLevelNodes"/>.</summary>
    private int LevelGrowthRounds(int maxLevelNodes)
    {
        var rounds = 0;
        while (rounds < 30 && ((long)_limits.LevelNodes << rounds) < maxLevelNodes)
        {
            rounds++;
        }
        return rounds;
    }

    private bool ShouldStop()
    {
        _stopped |= _nodes >= _budget || _cancel.IsCancellationRequested || _abandon?.IsRaised == true;
        return _stopped;
    }

    /// <summary>One attempt of the beam: every level's starts explored, then the best <paramref name="width"/> positions found dealt.</summary>
    private bool Beam(int levelNodes, int width)
    {
        var frontiers = _memory.Frontiers;
        for (var row = _root.StockRowsLeft; ; row--)
        {
            var current = frontiers[row];
            var next = row > 0 ? frontiers[row - 1] : null;
            next?.Reset(width);
            for (var k = 0; k < current.Count; k++)
            {
                if (ExploreFrom(row, current.Entry(k), levelNodes, next))
                {
                    return true;
                }
                if (ShouldStop())
                {
                    return false;
                }
            }
            if (next is null || DealNext(row, next))
            {
                return next is not null;
            }
            if (next.Count == 0)
            {
                return false;
            }
        }
    }

    /// <summary>
    /// One attempt of the depth-first way from entry <paramref name="entry"/> of the frontier with
    /// <paramref name="row"/> stock rows left: its level explored, then the best <paramref name="candidates"/>
    /// positions found dealt and each searched on in turn.
    /// </summary>
    private bool DepthFirst(int row, int entry, int levelNodes, int candidates)
    {
        var next = row > 0 ? _memory.Frontiers[row - 1] : null;
        next?.Reset(candidates);
        if (ExploreFrom(row, entry, levelNodes, next))
        {
            return true;
        }
        if (next is null || _stopped)
        {
            return false;
        }
        if (DealNext(row, next))
        {
            return true;
        }
        for (var k = 0; k < next.Count; k++)
        {
            if (DepthFirst(row - 1, next.Entry(k), levelNodes, candidates))
            {
                return true;
            }
            if (ShouldStop())
            {
                return false;
            }
        }
        return false;
    }

    /// <summary>Explores the level from a frontier entry; true when a win was found, the path then leading to it.</summary>
    private bool ExploreFrom(int row, int entry, int levelNodes, Frontier? next)
    {
        _board.Restore(_memory.Frontiers[row].State(entry));
        if (!Explore(levelNodes, entry, next, out var winner, out var winningMove))
        {
            return false;
        }
        SetPath(row, entry);
        _memory.Nodes.AppendPath(winner, _path);
        _path.Add(winningMove);
        return true;
    }

    /// <summary>Deals on the positions a level gathered in <paramref name="next"/>; true when a deal won, the path then leading to it.</summary>
    private bool DealNext(int row, Frontier next)
    {
        _complete &= !next.Overflowed;
        var won = next.DealAll(_board, _visited);
        if (won < 0)
        {
            return false;
        }
        SetPath(row - 1, won);
        return true;
    }

    /// <summary>Sets the path to the moves from the search's first position to entry <paramref name="slot"/> of the frontier with <paramref name="row"/> stock rows left.</summary>
    private void SetPath(int row, int slot)
    {
        var path = _path;
        path.Clear();
        var frontiers = _memory.Frontiers;
        for (var at = row; slot >= 0; at++)
        {
            path.InsertRange(0, frontiers[at].Moves(slot));
            slot = frontiers[at].Parent(slot);
        }
    }

    /// <summary>
    /// Explores the play from the position on the board without dealing, best first, expanding at most
    /// <paramref name="budget"/> positions, and offers the positions where a row may be dealt to
    /// <paramref name="next"/>. True when a win was found: the node it was found from and the winning move.
    /// </summary>
    private bool Explore(int budget, int entry, Frontier? next, out int winner, out SolverMove winningMove)
    {
        var nodes = _memory.Nodes;
        var open = _memory.Open;
        var moves = _memory.Moves;
        var picks = _memory.Picks;
        nodes.Clear();
        open.Clear();
        picks.Reset(next?.Width ?? 0);
        var root = nodes.Add(-1, SolverMove.Deal, _board.Score(), 0);
        nodes.SaveState(root, _board);
        if (next is not null && _board.CanDeal)
        {
            picks.Offer(nodes[root].Score, root);
        }
        open.Push(nodes[root].Priority, root);
        for (var expanded = 0; expanded < budget && open.Count > 0 && !ShouldStop(); expanded++)
        {
            var index = open.Pop();
            Load(index);
            _nodes++;
            var depth = nodes[index].Depth + 1;
            _board.GenerateMoves(moves);
            var children = _memory.Children.Reset(moves.Count);
            for (var k = 0; k < moves.Count; k++)
            {
                var undo = _board.Apply(moves[k]);
                if (_board.IsWon)
                {
                    (winner, winningMove) = (index, moves[k]);
                    return true;
                }
                children.Set(k, _board.Hash(), _board.Score(), next is not null && _board.CanDeal);
                _board.Undo(moves[k], undo);
            }
            // The children's buckets are fetched from memory all at once, not one miss after another.
            _visited.Prefetch(children.Hashes);
            for (var k = 0; k < moves.Count; k++)
            {
                if (_visited.Add(children.Hashes[k]))
                {
                    var child = nodes.Add(index, moves[k], children.Scores[k], depth);
                    open.Push(nodes[child].Priority + Shuffle(children.Hashes[k]), child);
                    if (children.Dealable[k])
                    {
                        picks.Offer(nodes[child].Score, child);
                    }
                }
            }
        }
        _complete &= open.Count == 0;
        OfferPicks(next, entry);
        (winner, winningMove) = (-1, SolverMove.Deal);
        return false;
    }

    /// <summary>Hands the exploration's best dealable positions to the next level's frontier, in the order they were found.</summary>
    private void OfferPicks(Frontier? next, int entry)
    {
        var picks = _memory.Picks;
        if (next is null)
        {
            return;
        }
        next.Overflowed |= picks.Overflowed;
        foreach (var pick in picks.InFoundOrder())
        {
            var node = (int)pick;
            Load(node);
            next.Offer(_board, _memory.Nodes[node].Score, entry, _memory.Nodes, node);
        }
    }

    private int Shuffle(ulong hash) =>
        _shuffle == 0 ? 0 : (int)((uint)(((hash ^ _shuffleSalt) * 0x9E3779B97F4A7C15) >> 32) % (uint)_shuffle);

    /// <summary>Sets the board to a node's position, taking the node's snapshot when it has none yet.</summary>
    private void Load(int index)
    {
        var nodes = _memory.Nodes;
        if (nodes.HasState(index))
        {
            _board.Restore(nodes.State(index));
            return;
        }
        _board.Restore(nodes.State(nodes[index].Parent));
        _board.Apply(nodes[index].Move);
        nodes.SaveState(index, _board);
    }
}
