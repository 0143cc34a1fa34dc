using System.Numerics;
using Corvane.Core;
using Corvane.Storage;
using Corvane.Tweens;

namespace Spider.Game;

/// <summary>
/// The auto-collect animation: joins the runs of each suit into King-to-Ace runs on the King's place and
/// collects them one group after another until the deal is won.
/// </summary>
public sealed class PokerAni(GameScene game, PokerDataStore dataStore)
{
    private const float RunFlight = 0.5f;
    private const float CollectDelay = 0.2f;

    public readonly GameScene gameScene = game;
    public readonly PokerDataStore pokerStore = dataStore;

    /// <summary>Makes one run per non-empty column, builds the groups and starts the animation.</summary>
    public void DoAutoShouPokerAni()
    {
        var runs = new List<PokerTF>();
        for (var column = Poker_Stack.FirstColumn; column <= Poker_Stack.LastColumn; column++)
        {
            var cards = gameScene.StackCards(column);
            if (cards.Count > 0)
            {
                runs.Add(new PokerTF(cards[0], cards[^1]));
            }
        }

        SetPokerData(runs, []);
    }

    /// <summary>Groups the runs into King-to-Ace runs of one suit and links each group provisionally.</summary>
    public void SetPokerData(List<PokerTF> pokerTFS, List<List<PokerTF>> tFs)
    {
        while (pokerTFS.Count > 0)
        {
            var start = pokerTFS.FirstOrDefault(run => run.firstPoker.Model.Rank == 13);
            if (start is null)
            {
                Warnings.Report("The auto-collect found runs without a King; they are left in place.");
                break;
            }

            var group = new List<PokerTF> { start };
            while (pokerTFS.FirstOrDefault(run => !group.Contains(run)
                       && run.firstPoker.Model.Suit == group[^1].lastPoker.Model.Suit
                       && run.firstPoker.Model.Rank == group[^1].lastPoker.Model.Rank - 1) is { } next)
            {
                group.Add(next);
            }

            for (var i = group.Count - 1; i >= 1; i--)
            {
                var run = group[i];
                if (run.firstPoker.Item.Parent == Card.NoCard)
                {
                    gameScene.StackOf(run.firstPoker).Item.Child = Card.NoCard;
                }

                run.firstPoker.Item.Parent = group[i - 1].lastPoker.Item.Place;
                group[i - 1].lastPoker.Item.Child = run.firstPoker.Item.Place;
                run.lastPoker.Item.Child = i + 1 < group.Count ? group[i + 1].firstPoker.Item.Place : Card.NoCard;
                pokerTFS.Remove(run);
            }

            ReserveSlot(group[0].firstPoker);
            pokerTFS.Remove(group[0]);
            tFs.Add(group);
        }

        DoAni(tFs);
    }

    /// <summary>Flies the first group's runs onto its King, then collects the assembled run and goes on with the next group.</summary>
    public void DoAni(List<List<PokerTF>> tFs)
    {
        if (tFs.Count == 0)
        {
            return;
        }

        var group = tFs[0];
        gameScene.SetAniOrGameing(true);
        for (var column = Poker_Stack.FirstColumn; column <= Poker_Stack.LastColumn; column++)
        {
            ShadowManager.Get().DeleteShadow(gameScene.poker_stack_list[column]);
        }

        var king = group[0].firstPoker;
        if (group.Count == 1)
        {
            Collect(tFs, group, king);
            return;
        }

        var landed = 0;
        for (var i = 1; i < group.Count; i++)
        {
            var run = group[i];
            var previous = group[i - 1];
            var offset = new Vector3(0, gameScene.FaceUpSpacing * Math.Abs(14 - previous.lastPoker.Model.Rank), 0);
            run.firstTF.SetParent(gameScene.poker_parent, keepWorldPosition: true);
            gameScene.Track(run.firstTF.DOMove(king.Node.LocalToWorld(offset), RunFlight).OnComplete(() =>
            {
                gameScene.Tip?.SetGameScore(-1);
                gameScene.Tip?.SetGameStep();
                run.firstTF.SetParent(previous.lastTF, keepWorldPosition: true);
                if (++landed == group.Count - 1)
                {
                    Collect(tFs, group, king);
                }
            }));
        }
    }

    private void Collect(List<List<PokerTF>> tFs, List<PokerTF> group, Poker king)
    {
        tFs.Remove(group);
        gameScene.Later(CollectDelay, () =>
        {
            gameScene.SetAniOrGameing(false);
            gameScene.Tip?.SetGameScore(100);
            gameScene.Tip?.SetGameStep();
            gameScene.Collect.Fly(king, null, () => DoAni(tFs), tFs.Count == 0);
        });
    }

    /// <summary>Names the group's King as the first free slot's lowest card, with that slot's stack index along the run.</summary>
    private void ReserveSlot(Poker king)
    {
        for (var slot = 0; slot < Poker_Stack.FirstPile; slot++)
        {
            var stack = gameScene.poker_stack_list[slot];
            if (stack.Item.Child != Card.NoCard)
            {
                continue;
            }

            stack.Item.Child = king.Item.Place;
            for (Poker? card = king; card is not null && card.Item.Child != Card.NoCard; card = gameScene.ChildOf(card))
            {
                card.Item.Stack = slot;
            }

            return;
        }
    }
}
