using Spider.Game;
using Spider.Game.Model;
using Spider.Progress;
using Spider.Progress.Record;
using Spider.Progress.Stats;

namespace Spider.Tests.Game;

public sealed class DealChoiceTests
{
    private static GameScene OpenPlayed(BoardFixture board, GameType next)
    {
        board.Record.newPlayerTime = 11;
        board.Record.nextType = next;
        board.Record.IsFirstOpen = false;
        return board.Open();
    }

    [Fact]
    public void An_easy_deal_puts_every_card_of_one_deck_and_two_more_in_the_tableau()
    {
        using var board = new BoardFixture();
        var game = OpenPlayed(board, GameType.Simple);
        board.Record.gameStepNumber = 10;
        board.Record.playerFailedTime = 6;

        game.NewGame(NewGameType.OneSuit, false);
        board.Settle();

        Assert.Equal(7, board.Record.playerFailedTime);
        var tableau = game.poker_list.Skip(GameScene.FirstTableauPosition).Select(card => card.Index).ToList();
        Assert.Equal(Enumerable.Range(0, 52), tableau.Where(identity => identity < 52).Order());
        Assert.All(tableau.Where(identity => identity >= 52), identity => Assert.Contains(identity, game.poker_list.Skip(102).Select(card => card.Index)));
        Assert.All(Enumerable.Range(1, 13), rank => Assert.True(tableau.Count(identity => identity % 13 + 1 == rank) >= 4));
        BoardInvariants.AssertConsistent(game);
    }

    [Theory]
    [InlineData(11, 9, false, 2)]
    [InlineData(11, 10, false, 3)]
    [InlineData(11, 10, true, 2)]
    [InlineData(5, 30, false, 2)]
    public void Leaving_a_game_raises_the_failed_count_only_past_the_scripted_deals_and_after_ten_moves(int newPlayerTime, int moves, bool pass, int failedAfter)
    {
        using var board = new BoardFixture();
        var game = OpenPlayed(board, GameType.Hard);
        board.Record.newPlayerTime = newPlayerTime;
        board.Record.gameStepNumber = moves;
        board.Record.playerFailedTime = 2;

        game.NewGame(NewGameType.FourSuit, pass);
        board.Settle();

        Assert.Equal(failedAfter, board.Record.playerFailedTime);
        Assert.Equal(newPlayerTime, board.Record.newPlayerTime);
        Assert.False(board.Record.IsEasyGame);
    }

    [Fact]
    public void A_replay_lays_out_the_same_deal_again_and_a_new_deal_starts_from_scratch()
    {
        using var board = new BoardFixture();
        var game = OpenPlayed(board, GameType.Normal);
        var deal = game.poker_list.Select(card => card.Index).ToList();
        game.Btn_Poker_Click(game.StackCards(Poker_Stack.LastPile)[^1]);
        board.Settle();

        game.NewGame(NewGameType.RePlay, false);
        board.Frame();
        Assert.Equal(GameState.Send, board.Record.gameState);
        Assert.Equal(GameData.StartScore, board.Record.score);
        Assert.Equal(0, board.Record.gameStepNumber);
        Assert.Empty(board.Record.recordStep);
        board.Settle();

        Assert.Equal(deal, game.poker_list.Select(card => card.Index));
        Assert.Equal(GameState.Ready, board.Record.gameState);
        BoardInvariants.AssertConsistent(game);
    }

    public static TheoryData<string, string?> BrokenScriptedFiles => new()
    {
        { "no file", null },
        { "not JSON", "[{" },
        { "too few deals", "[]" },
        { "an entry without PokerData", "[{\"Other\":\"1,2\"}]" },
        { "a short entry", "[{\"PokerData\":\"1,2,3\"}]" },
        { "a piece that is no number", "[{\"PokerData\":\"" + string.Join(",", Enumerable.Range(0, 103)) + ",x\"}]" },
    };

    [Theory]
    [MemberData(nameof(BrokenScriptedFiles))]
    public void A_broken_scripted_deal_leaves_the_shuffle_and_the_deal_still_starts(string why, string? text)
    {
        using var board = new BoardFixture();
        if (text is not null)
        {
            board.WriteDataFile(ReadTxtHelper.ScriptedDealsFile, text);
        }

        var game = board.Open();

        Assert.True(board.Reported.Count > 0, why);
        Assert.Equal(2, board.Record.newPlayerTime);
        Assert.Equal(GameState.Ready, board.Record.gameState);
        Assert.NotEqual(Enumerable.Range(0, 104), game.poker_list.Select(card => card.Index));
        BoardInvariants.AssertConsistent(game);
    }

    [Fact]
    public void A_challenge_day_deals_a_one_suit_winnable_deal_keeps_its_text_and_leaves_the_players_difficulty_for_the_next_deal()
    {
        using var board = new BoardFixture();
        var game = OpenPlayed(board, GameType.Hard);
        var identities = Enumerable.Range(0, 104).Reverse().ToList();
        var text = $"[{{\"Data\":{{\"PokerData\":\"{string.Join(",", identities)}\"}}}}]";
        board.WriteDataFile("Simple.txt", text);
        var day = new Date(2026, 12, 23);

        SpiderHelper.PlayWinMode(day);
        board.RunUntil(() => board.Record.gameState == GameState.Send);
        board.Settle();

        Assert.Equal(identities, game.poker_list.Select(card => card.Index));
        Assert.Equal((GameType.Simple, GameType.Hard), (board.Record.gameType, board.Record.nextType));
        Assert.Equal(text, MyStateManager.GetString(SpiderHelper.ChallengeKey(day)));
        BoardInvariants.AssertConsistent(game);

        game.CreateGame();
        board.Settle();

        Assert.Equal(GameType.Hard, board.Record.gameType);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_deal_given_up_for_a_challenge_or_a_winnable_deal_is_counted_under_its_own_difficulty(bool challenge)
    {
        using var board = new BoardFixture();
        var game = OpenPlayed(board, GameType.Simple);
        game.NewGame(NewGameType.FourSuit, false);
        board.Settle();
        board.Record.nextType = GameType.Normal;
        board.Record.gameStepNumber = 12;
        var identities = Enumerable.Range(0, 104).Reverse().ToList();
        board.WriteDataFile(challenge ? "Simple.txt" : "Normal.txt", $"[{{\"Data\":{{\"PokerData\":\"{string.Join(",", identities)}\"}}}}]");

        SpiderHelper.PlayWinMode(challenge ? new Date(2026, 12, 23) : null);
        board.RunUntil(() => board.Record.gameState == GameState.Send);
        board.Settle();

        Assert.Equal((1, 12), (StatisticsData.GetStatisticsData(GameType.Hard).GameCount, StatisticsData.GetStatisticsData(GameType.Hard).TotalMoves));
        Assert.Equal(0, StatisticsData.GetStatisticsData(GameType.Simple).GameCount);
        Assert.Equal(0, StatisticsData.GetStatisticsData(GameType.Normal).GameCount);
        Assert.Equal(challenge ? GameType.Simple : GameType.Normal, board.Record.gameType);
    }

    [Theory]
    [InlineData("[{\"Data\":{\"PokerData\":\"1,2,3\"}}]")]
    [InlineData("[{\"NoData\":1}]")]
    [InlineData(null)]
    public void A_broken_winnable_deal_gives_a_shuffled_deal_of_the_next_difficulty(string? text)
    {
        using var board = new BoardFixture();
        var game = OpenPlayed(board, GameType.Normal);
        if (text is not null)
        {
            board.WriteDataFile("Normal.txt", text);
        }

        SpiderHelper.PlayWinMode(null);
        board.RunUntil(() => board.Record.gameState == GameState.Send);
        board.Settle();

        Assert.Equal(GameType.Normal, board.Record.gameType);
        Assert.Equal(GameState.Ready, board.Record.gameState);
        Assert.True(board.Reported.Count > 0);
        BoardInvariants.AssertConsistent(game);
    }

    [Theory]
    [InlineData(0.05)]
    [InlineData(0.5)]
    [InlineData(1.2)]
    public void A_new_deal_started_while_the_board_moves_replaces_it_cleanly(double after)
    {
        using var board = new BoardFixture();
        var game = OpenPlayed(board, GameType.Simple);
        game.Btn_Poker_Click(game.StackCards(Poker_Stack.LastPile)[^1]);
        board.Run(after);

        game.NewGame(NewGameType.TwoSuit, false);
        board.Run(after);
        game.CreateGame();
        board.Settle();

        Assert.Equal(GameState.Ready, board.Record.gameState);
        Assert.Equal(0, game.move_Count);
        Assert.True(game.CanClickPoker());
        BoardInvariants.AssertConsistent(game);
        Assert.Equal(54, Enumerable.Range(Poker_Stack.FirstColumn, 10).Sum(column => game.StackCards(column).Count));
    }
}
