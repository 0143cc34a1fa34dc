using System.Diagnostics;

namespace Spider.Desktop.Tests.EndToEnd;

/// <summary>Waits for another process to reach a state; the only waiting the window tests do.</summary>
public static class Poll
{
    public static void Until(Func<bool> condition, TimeSpan timeout, string what)
    {
        var watch = Stopwatch.StartNew();
        while (!condition())
        {
            if (watch.Elapsed > timeout)
            {
                throw new TimeoutException($"Gave up waiting for {what} after {timeout.TotalSeconds:0} s.");
            }

            Thread.Sleep(50);
        }
    }
}
