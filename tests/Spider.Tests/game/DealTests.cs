using Spider.Game;
using Spider.Progress.Record;

namespace Spider.Tests.Game;

public sealed class DealTests
{
    private static string ScriptedDeals(int count) =>
        "[" + string.Join(",", Enumerable.Range(0, count).Select(deal =>
            $"{{\"PokerData\":\"{string.Join(",", Enumerable.Range(0, 104).Select(position => (position + deal) % 104))}\"}}")) + "]";

    [Fact]
    public void A_new_players_first_game_deals_the_first_scripted_deal_in_the_initial_layout()
    {
        using var board = new BoardFixture();
        board.WriteDataFile("PokerData.txt", ScriptedDeals(10));
        var game = board.Open();

        Assert.Equal(2, board.Record.newPlayerTime);
        Assert.True(board.Record.IsEasyGame);
        Assert.Equal(GameState.Ready, board.Record.gameState);
        Assert.Equal(Enumerable.Range(0, 104), game.poker_list.Select(card => card.Index));
        for (var column = 0; column < 10; column++)
        {
            var cards = game.StackCards(Poker_Stack.FirstColumn + column);
            Assert.Equal(column < 4 ? 6 : 5, cards.Count);
            Assert.All(cards.SkipLast(1), card => Assert.False(card.Model.IsFaceUp));
            Assert.True(cards[^1].Model.IsFaceUp);
        }

        Assert.All(Enumerable.Range(Poker_Stack.FirstPile, 5), pile => Assert.Equal(10, game.StackCards(pile).Count));
        Assert.Same(game.poker_list[50], game.StackCards(Poker_Stack.FirstColumn + 3)[5]);
        Assert.Same(game.poker_list[94], game.StackCards(Poker_Stack.LastColumn)[0]);
        Assert.Equal(GameData.StartScore, board.Record.score);
        BoardInvariants.AssertConsistent(game);
    }
}
