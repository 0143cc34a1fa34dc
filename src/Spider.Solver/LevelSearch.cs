namespace Spider.Solver;

/// <summary>
/// One solve. The play between two deals is explored best-first (by <see cref="PositionScore"/>) up to a
/// budget of positions; the best positions found where a row may be dealt are then tried in order, each
/// dealt and searched the same way one level deeper. A failed attempt restarts with a larger budget.
/// Positions already seen anywhere in the attempt are not searched again. An attempt that never hit its
/// budget nor left a dealable position untried has searched everything reachable: when it fails, the
/// position is lost.
/// </summary>
internal sealed class LevelSearch
{
    private readonly Board _root;
    private readonly Board _board;
    private readonly Board _scratch;
    private readonly SolverLimits _limits;
    private readonly CancellationToken _cancel;
    private readonly VisitedTable _visited;
    private readonly List<SolverMove> _moves = [];
    private long _nodes;
    private long _levelBytes;
    private long _peakBytes;
    private bool _stopped;
    private bool _complete;

    /// <param name="visited">The table of seen positions, emptied here; the caller may reuse it for its next search.</param>
    public LevelSearch(Board root, SolverLimits limits, VisitedTable visited, CancellationToken cancel)
    {
        _root = root;
        _board = root.CreateScratch();
        _scratch = root.CreateScratch();
        _limits = limits;
        _cancel = cancel;
        _visited = visited;
        _visited.Clear();
    }

    public SolveResult Run()
    {
        var levelNodes = _limits.LevelNodes;
        var candidates = _limits.Candidates;
        var path = new List<SolverMove>();
        while (true)
        {
            _visited.Add(_root.Hash());
            path.Clear();
            _complete = true;
            if (SearchLevel(_root.ToSnapshot(), path, levelNodes, candidates))
            {
                return Result(true, path);
            }
            if (_stopped || _complete)
            {
                return Result(false, [], provenLost: !_stopped);
            }
            levelNodes = Math.Min(levelNodes * 2, Math.Max(_limits.MaxLevelNodes, _limits.LevelNodes));
            candidates++;
            _visited.Clear();
        }
    }

    private SolveResult Result(bool solved, List<SolverMove> path, bool provenLost = false) =>
        new(solved, path, _nodes, _peakBytes + _visited.Bytes, _cancel.IsCancellationRequested, provenLost);

    private bool ShouldStop()
    {
        _stopped |= _nodes >= _limits.MaxNodes || _cancel.IsCancellationRequested;
        return _stopped;
    }

    private bool SearchLevel(byte[] start, List<SolverMove> path, int levelNodes, int candidates)
    {
        var nodes = new List<LevelNode>();
        var dealable = new List<int>();
        if (Explore(start, levelNodes, nodes, dealable, path))
        {
            return true;
        }
        if (_stopped || Board.StockRowsLeftOf(start) == 0)
        {
            return false;
        }
        _complete &= dealable.Count <= candidates;
        var chosen = dealable
            .OrderByDescending(i => nodes[i].Score)
            .ThenByDescending(i => i)
            .Take(candidates)
            .Select(i => (State: Load(nodes, i), Path: PathTo(nodes, i)))
            .ToList();
        nodes.Clear();
        foreach (var (state, candidatePath) in chosen)
        {
            var mark = path.Count;
            path.AddRange(candidatePath);
            path.Add(SolverMove.Deal);
            _board.Restore(state);
            _board.Apply(SolverMove.Deal);
            if (_board.IsWon
                || (_visited.Add(_board.Hash()) && SearchLevel(_board.ToSnapshot(), path, levelNodes, candidates)))
            {
                return true;
            }
            path.RemoveRange(mark, path.Count - mark);
            if (ShouldStop())
            {
                return false;
            }
        }
        return false;
    }

    /// <summary>
    /// Explores the play from <paramref name="start"/> without dealing, best first, expanding at most
    /// <paramref name="budget"/> positions; fills <paramref name="nodes"/> with the positions found and
    /// <paramref name="dealable"/> with those where a row may be dealt. True when a win was found; its
    /// moves are then appended to <paramref name="path"/>.
    /// </summary>
    private bool Explore(byte[] start, int budget, List<LevelNode> nodes, List<int> dealable, List<SolverMove> path)
    {
        _board.Restore(start);
        nodes.Add(new LevelNode(-1, SolverMove.Deal, PositionScore.Evaluate(_board), 0) { State = start });
        if (_board.CanDeal)
        {
            dealable.Add(0);
        }
        var open = new PriorityQueue<int, (int, int)>(NodeOrder.Instance);
        open.Enqueue(0, (nodes[0].Priority, 0));
        _levelBytes = start.Length + LevelNode.Overhead;
        for (var expanded = 0; expanded < budget && open.Count > 0 && !ShouldStop(); expanded++)
        {
            var index = open.Dequeue();
            Load(nodes, index);
            _nodes++;
            _board.GenerateMoves(_moves);
            foreach (var move in _moves)
            {
                _scratch.CopyFrom(_board);
                _scratch.Apply(move);
                if (_scratch.IsWon)
                {
                    path.AddRange(PathTo(nodes, index));
                    path.Add(move);
                    return true;
                }
                if (!_visited.Add(_scratch.Hash()))
                {
                    continue;
                }
                var child = new LevelNode(index, move, PositionScore.Evaluate(_scratch), nodes[index].Depth + 1);
                nodes.Add(child);
                open.Enqueue(nodes.Count - 1, (child.Priority, nodes.Count - 1));
                _levelBytes += LevelNode.Overhead;
                if (_scratch.CanDeal)
                {
                    dealable.Add(nodes.Count - 1);
                }
            }
            _peakBytes = Math.Max(_peakBytes, _levelBytes);
        }
        _complete &= open.Count == 0;
        return false;
    }

    /// <summary>Sets the board to a node's position, taking the node's snapshot when it has none yet.</summary>
    private byte[] Load(List<LevelNode> nodes, int index)
    {
        var node = nodes[index];
        if (node.State is { } state)
        {
            _board.Restore(state);
            return state;
        }
        _board.Restore(nodes[node.Parent].State!);
        _board.Apply(node.Move);
        node.State = _board.ToSnapshot();
        _levelBytes += node.State.Length;
        return node.State;
    }

    private static List<SolverMove> PathTo(List<LevelNode> nodes, int index)
    {
        var moves = new List<SolverMove>();
        for (var at = index; nodes[at].Parent >= 0; at = nodes[at].Parent)
        {
            moves.Add(nodes[at].Move);
        }
        moves.Reverse();
        return moves;
    }
}
