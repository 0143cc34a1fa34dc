using Corvane.Platform;

namespace Corvane.Tests.Platform;

public sealed class ApplicationLifecycleTests : IDisposable
{
    private readonly TestEngine _t = new();

    public void Dispose() => _t.Dispose();

    [Fact]
    public void Notifications_AreRaisedOnlyWhenTheStateChanges_AndQuitOnce()
    {
        var lifecycle = ApplicationLifecycle.Get();
        var log = new List<string>();
        lifecycle.PauseChanged.AddListener(paused => log.Add($"pause {paused}"));
        lifecycle.FocusChanged.AddListener(focused => log.Add($"focus {focused}"));
        lifecycle.Quitting.AddListener(() => log.Add("quit"));

        lifecycle.NotifyFocus(true);
        lifecycle.NotifyPause(true);
        lifecycle.NotifyPause(true);
        lifecycle.NotifyFocus(false);
        lifecycle.NotifyPause(false);
        lifecycle.NotifyQuit();
        lifecycle.NotifyQuit();

        Assert.Equal(["pause True", "focus False", "pause False", "quit"], log);
        Assert.True(lifecycle.HasQuit);
    }

    [Fact]
    public void WallClock_GivesTheFrozenTimeLocalAndUtc()
    {
        WallClock.Get().Set(new DateTimeOffset(2026, 12, 23, 10, 30, 0, TimeSpan.FromHours(2)));

        Assert.Equal(new DateTime(2026, 12, 23, 10, 30, 0), WallClock.Get().LocalNow);
        Assert.Equal(new DateTime(2026, 12, 23, 8, 30, 0, DateTimeKind.Utc), WallClock.Get().UtcNow);
    }
}
