namespace Spider.Desktop.Tests;

public sealed class FramePacerTests
{
    private const double Frame = FramePacer.FrameInterval;

    [Theory]
    [InlineData(10.0, true, null, 10.0 + Frame)]
    [InlineData(10.0, true, 10.001, 10.0 + Frame)]
    [InlineData(10.0, false, null, double.PositiveInfinity)]
    [InlineData(10.0, false, 12.5, 12.5)]
    [InlineData(10.0, false, 10.001, 10.0 + Frame)]
    [InlineData(10.0, false, 3.0, 10.0 + Frame)]
    public void NextFrameAt_RunsAt60WhileBusyElseAtTheNextTimer(double last, bool busy, double? timer, double expected) =>
        Assert.Equal(expected, FramePacer.NextFrameAt(last, busy, timer), 9);

    [Theory]
    [InlineData(5.0, 5.005, false, 0.005)]
    [InlineData(5.0, 9.0, false, 4.0)]
    [InlineData(5.0, double.PositiveInfinity, false, double.PositiveInfinity)]
    [InlineData(5.0, 4.0, false, 0.0)]
    [InlineData(5.0, 9.0, true, FramePacer.SoundFeedInterval)]
    [InlineData(5.0, 5.01, true, 0.01)]
    public void WaitBefore_NeverOversleepsTheFrameOrASoundStream(double now, double frameAt, bool feedingSound, double expected) =>
        Assert.Equal(expected, FramePacer.WaitBefore(now, frameAt, feedingSound), 9);

    [Theory]
    [InlineData(Frame, true, false)]
    [InlineData(1.4 * Frame, true, false)]
    [InlineData(1.6 * Frame, true, true)]
    [InlineData(30.0, true, true)]
    [InlineData(30.0, false, false)]
    [InlineData(double.PositiveInfinity, true, false)]
    public void NeedsCatchUp_OnlyForInputAfterAnIdleStretch(double sincePrevious, bool input, bool expected) =>
        Assert.Equal(expected, FramePacer.NeedsCatchUp(sincePrevious, input));

    [Fact]
    public void ToClockTime_MapsEngineTimeThroughTheLastFrame() =>
        Assert.Equal(101.5, FramePacer.ToClockTime(engineUnscaledTime: 4.0, engineUnscaledTimeAtLastFrame: 2.5, lastFrameAt: 100.0), 9);

    [Fact]
    public void IdleEngine_WakesOnlyForItsTimedCalls()
    {
        // An engine on a manual clock with a call every second and nothing moving: the pacer sleeps from
        // one timed call to the next instead of running frames in between.
        using var engine = new Corvane.Core.Engine(new Corvane.Core.ManualClock());
        var ticks = 0;
        engine.Scheduler.Every(1.0, () => ticks++, unscaled: true);
        engine.Tick();

        var next = FramePacer.NextFrameAt(lastFrameAt: 50.0, engine.IsAnimating,
            FramePacer.ToClockTime(engine.Scheduler.NextDueUnscaledTime()!.Value, engine.Time.UnscaledTime, 50.0));

        Assert.False(engine.IsAnimating);
        Assert.Equal(51.0, next, 9);
        Assert.Equal(0, ticks);
    }
}
