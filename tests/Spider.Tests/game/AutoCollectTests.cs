using Corvane.UI;
using Spider.Game;
using Spider.Game.Model;
using Spider.Progress.Stats;
using static Spider.Game.Model.PokerSuit;

namespace Spider.Tests.Game;

public sealed class AutoCollectTests
{
    private static List<IReadOnlyList<(int, bool)>> Runs(GameType type, params (PokerSuit Suit, int High, int Low)[] runs)
    {
        var used = new HashSet<int>();
        return [.. runs.Select(run => (IReadOnlyList<(int, bool)>)BoardBuilder.Run(type, run.Suit, run.High, run.Low, used))];
    }

    [Theory]
    [InlineData(GameType.Hard)]
    [InlineData(GameType.Normal)]
    public void The_button_joins_each_suits_runs_and_collects_them_until_the_deal_is_won(GameType type)
    {
        using var board = new BoardFixture();
        var game = board.OpenBoard(type, Runs(type, (Spade, 13, 9), (Heart, 4, 1), (Heart, 13, 5), (Spade, 8, 1)), LeftOver.Slots);
        var button = game.Node.Find(BoardPaths.AutoSelectPokerButton)!;
        Assert.True(button.ActiveSelf);
        var score = board.Record.score;
        var moves = board.Record.gameStepNumber;
        var collected = Enumerable.Range(0, 8).Count(slot => game.poker_stack_list[slot].Item.Child != Card.NoCard);

        button.GetComponent<Button>()!.onClick.Invoke();
        board.RunUntil(() => board.Record.gameState == GameState.Celebrate);
        for (var slot = 0; slot < 8; slot++)
        {
            // Once won, the links form the celebration's one chain; until the show starts the slots show the runs as drawn.
            var run = GameScene.DrawnCards(game.poker_stack_list[slot].Node);
            Assert.Equal(Enumerable.Range(1, 13), run.Select(card => card.Model.Rank));
            Assert.Single(run.Select(card => card.Model.Suit).Distinct());
        }

        board.Settle();

        var groups = 8 - collected;
        Assert.Equal(GameState.Celebrate_Finish, board.Record.gameState);
        Assert.Equal(104, game.GetPoker_Child_Count(game.poker_stack_list[0]));
        Assert.False(button.ActiveSelf);
        Assert.Equal(score - 2 + (100 * groups), board.Record.score);
        Assert.Equal(moves + 2 + groups, board.Record.gameStepNumber);
        Assert.Equal(1, StatisticsData.GetStatisticsData(type).VictoryGameCount);
        Assert.Empty(board.Record.recordStep);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void No_button_shows_while_a_card_is_face_down_or_in_the_stock(bool faceDownInColumn)
    {
        using var board = new BoardFixture();
        var columns = Runs(GameType.Hard, (Spade, 13, 1), (Heart, 13, 1));
        if (faceDownInColumn)
        {
            columns[0] = [(columns[0][0].Item1, false), .. columns[0].Skip(1)];
        }

        var save = BoardBuilder.Save(GameType.Hard, columns, faceDownInColumn ? LeftOver.Slots : LeftOver.Stock);
        board.StoreBoard(GameType.Hard, save);
        var game = board.Open();

        Assert.False(game.autoSelectButton.IsShouPoker);
        Assert.False(game.Node.Find(BoardPaths.AutoSelectPokerButton)!.ActiveSelf);
    }

    [Fact]
    public void Collecting_the_eighth_run_by_a_tap_wins_and_counts_the_win()
    {
        using var board = new BoardFixture();
        var used = new HashSet<int>();
        var spades = BoardBuilder.Run(GameType.Simple, Spade, 13, 2, used);
        var ace = (BoardBuilder.Take(GameType.Simple, Spade, 1, used), true);
        var game = board.OpenBoard(GameType.Simple, [spades, [ace]], LeftOver.Slots);

        game.Btn_Poker_Click(game.StackCards(Poker_Stack.FirstColumn + 1)[0]);
        board.Settle();

        Assert.Equal(GameState.Celebrate_Finish, board.Record.gameState);
        Assert.Equal(104, game.GetPoker_Child_Count(game.poker_stack_list[0]));
        Assert.Equal(1, board.Record.PlayerSuccessTotalCount);
        Assert.True(board.Record.firstWin);
        Assert.Contains("Victory.mp3", board.Sounds);
        Assert.False(game.CanClickPoker());
    }
}
