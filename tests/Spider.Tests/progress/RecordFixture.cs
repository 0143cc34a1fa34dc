using Corvane.Core;
using Corvane.Storage;
using Spider.Progress.Record;
using Spider.Progress.Stats;
using Spider.Progress.Themes;

namespace Spider.Tests.Progress;

/// <summary>
/// Fresh records for the length of one test: those of the running engine, which starts with an in-memory
/// preference store of its own and nothing loaded, or of an engine of the fixture's own when the test runs
/// none; and the framework's warnings captured.
/// </summary>
public sealed class RecordFixture : IDisposable
{
    private readonly ManualFrameLoop? _ownEngine = Engine.IsRunning ? null : new ManualFrameLoop();

    public RecordFixture()
    {
        Warnings.Sink = Reported.Add;
    }

    public List<string> Reported { get; } = [];

    /// <summary>Forgets every loaded record, as a restart of the application does.</summary>
    public static void ForgetRecords()
    {
        GameData.ForgetCurrent();
        StatisticsData.ForgetCache();
        ThemeData.ForgetInstance();
    }

    public void Dispose()
    {
        Warnings.Sink = null;
        _ownEngine?.Dispose();
    }
}
