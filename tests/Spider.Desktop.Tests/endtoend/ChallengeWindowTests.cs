using System.Diagnostics;
using System.Globalization;
using System.Text.Json;
using Corvane.Net;

namespace Spider.Desktop.Tests.EndToEnd;

/// <summary>The daily-challenge calendar driven through the real X path, as a player's mouse does it.</summary>
public sealed class ChallengeWindowTests
{
    private const int Width = 540;
    private const int Height = 960;

    /// <summary>The day the tests' time service tells, from noon UTC so it is the same day in every time zone.</summary>
    private static readonly DateTime Today = new(2026, 3, 18, 12, 0, 0, DateTimeKind.Utc);

    /// <summary>
    /// On the calendar, opened from the start menu, a click on the 1st of the month chooses it (locked, as today
    /// is later), a click on the start button unlocks it by a rewarded advert (watched at once with
    /// --no-adverts) and a second click plays its challenge: the calendar closes on that day's deal.
    /// </summary>
    [XvfbFact]
    public void AClickedPastDay_IsUnlockedByAnAdvert_AndItsChallengeIsDealt()
    {
        using var display = new XDisplay();
        using var board = new BoardFile();
        using var clock = RunningClock();
        using var game = HostProcess.Game(display, "--window", $"{Width}x{Height}", "--seed", "7", "--no-adverts",
            "--time-server", clock.Address.AbsoluteUri, "--dump-board", board.Path);
        var window = OpenCalendar(display, game, board);
        var first = new DateTime(Today.Year, Today.Month, 1);

        window.ClickDesign(DayCell((int)first.DayOfWeek));
        window.ClickDesign(StartButton);
        window.ClickDesign(StartButton);

        var dealt = board.WaitFor(b => Screen(b) == "Play_VerticalScene" && b.GetProperty("state").GetInt32() == 1, "the challenge dealt");
        Assert.Equal(first.ToString("yyyy-MM-dd", CultureInfo.InvariantCulture), dealt.GetProperty("challenge").GetString());
    }

    /// <summary>
    /// The player opens the start menu from the toolbar and the calendar from it, starts today's challenge and
    /// wins it by dragging its shipped solution with the mouse: the result screen follows and then the calendar
    /// again; after a polite quit the stored record has today crowned and the one-suit statistics count the win.
    /// </summary>
    [XvfbFact]
    public void TodaysChallenge_FromTheStartMenu_WonThroughRealClicks_IsCrowned_AndCounted()
    {
        using var display = new XDisplay();
        using var board = new BoardFile();
        using var clock = RunningClock();
        using var game = HostProcess.Game(display, "--window", $"{Width}x{Height}", "--seed", "7", "--no-adverts",
            "--time-server", clock.Address.AbsoluteUri, "--dump-board", board.Path);
        var window = OpenCalendar(display, game, board);
        window.ClickDesign(StartButton);
        // The challenge is named on the record a frame before its cards are dealt: the board must hold its deal.
        var dealt = board.WaitFor(b => Screen(b) == "Play_VerticalScene" && b.GetProperty("state").GetInt32() == 1
            && b.GetProperty("challenge").GetString() == Today.ToString("yyyy-MM-dd", CultureInfo.InvariantCulture)
            && SolutionPlayer.SolutionOf(b, "Simple.txt") is not null, "today's challenge dealt");
        new SolutionPlayer(window, board).Play(SolutionPlayer.SolutionOf(dealt, "Simple.txt")!, dealt);

        // The result screen's own animations keep the board from resting, so the screens are read from the trace.
        WaitForScreen(game, "Chanllenge_VerticalScene", after: "Settlement_VerticalScene", seconds: 90);
        Process.Start("kill", ["-TERM", game.Id.ToString(CultureInfo.InvariantCulture)])!.WaitForExit();
        Assert.Equal(0, game.WaitForExit());

        using var record = JsonDocument.Parse(game.StoredValue("_FreeCell_Game_Data"));
        var crowned = record.RootElement.GetProperty("challenges").EnumerateArray().Single(entry =>
            entry.GetProperty("date").GetProperty("year").GetInt32() == Today.Year && entry.GetProperty("date").GetProperty("month").GetInt32() == Today.Month
            && entry.GetProperty("date").GetProperty("day").GetInt32() == Today.Day);
        Assert.True(crowned.GetProperty("finish").GetBoolean());
        Assert.False(record.RootElement.GetProperty("IsChanllenge").GetBoolean());
        using var statistics = JsonDocument.Parse(game.StoredValue("SimpleStatistics_Data"));
        Assert.Equal(1, statistics.RootElement.GetProperty("VictoryGameCount").GetInt32());
    }

    /// <summary>
    /// After a move, today's challenge asks before it gives the deal up: the back key keeps the calendar open
    /// over the deal and its move; the second time, yes deals the challenge.
    /// </summary>
    [XvfbFact]
    public void TodaysChallenge_OverADealWithMoves_AsksFirst()
    {
        using var display = new XDisplay();
        using var board = new BoardFile();
        using var clock = RunningClock();
        using var game = HostProcess.Game(display, "--window", $"{Width}x{Height}", "--seed", "7", "--no-adverts",
            "--time-server", clock.Address.AbsoluteUri, "--dump-board", board.Path);
        var window = OnTheFirstDeal(display, game, board);
        var first = board.WaitFor(b => Screen(b) == "Play_VerticalScene" && b.GetProperty("state").GetInt32() == 1, "the first deal at rest");
        var drop = LegalDrop.All(first).FirstOrDefault() ?? throw new InvalidOperationException("The first deal has no top card that another column takes.");
        window.ClickCard(BoardFile.Card(first, drop.Card));
        board.WaitFor(b => b.GetProperty("moves").GetInt32() == 1 && !b.GetProperty("pressed").GetBoolean(), "one move played");

        OpenCalendar(window, board);
        window.ClickDesign(StartButton);
        window.WaitForReady("MessageBox_VerticalScene");
        window.Key("Escape");
        window.WaitForReady("Chanllenge_VerticalScene");
        var kept = board.WaitFor(b => Screen(b) == "Chanllenge_VerticalScene", "the calendar again");
        Assert.Equal((1, JsonValueKind.Null), (kept.GetProperty("moves").GetInt32(), kept.GetProperty("challenge").ValueKind));

        window.ClickDesign(StartButton);
        window.WaitForReady("MessageBox_VerticalScene");
        window.ClickButton(board, "MessageBox_VerticalScene", "YesButton");
        var dealt = board.WaitFor(b => Screen(b) == "Play_VerticalScene" && b.GetProperty("state").GetInt32() == 1
            && b.GetProperty("challenge").ValueKind == JsonValueKind.String, "today's challenge dealt");
        Assert.Equal((0, Today.ToString("yyyy-MM-dd", CultureInfo.InvariantCulture)), (dealt.GetProperty("moves").GetInt32(), dealt.GetProperty("challenge").GetString()));
    }

    /// <summary>
    /// Opens the calendar as a player does, from the toolbar's start menu, once the game has taken the day from
    /// the time service (before that the calendar is not offered).
    /// </summary>
    private static WindowDriver OpenCalendar(XDisplay display, HostProcess game, BoardFile board)
    {
        var window = OnTheFirstDeal(display, game, board);
        OpenCalendar(window, board);
        return window;
    }

    /// <summary>The game started and its first deal at rest, the window focused.</summary>
    private static WindowDriver OnTheFirstDeal(XDisplay display, HostProcess game, BoardFile board)
    {
        var window = new WindowDriver(display, game);
        window.Focus();
        game.WaitForTrace("game entered", 60);
        board.WaitFor(b => b.GetProperty("state").GetInt32() == 1, "the first deal");
        game.WaitForTrace("time-server-synced");
        window.WaitForReady("Play_VerticalScene");
        return window;
    }

    private static void OpenCalendar(WindowDriver window, BoardFile board)
    {
        window.ClickDesign(ToolbarPlay);
        window.ClickButton(board, "Start_VerticalScene", "DailyChanllengeButton");
        window.WaitForReady("Chanllenge_VerticalScene");
    }

    /// <summary>A time service whose clock runs from noon of <see cref="Today"/>, as a server's clock runs.</summary>
    private static TinyHttpServer RunningClock()
    {
        var started = DateTime.UtcNow;
        return TimeServer.StartOnLoopback(() => Today + (DateTime.UtcNow - started));
    }

    /// <summary>
    /// The game loses the focus to another window while its start menu shows; the player comes back by
    /// clicking "Daily challenge" in it, the focus and the click arriving together: the calendar opens, the
    /// server time known before the focus left still counting. The time service answers every request after
    /// the first one late, as a distant server does, so the click comes before any new answer could.
    /// </summary>
    [XvfbFact]
    public void TheDailyChallenge_ClickedAsTheWindowComesBackToTheFront_OpensTheCalendar()
    {
        using var display = new XDisplay();
        using var board = new BoardFile();
        var requests = 0;
        using var clock = TimeServer.StartOnLoopback(() =>
        {
            if (Interlocked.Increment(ref requests) > 1)
            {
                // The latency under test: a slow answer, not a wait for something.
                Thread.Sleep(TimeSpan.FromSeconds(4));
            }

            return DateTime.UtcNow;
        });
        using var game = HostProcess.Game(display, "--window", $"{Width}x{Height}", "--seed", "7", "--no-adverts",
            "--time-server", clock.Address.AbsoluteUri, "--dump-board", board.Path);
        var window = new WindowDriver(display, game);
        window.Focus();
        game.WaitForTrace("game entered", 60);
        game.WaitForTrace("time-server-synced");
        board.WaitFor(b => b.GetProperty("state").GetInt32() == 1, "the first deal");
        window.WaitForReady("Play_VerticalScene");
        window.ClickDesign(ToolbarPlay);
        window.WaitForReady("Start_VerticalScene");
        var menu = board.WaitFor(b => Screen(b) == "Start_VerticalScene" && BoardFile.Button(b, "DailyChanllengeButton") is not null, "the start menu at rest");

        using var other = new HostProcess(display, "--window", "300x300");
        other.WaitForTrace("first-frame", 60);
        var otherWindow = display.XDoTool("search", "--sync", "--onlyvisible", "--name", "^Spider$").Split('\n').First(id => id != window.Id);
        display.XDoTool("windowfocus", "--sync", otherWindow);
        game.WaitForTrace("focus off");
        // Out of the way, so it covers nothing the click aims at; the focus does not come back by itself.
        display.XDoTool("windowunmap", "--sync", otherWindow);

        // The focus and the click together are the input under test, so they go in one xdotool call, once the
        // pointer is seen over the button (the window follows the pointer without the focus).
        var (x, y, width, height) = BoardFile.Rect(BoardFile.Button(menu, "DailyChanllengeButton")!.Value);
        window.MoveTo(x + (width / 2), y + (height / 2));
        display.XDoTool("windowfocus", window.Id, "click", "1");
        board.WaitFor(b => Screen(b) is "Chanllenge_VerticalScene" or "MessageBox_VerticalScene", "the calendar or the network notice");
        Assert.Equal("Chanllenge_VerticalScene", Screen(board.WaitFor(_ => true, "the screen on top")));
        Assert.Equal(["focus off", "focus on"], game.Trace().Where(line => line.StartsWith("focus ", StringComparison.Ordinal)).TakeLast(2));
    }

    /// <summary>Waits until <paramref name="screen"/> comes on top, after <paramref name="after"/> did when given.</summary>
    private static void WaitForScreen(HostProcess game, string screen, string? after = null, double seconds = 30) =>
        Poll.Until(() => Screens(game, after).Contains(screen), TimeSpan.FromSeconds(seconds),
            $"the screen {screen}{(after is null ? "" : $" after {after}")} (screens so far: {string.Join(", ", Screens(game, null))})");

    /// <summary>The screens that came on top, in order; only those after the first time <paramref name="after"/> did, when given.</summary>
    private static List<string> Screens(HostProcess game, string? after)
    {
        var screens = game.Trace().Where(line => line.StartsWith("screen ", StringComparison.Ordinal)).Select(line => line["screen ".Length..]).ToList();
        if (after is null)
        {
            return screens;
        }

        var at = screens.IndexOf(after);
        return at < 0 ? [] : screens[(at + 1)..];
    }

    /// <summary>The centre of day cell <paramref name="index"/> (0 the first Sunday) of the portrait calendar, in design units from the centre.</summary>
    private static (double X, double Y) DayCell(int index) => (-455 + ((index % 7) * 130) + 65, 275 - ((index / 7) * 130));

    private static (double X, double Y) StartButton => (0, -695);

    /// <summary>The toolbar's button that opens the start menu.</summary>
    private static (double X, double Y) ToolbarPlay => (0, -890);

    private static string? Screen(JsonElement board) => board.GetProperty("screen").GetString();
}
