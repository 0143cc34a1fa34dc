namespace Spider.Desktop.Hosting;

/// <summary>How the host was asked to run, from the command line.</summary>
internal sealed record HostOptions
{
    public bool ShowHelp { get; init; }

    /// <summary>The window's inner size in pixels; null opens it at the remembered or a fitting size.</summary>
    public (int Width, int Height)? WindowSize { get; init; }

    /// <summary>The user data folder; null is the platform's default.</summary>
    public string? DataDirectory { get; init; }

    public int? Seed { get; init; }

    public string? ScreenshotPath { get; init; }

    /// <summary>Frames to run before the screenshot (or before leaving, without one).</summary>
    public int? Frames { get; init; }

    public string? ScriptPath { get; init; }

    /// <summary>A file that gets one line per notable event (start, first frame, clicks, lifecycle).</summary>
    public string? TracePath { get; init; }

    /// <summary>Open the host's demo screen instead of the game.</summary>
    public bool Demo { get; init; }

    /// <summary>Where the game writes the board as JSON whenever it comes to rest; null writes nothing.</summary>
    public string? DumpBoardPath { get; init; }

    /// <summary>A screen to open over the board once the game has started (see <c>ScreenShortcuts</c>); null opens none.</summary>
    public string? OpenScreen { get; init; }

    /// <summary>Frames of the timing scene to run and report; null runs the normal screen.</summary>
    public int? BenchFrames { get; init; }

    /// <summary>The time server to ask; null starts the game's own on loopback (unless <see cref="Offline"/>).</summary>
    public Uri? TimeServer { get; init; }

    /// <summary>Start no time server and ask none: the game runs as without a network.</summary>
    public bool Offline { get; init; }

    /// <summary>No banner and no interstitial; rewarded adverts count as watched at once.</summary>
    public bool NoAdverts { get; init; }

    /// <summary>Draw each changed frame whole rather than only its damaged regions.</summary>
    public bool FullRedraw { get; init; }

    /// <summary>Compare every drawn frame with a whole redraw of it and trace the pixels that differ.</summary>
    public bool VerifyDrawing { get; init; }
}
