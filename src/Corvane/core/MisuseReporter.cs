using Corvane.Storage;

namespace Corvane.Core;

/// <summary>
/// The one place a wrong call into the engine goes. Debug builds and tests throw, so the caller is mended;
/// a release build reports each kind of misuse once and the call carries on with its documented fallback,
/// so a player never sees a crash from it.
/// </summary>
public static class MisuseReporter
{
    // What was reported outside any engine; each engine keeps its own, so a new run reports again.
    private static readonly ReportedMisuses WithoutEngine = new();

    /// <summary>How misuse is treated; test assemblies choose <see cref="MisusePolicy.Throw"/> whatever the build.</summary>
    public static MisusePolicy Policy { get; set; } =
#if DEBUG
        MisusePolicy.Throw;
#else
        MisusePolicy.ReportOnce;
#endif

    /// <summary>
    /// Reports a misuse of <paramref name="operation"/>: throws under <see cref="MisusePolicy.Throw"/>, else warns
    /// the first time this operation is misused this way and returns, so the caller can fall back.
    /// </summary>
    public static void Report(string operation, string problem)
    {
        var message = $"{operation}: {problem}";
        if (Policy == MisusePolicy.Throw)
        {
            throw new MisuseException(message);
        }

        var reported = Engine.IsRunning ? Engine.Current.Services.Get<ReportedMisuses>() : WithoutEngine;
        bool first;
        lock (reported)
        {
            first = reported.Messages.Add(message);
        }

        if (first)
        {
            Warnings.Report($"Misuse of the engine, ignored: {message}.");
        }
    }

    private sealed class ReportedMisuses
    {
        public HashSet<string> Messages { get; } = new(StringComparer.Ordinal);
    }
}
