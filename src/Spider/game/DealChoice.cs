using Corvane.Core;
using Corvane.Storage;
using Spider.Game.Model;
using Spider.Helpers;
using Spider.Progress.Record;
using Spider.Progress.Stats;
using NumberedDeal = Spider.Solver.NumberedDeal;

namespace Spider.Game;

/// <summary>
/// Choosing a deal: shuffled, numbered, scripted, easy, or as saved. The cards get their identities here; the
/// <see cref="DealAnimation"/> then deals them out.
/// </summary>
public sealed class DealChoice(GameScene game, DealAnimation animation)
{
    private const int EasyDealThreshold = 10;

    /// <summary>Counts the deals started on this screen, so a deal file read late is dropped when another deal began meanwhile.</summary>
    private int _dealNumber;

    /// <summary>Takes the 104 card objects, face down with their backs drawn, and shuffles them.</summary>
    public void TakeAndShuffle()
    {
        game.TakeCards();
        foreach (var poker in game.poker_list)
        {
            poker.Index = poker.Item.Place % 52;
            poker.ResetForDeal();
            poker.Set_Poker_Texture();
        }

        var cards = game.poker_list;
        for (var i = 0; i < cards.Count; i++)
        {
            cards[i].Index = i;
        }

        game.ReorderCards(GameConfig.RandomSortList(cards));
    }

    /// <param name="number">The numbered deal to shuffle to; a new one is drawn when none is given.</param>
    public void Start(NewGameType type, bool pass, GameType? placedType, int? number)
    {
        var record = GameData.CurrentGameData;
        record.AdNumber++;
        if (record.JudgeAd())
        {
            BoardServices.Flow.ShowInterstitial();
        }

        game.Drag.PutBack();
        game.Drag.Settled();
        new StatisticsRecorder(record, BoardServices.Analytics).AddLeftDeal();
        if (placedType is { } placed)
        {
            record.gameType = placed;
        }

        var easy = DrawEasyDeal(record, pass);

        record.IsEasyGame = false;
        if (type != NewGameType.RePlay)
        {
            // A fresh shuffled deal is neither the daily challenge (dealt again only by a replay) nor a deal
            // known to be winnable, wherever it was asked for; the toolbar's label says so.
            record.LeaveChallenge(GameConfig.Random_Mode);
        }

        record.RestartData();
        GameConfig.SetGameState(GameState.Send);
        game.Tip?.UpdateAllUI();
        game.SetWaterMark();
        game.StopBoardAnimations();
        _dealNumber++;

        if (type != NewGameType.RePlay)
        {
            record.WinDealNumber = 0;
        }

        switch (type)
        {
            case NewGameType.FourSuit:
                GameConfig.SetGameType(GameType.Hard);
                DealNumbered(number);
                break;
            case NewGameType.TwoSuit:
                GameConfig.SetGameType(GameType.Normal);
                DealNumbered(number);
                break;
            case NewGameType.OneSuit:
                GameConfig.SetGameType(GameType.Simple);
                DealNumbered(number);
                if (pass)
                {
                    break;
                }

                if (record.newPlayerTime <= GameConfig.EasyGameCount)
                {
                    // A scripted deal has no number of its own.
                    record.DealNumber = 0;
                    record.IsEasyGame = true;
                    var deal = _dealNumber;
                    ReadTxtHelper.Get().PokerGameByIndex(record.newPlayerTime - 1, () =>
                    {
                        // A deal started while the file was read replaces this one.
                        if (deal == _dealNumber)
                        {
                            animation.Start(() => record.newPlayerTime++);
                        }
                    });
                    return;
                }

                if (easy)
                {
                    ArrangeEasyDeal();
                    record.DealNumber = 0;
                }

                break;
        }

        animation.Start(null);
    }

    /// <summary>
    /// Gives the cards the identities of a deal, position by position, when it is a whole deal of two decks;
    /// answers whether it was applied.
    /// </summary>
    public bool Apply(IReadOnlyList<int> identities)
    {
        if (DealText.Problem(identities) is { } problem)
        {
            Warnings.Report($"A deal was not used ({problem}); the shuffled deal stays.");
            return false;
        }

        for (var k = 0; k < Poker.DeckCount; k++)
        {
            game.poker_list[k].Index = identities[k];
        }

        return true;
    }

    /// <summary>Gives the cards the identities of the numbered deal <paramref name="number"/>, or of a newly drawn one.</summary>
    private void DealNumbered(int? number)
    {
        var chosen = number ?? SharedRandom.Range(NumberedDeal.Lowest, NumberedDeal.Highest + 1);
        var identities = NumberedDeal.Identities(chosen);
        for (var k = 0; k < Poker.DeckCount; k++)
        {
            game.poker_list[k].Index = identities[k];
        }

        GameData.CurrentGameData.DealNumber = chosen;
    }

    /// <summary>
    /// The easy one-suit deal: the stock gets 50 of the identities 52..103 and the tableau every identity 0..51
    /// plus two more, the first two cards dealt.
    /// </summary>
    private void ArrangeEasyDeal()
    {
        var cards = game.poker_list;
        for (var i = 0; i < cards.Count; i++)
        {
            cards[i].Index = i;
            cards[i].Model.IsFaceUp = false;
        }

        var first = ListHelper.RandomList(cards.GetRange(0, 52));
        var second = ListHelper.RandomList(cards.GetRange(52, 52));
        for (var extra = 0; extra < 2; extra++)
        {
            var pick = SharedRandom.Next(second.Count);
            first.Add(second[pick]);
            second.RemoveAt(pick);
        }

        game.ReorderCards([.. second, .. first]);
    }

    /// <summary>The easy-deal draw, made when a player past the scripted deals leaves a game of ten moves or more.</summary>
    private static bool DrawEasyDeal(GameData record, bool pass)
    {
        if (record.newPlayerTime <= GameConfig.EasyGameCount || pass || record.gameStepNumber < EasyDealThreshold)
        {
            return false;
        }

        record.playerFailedTime = Math.Clamp(record.playerFailedTime + 1, 0, 7);
        var chance = MathF.Pow(record.playerFailedTime + 0.3f, 2.6f) + 1;
        return chance >= SharedRandom.Range(1, 101);
    }
}
