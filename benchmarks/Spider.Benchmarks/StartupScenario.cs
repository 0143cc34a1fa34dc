using System.Diagnostics;

namespace Spider.Benchmarks;

/// <summary>
/// Real time from creating the application object to a dealt board at rest. The clock follows the wall clock
/// here, so the loading screen's bundle reads on worker threads and the deal animation take the time they
/// would take in the window; frames are stepped back to back, not paced.
/// </summary>
public static class StartupScenario
{
    public sealed record Result(string Scenario, TimeSpan ToGameScreen, TimeSpan ToDealtBoard, FrameTimes Frames)
    {
        public override string ToString() =>
            $"{Scenario,-30} game screen after {ToGameScreen.TotalMilliseconds,7:F0} ms, dealt board at rest after {ToDealtBoard.TotalMilliseconds,7:F0} ms ({Frames.Count} frames)";
    }

    public static Result Run(bool portrait, string label)
    {
        using var game = new HeadlessGame(portrait);
        var frames = new FrameTimes($"start-up frames, {Layout.Name(portrait)}");
        var entered = TimeSpan.Zero;
        var started = Stopwatch.GetTimestamp();
        var lastFrame = started;
        game.Start();
        while (!game.IsSettled)
        {
            var now = Stopwatch.GetTimestamp();
            var step = Stopwatch.GetElapsedTime(lastFrame, now).TotalSeconds;
            lastFrame = now;
            frames.Measure(() => game.Frame(step));
            if (entered == TimeSpan.Zero && Spider.Scenes.GameScene.Get() is not null)
            {
                entered = Stopwatch.GetElapsedTime(started);
            }

            if (Stopwatch.GetElapsedTime(started) > TimeSpan.FromMinutes(1))
            {
                throw new TimeoutException("The game did not come to a dealt board within a minute.");
            }
        }

        var dealt = Stopwatch.GetElapsedTime(started);
        Layout.CheckClean(game);
        return new Result($"start-up, {Layout.Name(portrait)}{label}", entered, dealt, frames);
    }
}
