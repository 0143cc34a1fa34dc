namespace Spider.Desktop.Tests.EndToEnd;

/// <summary>The settings screen in a landscape window, driven through the real X path by the mouse and its wheel.</summary>
public sealed class SettingsWindowTests : IDisposable
{
    private const int Width = 960;
    private const int Height = 540;

    private readonly string _opener = Directory.CreateTempSubdirectory("opener").FullName;

    public void Dispose() => Directory.Delete(_opener, recursive: true);

    /// <summary>
    /// Landscape settings show only their first rows; the wheel over the list brings the last row, Privacy,
    /// into view, and a click on its button hands the privacy page to the desktop's opener.
    /// </summary>
    [XvfbFact]
    public void TheWheel_ScrollsLandscapeSettingsDownToPrivacy_WhoseButtonOpensThePrivacyPage()
    {
        if (OperatingSystem.IsWindows())
        {
            return;
        }

        var opened = Path.Combine(_opener, "opened.txt");
        var script = Path.Combine(_opener, "xdg-open");
        ShellScript.Write(script, $"printf '%s\\n' \"$1\" >> '{opened}'");
        var path = $"{_opener}:{Environment.GetEnvironmentVariable("PATH")}";

        using var display = new XDisplay();
        using var board = new BoardFile();
        using var game = HostProcess.Game(display, new Dictionary<string, string> { ["PATH"] = path },
            "--window", $"{Width}x{Height}", "--seed", "7", "--no-adverts", "--offline", "--screen", "settings", "--dump-board", board.Path);
        game.WaitForTrace("game entered", 60);
        board.WaitFor(b => b.GetProperty("screen").GetString() == "Set_HorizontalScene", "the settings on top, at rest");
        var window = new WindowDriver(display, game);

        // Unscrolled, the place clicked holds the left-hand switch: only a list scrolled to its end opens the page.
        window.WheelDown(Width / 2.0, Height / 2.0, 15);
        window.ClickDesign(PrivacyButton, Width, Height);

        Poll.Until(() => File.Exists(opened), TimeSpan.FromSeconds(20), "the privacy page handed to the opener");
        var pages = File.ReadAllLines(opened);
        var page = Assert.Single(pages);
        Assert.EndsWith(Path.Combine("pages", "privacy.html"), page, StringComparison.Ordinal);
        Assert.True(File.Exists(page), $"the privacy page {page} ships with the game");
    }

    /// <summary>
    /// Ten notches spun in one quick burst over the portrait settings reach the game as ten, no fewer (the
    /// window folds the turns of one poll into its last) and no more: a key sent afterwards comes through
    /// with the wheel's count still at ten.
    /// </summary>
    [XvfbFact]
    public void AQuickSpinOfTheWheel_ReachesTheGameNotchForNotch()
    {
        using var display = new XDisplay();
        using var board = new BoardFile();
        using var game = HostProcess.Game(display, "--window", "540x960", "--seed", "7", "--no-adverts", "--offline", "--screen", "settings", "--dump-board", board.Path);
        game.WaitForTrace("game entered", 60);
        board.WaitFor(b => b.GetProperty("screen").GetString() == "Set_VerticalScene", "the settings on top, at rest");
        var window = new WindowDriver(display, game);

        window.WheelDown(270, 480, 10);
        window.Key("h");

        Assert.Equal(10, window.WheelTurnedDown());
    }

    /// <summary>The Privacy row's button with the list scrolled to its end, in design units from the screen's centre.</summary>
    private static (double X, double Y) PrivacyButton => (500, -150);
}
