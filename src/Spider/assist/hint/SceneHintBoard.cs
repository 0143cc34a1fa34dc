using Spider.Scenes;

namespace Spider.Logic;

/// <summary>The position on the game screen as the hint rules read it, taken when made.</summary>
public sealed class SceneHintBoard : IHintBoard
{
    private readonly Dictionary<int, IReadOnlyList<HintCard>> _columns = [];

    public SceneHintBoard(GameScene game)
    {
        Type = GameData.CurrentGameData.gameType;
        for (var column = Poker_Stack.FirstColumn; column <= Poker_Stack.LastColumn; column++)
        {
            _columns[column] = [.. game.StackCards(column).Select(card => new HintCard(card.pokerNumber, card.pokerSuit, card.is_face, card.is_can_select))];
        }

        StockHasCards = Enumerable.Range(Poker_Stack.FirstPile, Poker_Stack.LastPile - Poker_Stack.FirstPile + 1)
            .Any(pile => game.poker_stack_list[pile].child_index != Card.NoCard);
    }

    public GameType Type { get; }

    public bool StockHasCards { get; }

    public IReadOnlyList<HintCard> Column(int column) => _columns[column];
}
