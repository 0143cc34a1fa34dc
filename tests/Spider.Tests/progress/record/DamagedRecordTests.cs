using Corvane.Core;
using Corvane.Storage;
using Spider.Game;
using Spider.Game.Model;
using Spider.Progress;
using Spider.Progress.Record;
using Spider.Progress.Stats;

namespace Spider.Tests.Progress.Record;

/// <summary>A record whose stored text is partly wrong, read from a store on disk as a restart reads it.</summary>
public sealed class DamagedRecordTests : IDisposable
{
    private readonly ManualFrameLoop _engine = new();
    private readonly string _folder = Directory.CreateTempSubdirectory("damaged-record").FullName;
    private readonly List<string> _reported = [];
    private readonly PreferenceStore _store;

    public DamagedRecordTests()
    {
        _store = PreferenceStore.Open(Path.Combine(_folder, "preferences.db"));
        MyStateManager.Use(_store);
        Warnings.Sink = _reported.Add;
    }

    public void Dispose()
    {
        Warnings.Sink = null;
        _engine.Dispose();
        _store.Dispose();
        Directory.Delete(_folder, recursive: true);
    }

    [Theory]
    [InlineData("""{"score":430,"magicCount":7,"recordStep":"not a list"}""", "recordStep")]
    [InlineData("""{"score":99999999999,"magicCount":7,"gameTime":12.5}""", "score")]
    [InlineData("""{"score":430,"magicCount":7,"dateTime":{"year":"soon"},"gameTime":12.5}""", "dateTime")]
    [InlineData("""{"score":430,"magicCount":7,"gameTime":12.5} and then some garbage""", "every field was kept")]
    [InlineData("""{"score":430,"magicCount":7,"recordStep":[{"from":3,"to""", "every field after the damage")]
    public void AWrongField_StartsAfreshAlone_TheRestIsKept_AndTheTextIsKeptBesideTheStore(string stored, string lostField)
    {
        _store.SetString(GameData.fileName, stored);

        var record = GameData.CurrentGameData;

        Assert.Equal(7, record.magicCount);
        Assert.False(record.IsFirstOpen);
        Assert.Contains(_reported, message => message.Contains(GameData.fileName, StringComparison.Ordinal) && message.Contains(lostField, StringComparison.Ordinal));
        record.Save();
        _store.Save();
        Assert.Equal([stored], KeptAside());
    }

    [Fact]
    public void AFieldNestedTooDeep_StartsAfreshAlone_TheFieldsAroundItAreKept()
    {
        var stored = $$"""{"score":430,"magicCount":7,"recordStep":{{new string('[', 200)}}{{new string(']', 200)}},"gameTime":12.5}""";
        _store.SetString(GameData.fileName, stored);

        var record = GameData.CurrentGameData;

        Assert.Equal((7, 12.5f, 0), (record.magicCount, record.gameTime, record.recordStep.Count));
        Assert.Contains(_reported, message => message.Contains("recordStep started afresh", StringComparison.Ordinal));
    }

    [Fact]
    public void ARecordCutShort_KeepsOnlyTheFieldsThatEndedBeforeTheCut()
    {
        _store.SetString(GameData.fileName, """{"score":430,"magicCount":7,"gameTime":12""");

        var record = GameData.CurrentGameData;

        Assert.Equal((7, 0f), (record.magicCount, record.gameTime));
    }

    [Fact]
    public void ARecordOverwrittenByANumber_IsReportedAndKept_BeforeAFreshRecordReplacesIt()
    {
        _store.SetInt(StatisticsData.KeyOf(GameType.Simple), 6);

        Assert.Equal(0, StatisticsData.GetStatisticsData(GameType.Simple).GameCount);
        StatisticsData.Save();

        Assert.Contains(_reported, message => message.Contains("SimpleStatistics_Data", StringComparison.Ordinal));
        Assert.Equal(["6"], KeptAside());
    }

    private string[] KeptAside() =>
        Directory.GetFiles(_folder, "*.unreadable*.json").Select(File.ReadAllText).ToArray();
}
