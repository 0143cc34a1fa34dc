using Corvane.Storage;
using Spider.Game;
using Spider.Game.Model;
using Spider.Progress.Record;
using Spider.Progress.Themes;
using Spider.Testing;

namespace Spider.Desktop.Tests.EndToEnd;

/// <summary>
/// A one-suit game in progress written into a data folder before the host starts, so the window opens on a
/// chosen position: columns given bottom first as (rank, face up), every other card in whole runs in the
/// completed-run area. In a one-suit game an identity's rank is its remainder by 13, Ace first.
/// </summary>
public static class SeededBoard
{
    /// <summary>A data folder in <paramref name="folder"/> whose player, past the tutorial, is in the middle of that game.</summary>
    public static void Write(string folder, params (int Rank, bool Face)[][] columns)
    {
        var data = Path.Combine(folder, "data");
        Directory.CreateDirectory(data);
        using var store = PreferenceStore.Open(Path.Combine(data, Spider.Desktop.Hosting.DataDirectory.PreferencesFile));
        var record = new GameData
        {
            IsFirstOpen = false,
            gameType = GameType.Simple,
            nextType = GameType.Simple,
            gameState = GameState.Gaming,
            newPlayerTime = 11,
            poker_index_list = Save(columns),
        };
        store.SetString(GameData.fileName, RecordJson.Write(record));
        store.SetString(ShowNewTheme_Scene.ShownKey, ShowNewTheme_Scene.ShownValue);
        store.Save();
    }

    /// <summary>The board save of those columns: identities taken by rank, every other card in whole runs in the slots.</summary>
    private static List<PokerIndex> Save((int Rank, bool Face)[][] columns)
    {
        var used = new HashSet<int>();
        var placed = columns.Select(column => (IReadOnlyList<(int Id, bool Face)>)[.. column.Select(card =>
            (BoardBuilder.Take(GameType.Simple, PokerSuit.Spade, card.Rank, used), card.Face))]).ToList();
        return BoardBuilder.Save(GameType.Simple, placed, LeftOver.Slots);
    }
}
