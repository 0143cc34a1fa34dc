using Corvane.Core;
using Corvane.Storage;
using Corvane.Tweens;
using Spider.Game.Model;
using Spider.Progress.Record;

namespace Spider.Game;

/// <summary>
/// The board's objects (stacks, board root, cards from the pool), its animation bookkeeping, and the
/// read-only board queries, which follow the links and change nothing.
/// </summary>
public sealed partial class GameScene
{
    /// <summary>Fast enough that any board tween ends within the next frame.</summary>
    private const float InstantTimeScale = 1e6f;

    private readonly object _boardTweens = new();
    private readonly List<DelayHandle> _boardCalls = [];

    /// <summary>
    /// Gives a board tween the board's id, so a new deal can stop every animation of the last one, and plays
    /// it at the player's animation speed.
    /// </summary>
    public T Track<T>(T tween)
        where T : struct, ITweenHandle
    {
        var share = SpeedShare();
        return (share < 1f ? tween.SetTimeScale(share > 0f ? 1f / share : InstantTimeScale) : tween).SetId(_boardTweens);
    }

    /// <summary>A board tween is running.</summary>
    public bool IsBoardTweening => (Engine ?? Engine.Current).Tweens.IsTweening(_boardTweens);

    /// <summary>A delayed board step; a new deal cancels the steps of the last one.</summary>
    public void Later(double seconds, Action action)
    {
        _boardCalls.RemoveAll(handle => !handle.IsActive);
        _boardCalls.Add(DelayDo(seconds * SpeedShare(), action));
    }

    /// <summary>The share of its own time a board animation or pause starting now takes at the player's speed.</summary>
    private float SpeedShare()
    {
        var record = GameData.CurrentGameData;
        return BoardSpeed.Share(record.AnimationSpeed, record.gameState == GameState.Send || Gate.IsDealing || Gate.IsCollecting, record.IsFirstOpen);
    }

    /// <summary>Stops every board animation and delayed step, and opens the input gate.</summary>
    public void StopBoardAnimations()
    {
        (Engine ?? Engine.Current).Tweens.Kill(_boardTweens);
        foreach (var handle in _boardCalls)
        {
            handle.Cancel();
        }

        _boardCalls.Clear();
        Hints.HideHint();
        _noDealNotice.Close();
        Gate.Open();
    }

    /// <summary>Finds the 23 stacks and the board root in the screen's tree.</summary>
    private void FindBoardObjects()
    {
        var area = Node.Find(BoardPaths.CardArea) ?? Node;
        var byName = area.SelfAndDescendants().GroupBy(node => node.Name).ToDictionary(group => group.Key, group => group.First());
        poker_stack_list.Clear();
        for (var index = 0; index < Poker_Stack.Count; index++)
        {
            if (!byName.TryGetValue(BoardPaths.Stack(index), out var node))
            {
                Warnings.Report($"The game screen has no '{BoardPaths.Stack(index)}'; an empty stand-in is used.");
                node = area.AddChild(new Node(BoardPaths.Stack(index)));
            }

            var stack = node.GetOrAddComponent<Poker_Stack>();
            stack.Bind(Board.Stacks[index]);
            stack.Item.Place = Card.NoCard;
            stack.Item.Child = Card.NoCard;
            poker_stack_list.Add(stack);
        }

        poker_parent = Node.Find(BoardPaths.PokerParent) ?? area.AddChild(new Node("PokerParent"));
        tipInformation = Node.Find(BoardPaths.TipInformation);
    }

    /// <summary>Takes the 104 card objects of the layout from the pool, in list order.</summary>
    internal void TakeCards()
    {
        if (poker_list.Count == Poker.DeckCount)
        {
            return;
        }

        poker_list = new List<Poker>(Poker.DeckCount);
        for (var i = 0; i < Poker.DeckCount; i++)
        {
            var name = BoardPaths.PokerName(IsVertical, i);
            var node = BoardServices.TakePooled(name) ?? PokerTemplate.Build(name, IsVertical);
            node.SetActive(true);
            node.SetParent(poker_parent, keepWorldPosition: false);
            var poker = node.GetOrAddComponent<Poker>();
            poker.JoinBoard(this);
            poker_list.Add(poker);
        }

        RenumberPlaces();
    }

    /// <summary>Gives the plain board the card list in its present order, numbering the places.</summary>
    private void RenumberPlaces() => Board.UseCards(poker_list.Select(poker => poker.Model));

    /// <summary>Puts the cards in a new order (a shuffle, an arranged deal) and numbers their places.</summary>
    internal void ReorderCards(List<Poker> cards)
    {
        poker_list = cards;
        RenumberPlaces();
    }

    /// <summary>Gives the card objects back to the pool.</summary>
    private void ReturnCards()
    {
        foreach (var poker in poker_list)
        {
            if (!poker.Node.IsDestroyed)
            {
                poker.Node.DOKill();
                poker.JoinBoard(null);
                poker.Node.SetParent(null, keepWorldPosition: false);
                BoardServices.ReturnPooled(poker.Node);
            }
        }

        poker_list = [];
        RenumberPlaces();
    }

    /// <summary>The card at a place of the card list, or none for 104 (or any place outside the list).</summary>
    public Poker? CardAt(int place) => place >= 0 && place < poker_list.Count ? poker_list[place] : null;

    /// <summary>The card lying directly on <paramref name="obj"/>, or none.</summary>
    public Poker? ChildOf(Card obj) => CardAt(obj.Item.Child);

    /// <summary><paramref name="bottom"/> and every card above it along the links, bottom first.</summary>
    public List<Poker> Pile(Poker bottom) => Drawn(Board.Pile(bottom.Model));

    /// <summary>The cards of a stack, bottom first.</summary>
    public List<Poker> StackCards(int stack) => Drawn(Board.StackCards(stack));

    /// <summary>The objects that draw cards of the plain board.</summary>
    private List<Poker> Drawn(List<BoardCard> cards) => cards.ConvertAll(card => poker_list[card.Place]);

    /// <summary>The object that draws an item of the plain board.</summary>
    private Card Drawn(BoardItem item) => item is BoardCard card ? poker_list[card.Place] : poker_stack_list[item.Stack];

    /// <summary>Number of cards on a stack, counted along the links.</summary>
    public int GetPoker_Child_Count(Card stack) => ChildOf(stack) is { } bottom ? Pile(bottom).Count : 0;

    /// <summary>The card reached by following the child link k + 1 times from <paramref name="obj"/>.</summary>
    public Poker? GetPoker_Child_Obj(Card obj, int k)
    {
        var card = ChildOf(obj);
        for (var i = 0; i < k && card is not null; i++)
        {
            card = ChildOf(card);
        }

        return card;
    }

    /// <summary>The top card of a stack, or the stack itself when it is empty.</summary>
    public Card GetLast_Child_Obj(Card stack) => Drawn(Board.TopFrom(stack.Item));

    /// <summary>The highest completed-run slot (7 down to 0) that holds cards; 0 when all are empty.</summary>
    public int A_Last_Poker_Stack() => Board.LastFilledSlot();

    /// <summary>The lowest empty stock pile (8 up to 12); 8 when none is empty.</summary>
    public int Send_Last_Kongwei() => Board.LowestEmptyPile();

    /// <summary>Every completed-run slot holds at least 13 cards.</summary>
    public bool JudgeGameWin() => Board.IsWon();
}
