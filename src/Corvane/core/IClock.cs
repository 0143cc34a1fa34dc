namespace Corvane.Core;

/// <summary>The source of time for the frame loop; read once per frame.</summary>
public interface IClock
{
    /// <summary>Seconds since an arbitrary fixed start.</summary>
    double Now { get; }
}
