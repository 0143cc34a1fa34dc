using System.Diagnostics;

namespace Corvane.Core;

/// <summary>Monotonic real time for the running application.</summary>
public sealed class StopwatchClock : IClock
{
    private readonly long _start = Stopwatch.GetTimestamp();

    public double Now => Stopwatch.GetElapsedTime(_start).TotalSeconds;
}
