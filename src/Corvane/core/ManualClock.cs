namespace Corvane.Core;

/// <summary>A clock that only moves when told to: tests step frames with it.</summary>
public sealed class ManualClock : IClock
{
    public double Now { get; private set; }

    public void Advance(double seconds)
    {
        if (!double.IsFinite(seconds) || seconds < 0)
        {
            MisuseReporter.Report(nameof(Advance), "a clock only moves forward by a finite number of seconds; it stays where it is");
            return;
        }

        Now += seconds;
    }
}
