using System.Diagnostics;

namespace Spider.Benchmarks;

/// <summary>The wall time and the bytes allocated of each measured frame of one scenario, and their summary line.</summary>
public sealed class FrameTimes(string scenario)
{
    private readonly List<double> _milliseconds = [];
    private long _allocated;

    public string Scenario { get; } = scenario;

    public int Count => _milliseconds.Count;

    /// <summary>The time of the frame measured last.</summary>
    public double LastMilliseconds => _milliseconds[^1];

    public static string Header => $"{"scenario",-30} {"frames",7} {"p50 ms",8} {"p95 ms",8} {"p99 ms",8} {"max ms",8} {"B/frame",9}";

    /// <summary>Runs <paramref name="frame"/> once and records how long it took and what it allocated.</summary>
    public void Measure(Action frame)
    {
        var bytesBefore = GC.GetAllocatedBytesForCurrentThread();
        var started = Stopwatch.GetTimestamp();
        frame();
        var elapsed = Stopwatch.GetElapsedTime(started);
        _allocated += GC.GetAllocatedBytesForCurrentThread() - bytesBefore;
        _milliseconds.Add(elapsed.TotalMilliseconds);
    }

    public double Percentile(double fraction)
    {
        var sorted = _milliseconds.Order().ToList();
        var rank = (int)Math.Ceiling(fraction * sorted.Count) - 1;
        return sorted[Math.Clamp(rank, 0, sorted.Count - 1)];
    }

    public override string ToString() => Count == 0
        ? $"{Scenario,-30} {0,7}"
        : $"{Scenario,-30} {Count,7} {Percentile(0.50),8:F3} {Percentile(0.95),8:F3} {Percentile(0.99),8:F3} {_milliseconds.Max(),8:F3} {_allocated / Count,9:N0}";
}
