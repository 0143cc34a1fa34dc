using System.Diagnostics;
using System.Globalization;
using Corvane.Storage;
using Microsoft.Data.Sqlite;
using Spider.Game;
using Spider.Progress.Record;

namespace Spider.Desktop.Tests.EndToEnd;

/// <summary>The game started on the player's own files when they are damaged, odd or held by another program.</summary>
public sealed class PlayerFilesTests : IDisposable
{
    private const int ScreenWidth = 1280;
    private const int ScreenHeight = 1024;

    private readonly string _folder = Directory.CreateTempSubdirectory("player-files").FullName;

    private string DataDirectory => Path.Combine(_folder, "data");

    private string Database => Path.Combine(DataDirectory, "preferences.db");

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    public static TheoryData<string> DamagedInputs() =>
    [
        "an own picture the player may not read",
        "an own picture that is a pipe",
        "an own picture linked to /dev/zero",
        "an own picture that is not a picture",
        "a window place off the screen and a size no screen has",
        "a player record with a field of the wrong type",
        "a store held by another program",
        "an analytics log that is a pipe",
        "a window place that is a pipe",
        "a window place linked to /dev/zero",
    ];

    [XvfbTheory]
    [MemberData(nameof(DamagedInputs))]
    public void TheGameStarts_SaysWhatItLeftOut_AndKeepsWhatItCould(string input)
    {
        Directory.CreateDirectory(DataDirectory);
        using var holder = Prepare(input);
        using var display = new XDisplay(ScreenWidth, ScreenHeight);
        using var game = input == "an own picture the player may not read" ? HostProcess.GameInAsPlayer(display, _folder) : HostProcess.GameIn(display, _folder);
        var started = Stopwatch.StartNew();

        game.WaitForTrace("game entered", 60);

        switch (input)
        {
            case "an own picture the player may not read":
                Assert.Contains("is denied", game.Errors, StringComparison.Ordinal);
                break;
            case "an own picture that is a pipe" or "an own picture linked to /dev/zero":
                Assert.Contains("is left out", game.Errors, StringComparison.Ordinal);
                break;
            case "an own picture that is not a picture":
                Assert.Contains("is left out", game.Errors, StringComparison.Ordinal);
                break;
            case "a window place off the screen and a size no screen has":
                var window = new WindowDriver(display, game);
                var geometry = display.XDoTool("getwindowgeometry", "--shell", window.Id).Split('\n')
                    .Select(line => line.Split('=')).ToDictionary(pair => pair[0], pair => int.Parse(pair[1], CultureInfo.InvariantCulture));
                Assert.InRange(geometry["X"], 0, ScreenWidth - 160);
                Assert.InRange(geometry["Y"], 0, ScreenHeight - 160);
                Assert.InRange(geometry["X"] + geometry["WIDTH"], 160, ScreenWidth);
                Assert.InRange(geometry["Y"] + geometry["HEIGHT"], 160, ScreenHeight);
                break;
            case "a player record with a field of the wrong type":
                Assert.Contains("recordStep", game.Errors, StringComparison.Ordinal);
                Assert.Equal(DamagedRecord, File.ReadAllText(Database + "." + GameData.fileName + ".unreadable.json"));
                Poll.Until(() => StoredRecord(game)?.gameStepNumber == 0, TimeSpan.FromSeconds(20), "the record written back");
                Assert.Equal((7, 3), (StoredRecord(game)!.magicCount, StoredRecord(game)!.SuccessNumber));
                break;
            case "a store held by another program":
                Assert.Contains("in use by another program", game.Errors, StringComparison.Ordinal);
                Assert.InRange(started.Elapsed.TotalSeconds, 0, 25);
                break;
            case "a window place that is a pipe" or "a window place linked to /dev/zero":
                Assert.Contains("Ignoring the remembered window placement", game.Errors, StringComparison.Ordinal);
                break;
        }
    }

    [XvfbFact]
    public void AKillAfterPlayHasRested_LosesNothing_TheRestartShowsTheSamePosition()
    {
        using var display = new XDisplay();
        using var board = new BoardFile();
        System.Text.Json.JsonElement played;
        using (var game = HostProcess.GameIn(display, _folder, "--window", "540x960", "--seed", "7", "--dump-board", board.Path))
        {
            game.WaitForTrace("game entered", 60);
            var dealt = board.WaitFor(b => b.GetProperty("state").GetInt32() == 1, "the dealt game");
            DealARow(display, game, dealt);
            played = board.WaitFor(b => BoardFile.CardsIn(b, 8, 12) == 40 && b.GetProperty("moves").GetInt32() == 1, "a row dealt from the stock");
            Poll.Until(() => StoredRecord(game)?.gameStepNumber == 1, TimeSpan.FromSeconds(20), "the dealt row written to disk");
            game.KillNow();
        }

        File.Delete(board.Path);
        using var restarted = HostProcess.GameIn(display, _folder, "--window", "540x960", "--dump-board", board.Path);
        var restored = board.WaitFor(b => b.GetProperty("moves").GetInt32() == 1, "the restored board");

        Assert.Equal(Cards(played), Cards(restored));
    }

    [XvfbFact]
    public void AStoreHeldByAnotherProgramDuringPlay_KeepsTheMoveDue_AndWritesItOnceLetGo_WithoutAnotherMove()
    {
        using var display = new XDisplay();
        using var board = new BoardFile();
        using var game = HostProcess.GameIn(display, _folder, "--window", "540x960", "--seed", "7", "--dump-board", board.Path);
        game.WaitForTrace("game entered", 60);
        var dealt = board.WaitFor(b => b.GetProperty("state").GetInt32() == 1, "the dealt game");
        Poll.Until(() => StoredRecord(game) is not null, TimeSpan.FromSeconds(20), "the new deal written to disk");
        using (var other = new SqliteConnection($"Data Source={Database};Pooling=False"))
        {
            other.Open();
            using var hold = other.CreateCommand();
            hold.CommandText = "BEGIN IMMEDIATE";
            hold.ExecuteNonQuery();

            DealARow(display, game, dealt);
            board.WaitFor(b => b.GetProperty("moves").GetInt32() == 1, "a row dealt from the stock");
            Poll.Until(() => game.Errors.Contains("another program holds it", StringComparison.Ordinal), TimeSpan.FromSeconds(20), "the failed save reported");
            Assert.Equal(0, StoredRecord(game)?.gameStepNumber);
        }

        Poll.Until(() => StoredRecord(game)?.gameStepNumber == 1, TimeSpan.FromSeconds(20), "the due move written once the store is let go");
    }

    [XvfbFact]
    [System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
    public void AKilledHostLeavesNoRuntimeFiles_AndItsDataIsItsUsersOnly_WhateverTheSessionsMask()
    {
        using var display = new XDisplay();
        using var host = HostProcess.DemoAsLaunched(display);
        host.WaitForTrace("first-frame", 60);
        var database = Path.Combine(host.DataDirectory, "preferences.db");
        Poll.Until(() => File.Exists(database), TimeSpan.FromSeconds(20), "the store created");
        var pid = host.Id;

        host.KillNow();

        Assert.Empty(Spider.Desktop.Platform.DiagnosticsEndpointFiles.Of(pid, Path.GetTempPath()));
        Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute, File.GetUnixFileMode(host.DataDirectory));
        Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(database));
    }

    private const string DamagedRecord = """{"IsFirstOpen":false,"newPlayerTime":11,"magicCount":7,"SuccessNumber":3,"recordStep":"not a list"}""";

    /// <summary>Makes the damaged input in the data folder; what it returns is held while the game runs.</summary>
    private IDisposable? Prepare(string input)
    {
        switch (input)
        {
            case "an own picture the player may not read":
                var unreadable = Path.Combine(DataDirectory, GameConfig.PersonalPokerPicName);
                File.WriteAllBytes(unreadable, [0x89, (byte)'P', (byte)'N', (byte)'G']);
                if (!OperatingSystem.IsWindows())
                {
                    File.SetUnixFileMode(unreadable, UnixFileMode.None);
                }

                return null;
            case "an own picture that is a pipe":
                Process.Start("mkfifo", [Path.Combine(DataDirectory, GameConfig.PersonalPokerPicName)])!.WaitForExit();
                return null;
            case "an own picture linked to /dev/zero":
                File.CreateSymbolicLink(Path.Combine(DataDirectory, GameConfig.PersonalBackGroundPicName), "/dev/zero");
                return null;
            case "an own picture that is not a picture":
                File.WriteAllText(Path.Combine(DataDirectory, GameConfig.PersonalBackHorizontalPicName), "<html>not a picture</html>");
                return null;
            case "an analytics log that is a pipe":
                Process.Start("mkfifo", [Path.Combine(DataDirectory, "analytics.log")])!.WaitForExit();
                return null;
            case "a window place that is a pipe":
                Process.Start("mkfifo", [Path.Combine(DataDirectory, "window.json")])!.WaitForExit();
                return null;
            case "a window place linked to /dev/zero":
                File.CreateSymbolicLink(Path.Combine(DataDirectory, "window.json"), "/dev/zero");
                return null;
            case "a window place off the screen and a size no screen has":
                File.WriteAllText(Path.Combine(DataDirectory, "window.json"), """{"X":50000,"Y":-9000,"Width":30000,"Height":30000}""");
                return null;
            case "a player record with a field of the wrong type":
                using (var store = PreferenceStore.Open(Database))
                {
                    store.SetString(GameData.fileName, DamagedRecord);
                    store.Save();
                }

                return null;
            case "a store held by another program":
                using (var store = PreferenceStore.Open(Database))
                {
                    store.SetInt("a", 1);
                    store.Save();
                }

                var connection = new SqliteConnection($"Data Source={Database};Pooling=False");
                connection.Open();
                using (var lockAll = connection.CreateCommand())
                {
                    lockAll.CommandText = "BEGIN EXCLUSIVE";
                    lockAll.ExecuteNonQuery();
                }

                return connection;
            default:
                throw new ArgumentException($"No such input: {input}", nameof(input));
        }
    }

    /// <summary>Clicks the top card of the stock, which deals a row.</summary>
    private static void DealARow(XDisplay display, HostProcess game, System.Text.Json.JsonElement dealt) =>
        new WindowDriver(display, game).ClickCard(BoardFile.Stack(dealt, 12)[9]);

    /// <summary>The player record as the next run would read it from the database, or none yet.</summary>
    private static GameData? StoredRecord(HostProcess game)
    {
        // Read in a run of its own, as the next start reads it: a damaged text is kept aside in that run's store.
        using var nextRun = new Corvane.Core.ManualFrameLoop();
        return game.Stored(GameData.fileName) is { } text ? RecordJson.Read<GameData>(text, GameData.fileName) : null;
    }

    private static string[] Cards(System.Text.Json.JsonElement board) =>
        [.. Enumerable.Range(0, 23).Select(stack => string.Join(' ', BoardFile.Stack(board, stack).EnumerateArray()
            .Select(card => $"{card.GetProperty("identity")}{(card.GetProperty("face").GetBoolean() ? "" : "v")}")))];
}
