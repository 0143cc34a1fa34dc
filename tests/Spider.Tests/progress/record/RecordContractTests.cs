using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;
using Spider.Game;
using Spider.Game.Model;
using Spider.Progress.Record;
using Spider.Progress.Stats;
using Spider.Progress.Themes;
using Spider.Tests.Progress.Themes;

namespace Spider.Tests.Progress.Record;

/// <summary>
/// The stored records are written through generated contracts so the shipped program needs no reflection;
/// what they write must stay byte for byte what the reflection serializer wrote, or old saves change meaning.
/// </summary>
public sealed class RecordContractTests : IDisposable
{
    private static readonly JsonSerializerOptions Reflection = new()
    {
        IncludeFields = true,
        NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals,
        Converters = { new DateJsonConverter(), new Vector2JsonConverter(), new Vector3JsonConverter() },
        TypeInfoResolver = new DefaultJsonTypeInfoResolver(),
    };

    private readonly RecordFixture _fixture = new();

    public void Dispose() => _fixture.Dispose();

    [Fact]
    public void GeneratedContracts_WriteEveryRecordAsTheReflectionSerializerDid()
    {
        var game = GameData.CurrentGameData;
        game.currentDate = new Date(2026, 12, 31);
        game.gameTime = float.NaN;
        game.recordStep.Add(new RecordStep { poker_index = 7, poker_move_old_index = 14, magic = true });
        var statistics = StatisticsData.GetStatisticsData(GameType.Hard);
        var catalogue = TestCatalogue.Create();
        var themes = ThemeData.FromStoredText("", catalogue, _ => true);

        Assert.Equal(JsonSerializer.Serialize(game, Reflection), RecordJson.Write(game));
        Assert.Equal(JsonSerializer.Serialize(statistics, Reflection), RecordJson.Write(statistics));
        Assert.Equal(JsonSerializer.Serialize(themes, Reflection), RecordJson.Write(themes));
        Assert.Equal(JsonSerializer.Serialize(catalogue, Reflection), JsonSerializer.Serialize(catalogue, RecordJson.Contract<ThemeConfig>()));
    }

    [Fact]
    public void GeneratedContracts_ReadBackWhatTheyWrite()
    {
        var game = GameData.CurrentGameData;
        game.currentDate = new Date(2026, 12, 31);
        game.score = 612;
        var text = RecordJson.Write(game);

        var read = RecordJson.Read<GameData>(text, GameData.fileName)!;

        Assert.Equal(text, RecordJson.Write(read));
        Assert.Empty(_fixture.Reported);
    }
}
