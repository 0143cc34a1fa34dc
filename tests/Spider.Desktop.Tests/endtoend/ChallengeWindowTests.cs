using System.Globalization;
using System.Text.Json;

namespace Spider.Desktop.Tests.EndToEnd;

/// <summary>The daily-challenge calendar driven through the real X path, as a player's mouse does it.</summary>
public sealed class ChallengeWindowTests
{
    private const int Width = 540;
    private const int Height = 960;

    /// <summary>Window pixels per design unit of the portrait screens in a 540 x 960 window.</summary>
    private const double Scale = 0.5;

    /// <summary>
    /// On the calendar, a click on the 1st of the month chooses it (locked, unless today is the 1st), a click on
    /// the start button unlocks it by a rewarded advert (watched at once with --no-adverts) and a second click
    /// plays its challenge: the calendar closes on that day's deal.
    /// </summary>
    [XvfbFact]
    public void AClickedPastDay_IsUnlockedByAnAdvert_AndItsChallengeIsDealt()
    {
        using var display = new XDisplay();
        using var board = new BoardFile();
        using var game = HostProcess.Game(display, "--window", $"{Width}x{Height}", "--seed", "7", "--no-adverts", "--screen", "challenge", "--dump-board", board.Path);
        game.WaitForTrace("game entered", 60);
        board.WaitFor(b => Screen(b) == "Chanllenge_VerticalScene", "the calendar on top");
        var today = DateTime.Now;
        var first = new DateTime(today.Year, today.Month, 1);
        var window = display.XDoTool("search", "--sync", "--onlyvisible", "--name", "^Spider$").Split('\n')[0];

        Click(display, window, DayCell((int)first.DayOfWeek));
        Click(display, window, StartButton);
        if (today.Day != 1)
        {
            Click(display, window, StartButton);
        }

        var dealt = board.WaitFor(b => Screen(b) == "Play_VerticalScene" && b.GetProperty("state").GetInt32() == 1, "the challenge dealt");
        Assert.Equal(first.ToString("yyyy-MM-dd", CultureInfo.InvariantCulture), dealt.GetProperty("challenge").GetString());
    }

    /// <summary>The centre of day cell <paramref name="index"/> (0 the first Sunday) of the portrait calendar, in design units from the centre.</summary>
    private static (double X, double Y) DayCell(int index) => (-455 + ((index % 7) * 130) + 65, 275 - ((index / 7) * 130));

    private static (double X, double Y) StartButton => (0, -695);

    private static string? Screen(JsonElement board) => board.GetProperty("screen").GetString();

    private static void Click(XDisplay display, string window, (double X, double Y) design)
    {
        var x = BoardFile.Pixel((Width / 2.0) + (design.X * Scale));
        var y = BoardFile.Pixel((Height / 2.0) - (design.Y * Scale));
        display.XDoTool("mousemove", "--window", window, x, y, "mousedown", "1", "sleep", "0.1", "mouseup", "1", "sleep", "0.4");
    }
}
