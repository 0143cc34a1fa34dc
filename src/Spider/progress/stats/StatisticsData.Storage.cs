using Corvane.Core;
using Spider.Game;
using Spider.Game.Model;
using Spider.Progress.Record;

namespace Spider.Progress.Stats;

public sealed partial class StatisticsData
{
    /// <summary>The records looked at during this run of the engine, by difficulty; only these are written by <see cref="Save"/>.</summary>
    private static Dictionary<GameType, StatisticsData> Cache => Engine.Current.Services.Get<LookedAt>().ByType;

    /// <summary>The preference key of a difficulty's record: "SimpleStatistics_Data" and so on.</summary>
    public static string KeyOf(GameType type) => $"{type}Statistics_Data";

    /// <summary>The record of the difficulty of the deal on the board.</summary>
    public static StatisticsData GetStatisticsData() => GetStatisticsData(GameData.CurrentGameData.gameType);

    /// <summary>The record of <paramref name="type"/>, loaded on first use; all zeros when none is stored or it is damaged.</summary>
    public static StatisticsData GetStatisticsData(GameType type)
    {
        if (!Cache.TryGetValue(type, out var record))
        {
            var key = KeyOf(type);
            record = RecordJson.Read<StatisticsData>(MyStateManager.GetAnyAsText(key), key) ?? new StatisticsData();
            Cache[type] = record;
        }

        return record;
    }

    /// <summary>Writes every record looked at during this run under its key.</summary>
    public static void Save()
    {
        foreach (var (type, record) in Cache)
        {
            MyStateManager.SetString(KeyOf(type), RecordJson.Write(record));
        }
    }

    /// <summary>Removes the stored record of <paramref name="type"/> at once; it reads as all zeros from now on.</summary>
    public static void DeleteData(GameType type)
    {
        MyStateManager.DeleteKey(KeyOf(type));
        Cache.Remove(type);
    }

    /// <summary>Forgets the loaded records, as a restart does; the next look loads them again.</summary>
    public static void ForgetCache() => Cache.Clear();

    private sealed class LookedAt
    {
        public Dictionary<GameType, StatisticsData> ByType { get; } = [];
    }
}
