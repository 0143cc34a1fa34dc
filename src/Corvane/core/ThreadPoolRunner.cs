namespace Corvane.Core;

/// <summary>Runs background work on the thread pool: the running application's runner.</summary>
public sealed class ThreadPoolRunner : IBackgroundRunner
{
    public static ThreadPoolRunner Instance { get; } = new();

    private ThreadPoolRunner()
    {
    }

    public void Run(Action work) => ThreadPool.QueueUserWorkItem(static state => ((Action)state!)(), work);
}
