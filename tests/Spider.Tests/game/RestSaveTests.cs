using Corvane.Storage;
using Microsoft.Data.Sqlite;
using Spider.Game;
using Spider.Progress;
using Spider.Progress.Record;
using Spider.Startup;

namespace Spider.Tests.Game;

/// <summary>Play reaches the disk as it comes to rest, without waiting for a pause or a quit.</summary>
public sealed class RestSaveTests : IDisposable
{
    private readonly BoardFixture _board = new();
    private readonly string _database;
    private readonly PreferenceStore _store;

    public RestSaveTests()
    {
        _database = Path.Combine(_board.DataFolder, "preferences.db");
        _store = PreferenceStore.Open(_database);
        MyStateManager.Use(_store);
        _board.Record.newPlayerTime = 11;
        _board.Record.IsFirstOpen = false;
    }

    public void Dispose()
    {
        _board.Dispose();
        _store.Dispose();
    }

    [Fact]
    public void A_step_reaches_the_disk_once_the_board_rests_and_writes_are_the_minimum_interval_apart_at_least()
    {
        var game = _board.Open();
        _board.Settle();
        _board.Run(BoardRestSave.MinimumInterval);
        Assert.Equal(0, MovesOnDisk());

        Deal(game);
        SettleAndLookOnce();
        Assert.Equal(1, MovesOnDisk());

        Deal(game);
        SettleAndLookOnce();
        var settledAt = _board.Clock.Now;
        Assert.Equal(1, MovesOnDisk());

        _board.RunUntil(() => MovesOnDisk() == 2);
        Assert.InRange(_board.Clock.Now - settledAt, 0, BoardRestSave.MinimumInterval);
    }

    [Fact]
    public void Nothing_is_written_while_the_pointer_is_down()
    {
        var game = _board.Open();
        _board.Settle();
        _board.Run(BoardRestSave.MinimumInterval);
        _board.Engine.Input.QueuePointerDown(new System.Numerics.Vector2(5, 5));
        Deal(game);
        SettleAndLookOnce();
        _board.Run(BoardRestSave.MinimumInterval);
        Assert.Equal(0, MovesOnDisk());

        _board.Engine.Input.QueuePointerUp(new System.Numerics.Vector2(5, 5));
        _board.Frame();
        Assert.Equal(1, MovesOnDisk());
    }

    [Fact]
    public void A_store_held_by_another_program_is_not_waited_for_the_moves_stay_due_and_reach_the_disk_once_it_is_let_go()
    {
        var game = _board.Open();
        _board.Settle();
        _board.Run(BoardRestSave.MinimumInterval);
        var notices = new List<ScreenNotice>();
        using (var other = new SqliteConnection($"Data Source={_database};Pooling=False"))
        {
            other.Open();
            using var hold = other.CreateCommand();
            hold.CommandText = "BEGIN IMMEDIATE";
            hold.ExecuteNonQuery();

            Deal(game);
            SettleAndLookOnce();
            NoteNotices(notices);
            Deal(game);
            _board.Settle();
            for (var frame = 0; frame < 3 * BoardRestSave.MinimumInterval / _board.FrameSeconds; frame++)
            {
                _board.Frame();
                NoteNotices(notices);
            }

            Assert.Equal(0, MovesOnDisk());
            Assert.True(MyStateManager.Store.IsSaveDue);
        }

        _board.RunUntil(() => MovesOnDisk() == 2, BoardRestSave.MinimumInterval + 1);
        _board.Frame();
        NoteNotices(notices);
        Assert.Equal(
            ["Progress cannot be saved right now: another program is using the saved progress. The game keeps trying.", "Progress is saved again."],
            notices.Select(notice => notice.Message));
    }

    /// <summary>Adds every notice on screen not noted before.</summary>
    private void NoteNotices(List<ScreenNotice> noted) =>
        noted.AddRange(_board.Engine.Roots
            .Where(root => root.Name == ScreenNotice.RootName)
            .Select(root => root.GetComponentInChildren<ScreenNotice>()!)
            .Where(notice => !noted.Contains(notice)));

    /// <summary>Runs until the board rests, then the one frame in which the game screen sees it at rest.</summary>
    private void SettleAndLookOnce()
    {
        _board.Settle();
        _board.Frame();
    }

    /// <summary>Taps the top card of the stock, which deals a row.</summary>
    private static void Deal(GameScene game) =>
        game.Btn_Poker_Click(game.StackCards(Enumerable.Range(Poker_Stack.FirstPile, 5).Last(pile => game.StackCards(pile).Count > 0))[^1]);

    /// <summary>The moves of the player record as another run would read it from the file.</summary>
    private int MovesOnDisk()
    {
        using var reader = PreferenceStore.Open(_database);
        return RecordJson.Read<GameData>(reader.GetString(GameData.fileName), GameData.fileName)?.gameStepNumber ?? 0;
    }
}
