using Spider.Game;

namespace Spider.Tests.Game;

/// <summary>The checks every board at rest passes, and a comparable snapshot of a position.</summary>
public static class BoardInvariants
{
    /// <summary>Fails unless the links are consistent, every card is in exactly one place and drawn where its links say.</summary>
    public static void AssertConsistent(GameScene game)
    {
        var seen = new HashSet<int>();
        for (var stack = 0; stack < Poker_Stack.Count; stack++)
        {
            var parent = Card.NoCard;
            Card drawnOn = game.poker_stack_list[stack];
            foreach (var card in game.StackCards(stack))
            {
                Assert.True(seen.Add(card.Item.Place), $"card {card} is reached twice");
                Assert.Equal(stack, card.Item.Stack);
                Assert.Equal(parent, card.Item.Parent);
                Assert.Same(drawnOn.Node, card.Node.Parent);
                parent = card.Item.Place;
                drawnOn = card;
            }
        }

        Assert.Equal(Poker.DeckCount, seen.Count);
        Assert.Equal(Poker.DeckCount, game.poker_list.Select((card, place) => (card, place)).Count(pair => pair.card.Item.Place == pair.place));
        Assert.Null(DealText.Problem([.. game.poker_list.Select(card => card.Index)]));
    }

    /// <summary>Every card's place, stack, links and face, and every stack's lowest card.</summary>
    public static string Snapshot(GameScene game) =>
        string.Join(";", game.poker_list.Select(card => $"{card.Index}/{card.Item.Stack}/{card.Item.Parent}/{card.Item.Child}/{(card.Model.IsFaceUp ? 1 : 0)}"))
        + "|" + string.Join(",", game.poker_stack_list.Select(stack => stack.Item.Child));
}
