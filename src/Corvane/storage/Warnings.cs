namespace Corvane.Storage;

/// <summary>
/// Where the framework reports a problem it has recovered from (a damaged store moved aside, a missing
/// table). The host may route the messages to its log; tests capture them. A sink set is seen by the code
/// that set it and by the work it starts afterwards (awaits, tasks, threads), not by code running beside it.
/// </summary>
public static class Warnings
{
    private static readonly AsyncLocal<Action<string>?> CurrentSink = new();

    /// <summary>Receives every message; null restores writing to standard error.</summary>
    public static Action<string>? Sink
    {
        get => CurrentSink.Value ?? WriteToStandardError;
        set => CurrentSink.Value = value;
    }

    public static void Report(string message) => (CurrentSink.Value ?? WriteToStandardError)(message);

    private static void WriteToStandardError(string message) => Console.Error.WriteLine(message);
}
