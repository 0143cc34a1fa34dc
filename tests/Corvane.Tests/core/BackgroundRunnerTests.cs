using Corvane.Core;

namespace Corvane.Tests.Core;

public sealed class BackgroundRunnerTests : IDisposable
{
    private readonly TestEngine _t = new();
    private readonly List<string> _log = [];

    public void Dispose() => _t.Dispose();

    [Fact]
    public void BackgroundWork_RunsWhenTheFrameDrainsIt_AndItsCompletionRunsOnThatFrame()
    {
        _t.Engine.RunInBackground(() =>
        {
            _log.Add("work");
            return () => _log.Add("completion");
        });
        _log.Add("asked");
        Assert.Equal(1, _t.Background.PendingCount);

        _t.Frame();

        Assert.Equal(["asked", "work", "completion"], _log);
        Assert.Equal(0, _t.Background.PendingCount);
    }

    [Fact]
    public void ManualRunner_RunsWorkInOrder_IncludingWorkGivenByWork()
    {
        var runner = new ManualBackgroundRunner();
        runner.Run(() =>
        {
            _log.Add("first");
            runner.Run(() => _log.Add("given by first"));
        });
        runner.Run(() => _log.Add("second"));

        Assert.Equal(3, runner.RunPending());
        Assert.Equal(["first", "second", "given by first"], _log);
        Assert.Equal(0, runner.RunPending());
    }

    [Fact]
    public void RunUntil_NamesTheConditionThatNeverHeld()
    {
        var never = false;

        var error = Assert.Throws<TimeoutException>(() => _t.RunUntil(() => never, maxFrames: 3));

        Assert.Contains("() => never", error.Message, StringComparison.Ordinal);
        Assert.Equal(3.0 / 60.0, _t.Clock.Now, 9);
    }
}
