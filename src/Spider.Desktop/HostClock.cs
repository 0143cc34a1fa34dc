using System.Diagnostics;
using Corvane.Core;

namespace Spider.Desktop;

/// <summary>
/// Real time, frozen at the moment the host starts a frame, so the engine's frame and the host's
/// scheduling agree on exactly the same instant.
/// </summary>
internal sealed class HostClock : IClock
{
    private readonly long _start = Stopwatch.GetTimestamp();

    public double Now { get; private set; }

    /// <summary>The real time right now, in the same seconds as <see cref="Now"/>.</summary>
    public double Read() => Stopwatch.GetElapsedTime(_start).TotalSeconds;

    /// <summary>Freezes the time the next frame will see.</summary>
    public double Freeze() => Now = Read();
}
