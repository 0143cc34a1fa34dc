using System.Numerics;
using Corvane.Core;
using Corvane.Tweens;
using Spider.Game;
using Spider.Progress.Record;

namespace Spider.Assist.Rescue;

/// <summary>
/// The magic wand: pulls one whole suit, King to Ace, out of the columns wherever its cards lie, turns the
/// cards up, gathers them in a falling fan and collects them as if the player had built the run. The use
/// is a barrier for undo: neither it nor anything before it can be taken back.
/// </summary>
public sealed class MagicStick(GameScene game, PokerDataStore data_store)
{
    private const int RunLength = 13;
    private const float CardStep = 0.1f;
    private const float FanFlight = 0.3f;
    private const float PortraitFanStep = -56f;
    private const float LandscapeFanStep = -39f;

    public readonly GameScene gameScene = game;
    public readonly PokerDataStore dataStore = data_store;

    /// <summary>Uses the wand when a whole suit is on the board; otherwise nothing moves and nothing is spent.</summary>
    public void MagicFunc()
    {
        var pokers = GetPokers();
        if (pokers.Count < RunLength)
        {
            return;
        }

        var flips = SetData(pokers);
        MoveAni(pokers, flips);
        dataStore.RecordCurrentStep(pokers[0], -1, false, false, true);
        var record = GameData.CurrentGameData;
        if (record.magicCount > 0)
        {
            record.magicCount--;
        }
    }

    /// <summary>
    /// The cards to take: the first face-up King of the columns (else the first King), then the first card of
    /// each rank from Ace to Queen of the King's suit, columns from left to right and each from its lowest card.
    /// </summary>
    public List<Poker> GetPokers()
    {
        var cards = Enumerable.Range(Poker_Stack.FirstColumn, Poker_Stack.LastColumn - Poker_Stack.FirstColumn + 1).SelectMany(gameScene.StackCards).ToList();
        var king = cards.FirstOrDefault(card => card is { Model.Rank: RunLength, Model.IsFaceUp: true }) ?? cards.FirstOrDefault(card => card.Model.Rank == RunLength);
        if (king is null)
        {
            return [];
        }

        var chosen = new List<Poker> { king };
        for (var rank = 1; rank < RunLength; rank++)
        {
            if (cards.FirstOrDefault(card => card.Model.Rank == rank && card.Model.Suit == king.Model.Suit) is { } card)
            {
                chosen.Add(card);
            }
        }

        return chosen;
    }

    /// <summary>
    /// Takes the chosen cards out of their columns' links, closing each gap, and links them as one run on the
    /// first free completed-run slot, King lowest as in a column, so the collect turns it Ace lowest like
    /// every other completed run. Answers each column's new top card, to be turned up.
    /// </summary>
    public List<Poker> SetData(List<Poker> select_Pokers)
    {
        var run = select_Pokers.OrderByDescending(card => card.Model.Rank).ToList();
        var chosen = run.ToHashSet();
        var slot = gameScene.poker_stack_list.First(stack => stack.Item.Child == Card.NoCard);
        var flips = new List<Poker>();
        for (var column = Poker_Stack.FirstColumn; column <= Poker_Stack.LastColumn; column++)
        {
            Card below = gameScene.poker_stack_list[column];
            Poker? top = null;
            foreach (var card in gameScene.StackCards(column).Where(card => !chosen.Contains(card)))
            {
                below.Item.Child = card.Item.Place;
                card.Item.Parent = below.Item.Place;
                below = card;
                top = card;
            }

            below.Item.Child = Card.NoCard;
            if (top is not null)
            {
                flips.Add(top);
            }
        }

        slot.Item.Child = run[0].Item.Place;
        for (var i = 0; i < run.Count; i++)
        {
            run[i].SetThreeIndex(i == 0 ? Card.NoCard : run[i - 1].Item.Place, slot.Item.Stack, i + 1 < run.Count ? run[i + 1].Item.Place : Card.NoCard);
        }

        gameScene.Set_Move_Area_PokerIsCanSelect();
        return flips;
    }

    /// <summary>
    /// King first, a tenth of a second apart, each card leaves its column (the cards on it close the gap),
    /// turns up and falls into a fan in the card layer, King highest; then the columns' new tops turn up and
    /// the run is collected.
    /// </summary>
    public void MoveAni(List<Poker> pokers, List<Poker> flip_pokers)
    {
        gameScene.SetAniOrGameing(true);
        for (var column = Poker_Stack.FirstColumn; column <= Poker_Stack.LastColumn; column++)
        {
            ShadowManager.Get().DeleteShadow(gameScene.poker_stack_list[column]);
        }

        var step = gameScene.IsVertical ? PortraitFanStep : LandscapeFanStep;
        var run = pokers.OrderByDescending(card => card.Model.Rank).ToList();
        for (var k = 1; k <= run.Count; k++)
        {
            var card = run[k - 1];
            var isLast = k == run.Count;
            // The fan is centred on the card layer's origin, so its whole length stays in the window in either layout.
            var fanPlace = new Vector3(0, step * (k - ((run.Count + 1) / 2f)), 0);
            gameScene.Track(card.Node.DOLocalMove(fanPlace, FanFlight).SetDelay(CardStep * k)
                .OnStart(() => TakeOut(card))
                .OnComplete(() =>
                {
                    if (isLast)
                    {
                        Gathered(run, flip_pokers);
                    }
                }));
        }
    }

    /// <summary>Lifts a card out of its column into the card layer, unchanged on screen; the card on it drops into its place.</summary>
    private void TakeOut(Poker card)
    {
        var node = card.Node;
        if (node.Parent is { } under && node.Children.FirstOrDefault(child => child.GetComponent<Poker>() is not null) is { } above)
        {
            var place = node.LocalPosition;
            above.SetParent(under, keepWorldPosition: false);
            above.LocalPosition = place;
        }

        node.SetParent(gameScene.poker_parent, keepWorldPosition: true);
        node.SetAsLastSibling();
        card.Set_Poker_Face_Select(true, true);
    }

    /// <summary>The fan has formed: the run is stacked on its King, the new tops turn up and the collect takes the run.</summary>
    private void Gathered(List<Poker> run, List<Poker> flips)
    {
        for (var i = 1; i < run.Count; i++)
        {
            run[i].Node.SetParent(run[i - 1].Node, keepWorldPosition: true);
        }

        foreach (var card in flips)
        {
            card.FlipPoker(true);
        }

        for (var column = Poker_Stack.FirstColumn; column <= Poker_Stack.LastColumn; column++)
        {
            ShadowManager.Get().SetShadow(gameScene.poker_stack_list[column], false);
        }

        gameScene.SetAniOrGameing(false);
        gameScene.Collect.Fly(run[0], RefanColumns, null, true);
    }

    private void RefanColumns()
    {
        for (var column = Poker_Stack.FirstColumn; column <= Poker_Stack.LastColumn; column++)
        {
            gameScene.AutoShenSuoPoker(column, true);
        }
    }
}
