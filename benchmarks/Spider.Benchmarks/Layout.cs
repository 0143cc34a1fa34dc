namespace Spider.Benchmarks;

/// <summary>How the scenarios name a layout, and the check that a run measured a clean game.</summary>
public static class Layout
{
    public static string Name(bool portrait) => portrait ? "portrait" : "landscape";

    /// <summary>A warning or a start-up failure means the game did not run as it ships; the figures would mislead.</summary>
    public static void CheckClean(HeadlessGame game)
    {
        if (game.Reported.Count > 0)
        {
            throw new InvalidOperationException("The game reported problems during the run: " + string.Join("; ", game.Reported));
        }
    }
}
