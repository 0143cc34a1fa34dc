using Spider.Solver;

namespace Spider.DealTool;

/// <summary>
/// The searches of a batch's deals under way, for free workers to help with, and how many of the batch's
/// deals are not finished yet; every change wakes the workers waiting for something to help with.
/// </summary>
public sealed class DealsUnderWay(int deals)
{
    private readonly List<SharedSearch> _searches = [];
    private int _unfinished = deals;

    public void Started(SharedSearch search) => Change(() => _searches.Add(search));

    public void AttemptFinished() => Change(null);

    public void Finished(SharedSearch search) => Change(() =>
    {
        _searches.Remove(search);
        _unfinished--;
    });

    /// <summary>
    /// Runs the cheapest attempt waiting to be started among the deals under way (the one with the lowest number:
    /// later attempts cost more), or waits until there may be one; false once every deal of the batch is finished.
    /// </summary>
    public bool Help(SpiderSolver solver)
    {
        SharedSearch? search;
        lock (_searches)
        {
            if (_unfinished == 0)
            {
                return false;
            }
            search = Pick(0, int.MaxValue);
            if (search is null)
            {
                Monitor.Wait(_searches);
                return true;
            }
        }
        search.Work(solver);
        AttemptFinished();
        return true;
    }

    /// <summary>
    /// Runs the cheapest attempt waiting among the deals under way that have already needed
    /// <paramref name="firstAttempt"/> attempts and have fewer than <paramref name="together"/> under way; false
    /// when there is none.
    /// </summary>
    public bool HelpSlow(SpiderSolver solver, int firstAttempt, int together)
    {
        SharedSearch? search;
        lock (_searches)
        {
            search = Pick(firstAttempt, together);
        }
        if (search is null)
        {
            return false;
        }
        search.Work(solver);
        AttemptFinished();
        return true;
    }

    private SharedSearch? Pick(int firstAttempt, int together) => _searches
        .Where(candidate => candidate.NextWork >= firstAttempt && candidate.AttemptsUnderWay < together)
        .MinBy(candidate => candidate.NextWork);

    private void Change(Action? change)
    {
        lock (_searches)
        {
            change?.Invoke();
            Monitor.PulseAll(_searches);
        }
    }
}
