using Corvane.Core;
using Corvane.Platform;
using Spider.Game;
using Spider.Game.Model;
using Spider.Platform;
using Spider.Progress.Record;
using Spider.Progress.Stats;
using Spider.Tests.Progress;

namespace Spider.Tests.Platform;

public sealed class AnalyticsLogTests : IDisposable
{
    // The engine first: the records are the running engine's.
    private readonly ManualFrameLoop _loop = new();
    private readonly RecordFixture _records = new();
    private readonly string _folder = Directory.CreateTempSubdirectory("spider-analytics-").FullName;

    public AnalyticsLogTests()
    {
        WallClock.Get().Set(new DateTimeOffset(2026, 12, 24, 9, 0, 0, TimeSpan.Zero));
        Analytics.Log = new AnalyticsLog(_folder);
    }

    private static AnalyHelper Analytics => AnalyHelper.Get();

    private string LogPath => Path.Combine(_folder, AnalyticsLog.FileName);

    public void Dispose()
    {
        _loop.Dispose();
        _records.Dispose();
        Directory.Delete(_folder, recursive: true);
    }

    [Fact]
    public void AShortSessionWritesItsEventsInOrder()
    {
        var player = GameData.CurrentGameData;
        player.newPlayerTime = 11;
        player.IsNewPlayer = true;
        player.IsEasyGame = true;
        player.currentDate = new Date(2026, 12, 24);
        var recorder = new StatisticsRecorder(player, Analytics);
        Analytics.InitAnalytics();

        // A beginner plays past nine moves, gives the easy deal up after twelve, then wins the next.
        for (player.gameStepNumber = 1; player.gameStepNumber <= 12; player.gameStepNumber++)
        {
            Analytics.SendPlayed();
        }

        Later(130);
        recorder.AddGameCount(GameType.Simple, 12, 130.0);
        Later(300);
        recorder.AddWinData(GameType.Simple, 80, 300, 700);

        Assert.Equal(
        [
            """{"time":"2026-12-24T09:00:00Z","event":"Gameplayerplayed","parameters":{"move10+":1}}""",
            """{"time":"2026-12-24T09:02:10Z","event":"Playertime_1suit","parameters":{"gametotaltime":2,"gamewincount":0,"gametotalcount":1}}""",
            """{"time":"2026-12-24T09:02:10Z","event":"PlayerFirstGame","parameters":{"gamewincount":0,"gamefailcount":1}}""",
            """{"time":"2026-12-24T09:02:10Z","event":"Easygamecount","parameters":{"gamewincount":0,"gamefailcount":1}}""",
            """{"time":"2026-12-24T09:07:10Z","event":"Easygamecount","parameters":{"gamewincount":1,"gamefailcount":0}}""",
            """{"time":"2026-12-24T09:07:10Z","event":"Playertime_1suit","parameters":{"gametotaltime":5,"gamewincount":1,"gametotalcount":1}}""",
            """{"time":"2026-12-24T09:07:10Z","event":"Gamenewplayerwin_1","parameters":{"gamefailcount":1}}""",
            """{"time":"2026-12-24T09:07:10Z","event":"Gameplayerwin_2","parameters":{"gamefailcount":1}}""",
        ],
            File.ReadAllLines(LogPath));
    }

    [Theory]
    [InlineData(1, 0, "Gameplayerwin_1")]
    [InlineData(3, 2, "Gameplayerwin_4")]
    [InlineData(10, 0, "Gameplayerwin_10")]
    [InlineData(10, 1, "Gameplayerwin_11")]
    [InlineData(11, 0, "Gameplayerwin_10+")]
    public void TheWinEventIsNamedByTodaysWins(int wins, int failed, string name)
    {
        Analytics.SendGamePlay(wins, failed);
        Analytics.SendGamePlay(0, failed);

        Assert.Contains($"\"event\":\"{name}\",\"parameters\":{{\"gamefailcount\":{failed}}}", Assert.Single(File.ReadAllLines(LogPath)), StringComparison.Ordinal);
    }

    [Fact]
    public void BeforeAnalyticsIsReadyOnlyThePlayingTimeEventsAreDropped()
    {
        Analytics.SendGameTimeDate(3, 1, 1, GameType.Hard);
        Analytics.SendEasyGameData(1, 0);
        Analytics.InitAnalytics();
        Analytics.SendGameTimeDate(4, 0, 1, GameType.Normal);

        Assert.Equal(["Easygamecount", "Playertime_2suit"], File.ReadAllLines(LogPath).Select(line => line.Split('"')[7]));
    }

    [Fact]
    public void TheLogMovesAsideAtOneMegabyte()
    {
        Analytics.InitAnalytics();
        var line = AnalyticsLog.Line(WallClock.Get().UtcNow, "Easygamecount", [new("gamewincount", 1), new("gamefailcount", 0)]).Length;
        var fitting = (int)(AnalyticsLog.RotateAtBytes / line);
        for (var i = 0; i < fitting; i++)
        {
            Analytics.SendEasyGameData(1, 0);
        }

        Assert.False(File.Exists(Path.Combine(_folder, AnalyticsLog.PreviousFileName)));
        Analytics.SendEasyGameData(1, 0);

        Assert.Equal(fitting * line, new FileInfo(Path.Combine(_folder, AnalyticsLog.PreviousFileName)).Length);
        Assert.Single(File.ReadAllLines(LogPath));
    }

    [Fact]
    public void AFolderThatCannotBeWrittenLeavesAnalyticsOffWithAReason()
    {
        var blocked = Path.Combine(_folder, "blocked");
        File.WriteAllText(blocked, "a file where the folder should be");
        Analytics.Log = new AnalyticsLog(blocked);

        Analytics.InitAnalytics();
        Analytics.SendEasyGameData(1, 0);

        Assert.False(Analytics.AnalyticsReady);
        Assert.NotEmpty(_records.Reported);
    }

    [Theory]
    [InlineData("a named pipe")]
    [InlineData("a link to /dev/zero")]
    [InlineData("an empty file")]
    public void ALogThatIsNoRegularFileWithLinesIsReplacedAndNeverOpened(string what)
    {
        switch (what)
        {
            case "a named pipe":
                System.Diagnostics.Process.Start("mkfifo", [LogPath])!.WaitForExit();
                break;
            case "a link to /dev/zero":
                File.CreateSymbolicLink(LogPath, "/dev/zero");
                break;
            default:
                File.WriteAllBytes(LogPath, []);
                break;
        }

        Analytics.InitAnalytics();
        Analytics.SendEasyGameData(1, 0);
        Analytics.SendEasyGameData(0, 1);

        Assert.True(Analytics.AnalyticsReady);
        var log = new FileInfo(LogPath);
        Assert.Null(log.LinkTarget);
        Assert.Equal(2, File.ReadAllLines(LogPath).Length);
    }

    private static void Later(double seconds) => WallClock.Get().Set(WallClock.Get().Now.AddSeconds(seconds));
}
