namespace Spider.Solver;

/// <summary>
/// One search that several threads can work on at once, each with a solver of its own. The search's attempts
/// share nothing but the first position, so they are handed out in order to whichever thread asks next and
/// run side by side; the first attempt in order that wins, proves the loss or reaches a limit decides the
/// search, whichever attempt finished first. The result is the one a single solver's search gives, the same
/// moves and node count: an attempt handed out while attempts before it were still running got the node
/// budget those had left at most, and when it came within reach of the budget it really had, it is run again
/// under that one.
/// </summary>
public sealed class SharedSearch
{
    private readonly SpiderSolver _owner;
    private readonly Board _root;
    private readonly long _maxNodes;
    private readonly CancellationToken _cancel;
    private readonly StopFlag _decided = new();
    private readonly List<AttemptOutcome?> _outcomes = [];
    private (int Attempt, long Budget)? _rerun;
    private long _peakBytes;
    private int _underWay;
    private SolveResult? _result;

    internal SharedSearch(SpiderSolver owner, Board root, long maxNodes, CancellationToken cancel)
    {
        _owner = owner;
        _root = root;
        _maxNodes = maxNodes;
        _cancel = cancel;
    }

    /// <summary>
    /// The number of the attempt <see cref="Work"/> would start next (later attempts cost more), or null when
    /// there is none to start.
    /// </summary>
    public int? NextWork
    {
        get
        {
            lock (_outcomes)
            {
                return NextAttempt(out var attempt, out _) ? attempt : null;
            }
        }
    }

    /// <summary>The attempts started and not finished yet.</summary>
    public int AttemptsUnderWay
    {
        get
        {
            lock (_outcomes)
            {
                return _underWay;
            }
        }
    }

    /// <summary>
    /// Runs the next attempt nobody has started in <paramref name="solver"/>'s working memory; false when there
    /// is none to start, the search being decided or waiting only for attempts under way.
    /// </summary>
    /// <exception cref="ArgumentException">The solver searches with other limits or under another stock rule.</exception>
    public bool Work(SpiderSolver solver)
    {
        if (!_owner.SearchesAlike(solver))
        {
            throw new ArgumentException("The solver searches with other limits or under another stock rule.", nameof(solver));
        }
        int attempt;
        long budget;
        lock (_outcomes)
        {
            if (!NextAttempt(out attempt, out budget))
            {
                return false;
            }
            if (attempt == _outcomes.Count)
            {
                _outcomes.Add(null);
            }
            else
            {
                _rerun = null;
            }
            _underWay++;
        }
        var outcome = solver.RunAttempt(_root, attempt, budget, _cancel, _decided);
        lock (_outcomes)
        {
            _outcomes[attempt] = outcome;
            _underWay--;
            _peakBytes = Math.Max(_peakBytes, solver.MemoryBytes);
            Decide();
            Monitor.PulseAll(_outcomes);
        }
        return true;
    }

    /// <summary>
    /// Works on the search with <paramref name="solver"/> until it is decided, waiting while only attempts
    /// under way elsewhere can decide it, and gives its result. <paramref name="attemptFinished"/> is called
    /// after each attempt this call ran.
    /// </summary>
    public SolveResult Finish(SpiderSolver solver, Action? attemptFinished = null)
    {
        while (true)
        {
            if (Work(solver))
            {
                attemptFinished?.Invoke();
                continue;
            }
            lock (_outcomes)
            {
                if (_result is not null)
                {
                    return _result;
                }
                if (!NextAttempt(out _, out _))
                {
                    Monitor.Wait(_outcomes);
                }
            }
        }
    }

    /// <summary>
    /// The attempt to start next and its node budget: an attempt to run again under its true budget first,
    /// otherwise the next one in order with what the finished attempts before it have left, unless an attempt
    /// already finished would decide the search once those before it fail.
    /// </summary>
    private bool NextAttempt(out int attempt, out long budget)
    {
        (attempt, budget) = (-1, 0);
        if (_result is not null)
        {
            return false;
        }
        if (_rerun is { } rerun)
        {
            (attempt, budget) = rerun;
            return true;
        }
        budget = _maxNodes;
        foreach (var outcome in _outcomes)
        {
            if (outcome is { Decides: true })
            {
                return false;
            }
            budget -= outcome?.Nodes ?? 0;
        }
        attempt = _outcomes.Count;
        return true;
    }

    /// <summary>Goes through the finished attempts in order as a single search would, up to the first still under way.</summary>
    private void Decide()
    {
        var spent = 0L;
        for (var attempt = 0; attempt < _outcomes.Count && _outcomes[attempt] is { } outcome; attempt++)
        {
            var budget = _maxNodes - spent;
            if (outcome.Budget != budget && outcome.Nodes >= budget)
            {
                _outcomes[attempt] = null;
                _rerun = (attempt, budget);
                return;
            }
            spent += outcome.Nodes;
            if (outcome.Decides)
            {
                _result = outcome.Result(spent, _peakBytes, _cancel.IsCancellationRequested);
                _decided.Raise();
                return;
            }
        }
    }
}
