namespace Corvane.Core;

/// <summary>What <see cref="MisuseReporter"/> does with a wrong call into the engine.</summary>
public enum MisusePolicy
{
    /// <summary>Throws a <see cref="MisuseException"/>: tests and debug builds, where the caller should be mended.</summary>
    Throw,

    /// <summary>Reports each kind of misuse once as a warning and lets the call fall back to doing nothing harmful.</summary>
    ReportOnce,
}
