using System.Diagnostics;
using System.Globalization;
using System.Text.Json;
using Microsoft.Data.Sqlite;

namespace Spider.Desktop.Tests.EndToEnd;

/// <summary>The theme screen and the reward card after a won deal, driven through the real X path, as a player's mouse does it.</summary>
public sealed class ThemeWindowTests
{
    private const int Width = 540;
    private const int Height = 960;

    /// <summary>Window pixels per design unit of the portrait screens in a 540 x 960 window.</summary>
    private const double Scale = 0.5;

    /// <summary>
    /// A scripted one-suit deal won by dragging its shipped solution with the mouse (no interstitial advert
    /// in between) is followed by the reward-card screen; a click on its button takes a card, the screen flies into the theme button and the
    /// result screen follows. After a polite quit the stored theme record holds the card.
    /// </summary>
    [XvfbFact]
    public void AWonDeal_IsFollowedByTheRewardCard_WhichIsKept()
    {
        using var display = new XDisplay();
        using var board = new BoardFile();
        using var game = HostProcess.Game(display, "--window", $"{Width}x{Height}", "--seed", "7", "--no-adverts", "--dump-board", board.Path);
        game.WaitForTrace("game entered", 60);
        var first = board.WaitFor(b => Screen(b) == "Play_VerticalScene" && b.GetProperty("state").GetInt32() == 1, "the dealt game");
        var window = display.XDoTool("search", "--sync", "--onlyvisible", "--name", "^Spider$").Split('\n')[0];

        // A new one-suit deal for a player still among the first ten is one of the scripted deals.
        display.XDoTool("key", "--window", window, "n");
        var dealt = board.WaitFor(b => b.GetProperty("state").GetInt32() == 1 && Deal(b) != Deal(first), "a new scripted deal");

        new SolutionPlayer(display, board, window).Play(ScriptedDeal(dealt), dealt);
        Poll.Until(() => Screens(game).Contains("OnePoker_VerticalScene"), TimeSpan.FromSeconds(60), "the reward-card screen after the win");
        Thread.Sleep(1000); // the screen's opening effect, during which it takes no clicks
        Click(display, window, (0, -700));

        Poll.Until(() => ScreensAfter(game, "OnePoker_VerticalScene").Contains("Settlement_VerticalScene"), TimeSpan.FromSeconds(60), "the result screen after the reward card");
        Process.Start("kill", ["-TERM", game.Id.ToString(CultureInfo.InvariantCulture)])!.WaitForExit();
        Assert.Equal(0, game.WaitForExit());
        using var themes = JsonDocument.Parse(Stored(game, "ThemeData_Key"));
        var collected = themes.RootElement.GetProperty("onePoker_Json").EnumerateArray().Select(text => text.GetString()!.Split(';', StringSplitOptions.RemoveEmptyEntries).Length - 1).ToList();
        Assert.Equal([1, 0, 0], collected);
    }

    /// <summary>
    /// The toolbar's Themes button opens the theme screen; a click on the second card back chooses it, the close
    /// button closes the screen, and after a polite quit the stored theme record has that back.
    /// </summary>
    [XvfbFact]
    public void TheThemeScreen_OpenedFromTheToolbar_ChoosesABackWithAClick()
    {
        using var display = new XDisplay();
        using var board = new BoardFile();
        using var game = HostProcess.Game(display, "--window", $"{Width}x{Height}", "--seed", "7", "--no-adverts", "--dump-board", board.Path);
        game.WaitForTrace("game entered", 60);
        board.WaitFor(b => Screen(b) == "Play_VerticalScene" && b.GetProperty("state").GetInt32() == 1, "the dealt game");
        var window = display.XDoTool("search", "--sync", "--onlyvisible", "--name", "^Spider$").Split('\n')[0];

        Click(display, window, ThemesButton);
        Poll.Until(() => Screens(game).Contains("Theme_VeritcalScene"), TimeSpan.FromSeconds(30), "the theme screen");
        Thread.Sleep(1000); // the screen's opening effect, during which it takes no clicks
        Click(display, window, SecondBack);
        Click(display, window, ThemeCloseButton);
        Poll.Until(() => ScreensAfter(game, "Theme_VeritcalScene").Count > 0, TimeSpan.FromSeconds(30), "the theme screen closed");
        Process.Start("kill", ["-TERM", game.Id.ToString(CultureInfo.InvariantCulture)])!.WaitForExit();
        Assert.Equal(0, game.WaitForExit());

        using var themes = JsonDocument.Parse(Stored(game, "ThemeData_Key"));
        Assert.Equal("PokerBack_2", themes.RootElement.GetProperty("BackType").GetProperty("name").GetString());
    }

    /// <summary>The toolbar's Themes button, in design units from the centre of the portrait screen.</summary>
    private static (double X, double Y) ThemesButton => (214, -880);

    private static (double X, double Y) SecondBack => (96, 14);

    private static (double X, double Y) ThemeCloseButton => (434, 594);

    /// <summary>The scripted deal on <paramref name="dealt"/>, with its winning move list.</summary>
    private static JsonElement ScriptedDeal(JsonElement dealt)
    {
        var deal = Deal(dealt);
        using var file = JsonDocument.Parse(File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "data", "PokerData.txt")));
        return file.RootElement.EnumerateArray().First(element => element.GetProperty("PokerData").GetString() == deal).Clone();
    }

    /// <summary>The deal on the board: card identities by deal position.</summary>
    private static string Deal(JsonElement board) =>
        string.Join(",", board.GetProperty("stacks").EnumerateArray().SelectMany(stack => stack.GetProperty("cards").EnumerateArray())
            .OrderBy(card => card.GetProperty("place").GetInt32())
            .Select(card => card.GetProperty("identity").GetInt32().ToString(CultureInfo.InvariantCulture)));

    private static List<string> Screens(HostProcess game) =>
        [.. game.Trace().Where(line => line.StartsWith("screen ", StringComparison.Ordinal)).Select(line => line["screen ".Length..])];

    private static List<string> ScreensAfter(HostProcess game, string first)
    {
        var screens = Screens(game);
        var at = screens.IndexOf(first);
        return at < 0 ? [] : screens[(at + 1)..];
    }

    private static string Stored(HostProcess game, string key)
    {
        using var connection = new SqliteConnection($"Data Source={Path.Combine(game.DataDirectory, "preferences.db")};Mode=ReadOnly;Pooling=False");
        connection.Open();
        using var read = connection.CreateCommand();
        read.CommandText = "SELECT value FROM preferences WHERE key = $key";
        read.Parameters.AddWithValue("$key", key);
        return read.ExecuteScalar() as string ?? throw new InvalidOperationException($"Nothing is stored under '{key}'.");
    }

    private static string? Screen(JsonElement board) => board.GetProperty("screen").GetString();

    private static void Click(XDisplay display, string window, (double X, double Y) design)
    {
        var x = BoardFile.Pixel((Width / 2.0) + (design.X * Scale));
        var y = BoardFile.Pixel((Height / 2.0) - (design.Y * Scale));
        display.XDoTool("mousemove", "--window", window, x, y, "mousedown", "1", "sleep", "0.1", "mouseup", "1", "sleep", "0.4");
    }
}
