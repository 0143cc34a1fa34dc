using System.Diagnostics;
using Spider.Solver;

namespace Spider.DealTool;

/// <summary>
/// The searches of a batch's deals under way, for free workers to help with, and how many of the batch's
/// deals are not finished yet; every change wakes the workers waiting for something to help with.
/// </summary>
public sealed class DealsUnderWay(int deals)
{
    private readonly List<SharedSearch> _searches = [];
    private readonly Dictionary<SharedSearch, long> _startedAt = [];
    private int _unfinished = deals;

    public void Started(SharedSearch search) => Change(() =>
    {
        _searches.Add(search);
        _startedAt[search] = Stopwatch.GetTimestamp();
    });

    public void AttemptFinished() => Change(null);

    public void Finished(SharedSearch search) => Change(() =>
    {
        _searches.Remove(search);
        _startedAt.Remove(search);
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
            search = Pick(TimeSpan.Zero, int.MaxValue);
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
    /// Runs the cheapest attempt waiting among the deals under way for longer than <paramref name="olderThan"/>
    /// that have fewer than <paramref name="together"/> attempts under way; false when there is none.
    /// </summary>
    public bool HelpSlow(SpiderSolver solver, TimeSpan olderThan, int together)
    {
        SharedSearch? search;
        lock (_searches)
        {
            search = Pick(olderThan, together);
        }
        if (search is null)
        {
            return false;
        }
        search.Work(solver);
        AttemptFinished();
        return true;
    }

    private SharedSearch? Pick(TimeSpan olderThan, int together) => _searches
        .Where(candidate => Stopwatch.GetElapsedTime(_startedAt[candidate]) > olderThan && candidate.AttemptsUnderWay < together)
        .Where(candidate => candidate.NextWork is not null)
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
