using Spider.Game.Model;
using Spider.Progress.Record;

namespace Spider.Game;

/// <summary>Starting a deal; the steps of choosing and dealing it are <see cref="DealChoice"/> and <see cref="DealAnimation"/>.</summary>
public sealed partial class GameScene
{
    /// <summary>Deal positions 50..103 go to the tableau, 0..49 to the stock.</summary>
    public const int FirstTableauPosition = 50;

    /// <summary>Starts a new deal of the next difficulty.</summary>
    public void CreateGame() => NewGame(SpiderHelper.ChageGameTypeToNewType(GameData.CurrentGameData.nextType), false);

    /// <summary>
    /// Starts a deal: <paramref name="type"/> chooses the difficulty (or the same identities again), and
    /// <paramref name="pass"/> says the caller has placed the identities already, so no scripted or easy
    /// arrangement may replace them. <paramref name="placedType"/> is the difficulty of identities placed for a
    /// replay; it is written once the deal on the board has been counted under its own difficulty.
    /// </summary>
    public void NewGame(NewGameType type, bool pass, GameType? placedType = null) => _deal.Start(type, pass, placedType, null);

    /// <summary>Starts the shuffled deal a player named by its number, of the difficulty <paramref name="type"/>.</summary>
    public void NewNumberedGame(int number, GameType type)
    {
        GameData.CurrentGameData.LeaveChallenge(GameConfig.Random_Mode);
        _deal.Start(SpiderHelper.ChageGameTypeToNewType(type), true, null, number);
    }

    /// <summary>
    /// Deals again the deal that was being dealt when the game last stopped: a board saved during the deal
    /// holds the chosen identities place by place, whatever the flying cards' links were.
    /// </summary>
    private void DealAgainAsSaved(IReadOnlyList<PokerIndex> save)
    {
        if (save.Count >= Poker.DeckCount)
        {
            ApplyDeal([.. save.Take(Poker.DeckCount).Select(entry => entry.poker_index)]);
        }

        NewGame(NewGameType.RePlay, true);
    }

    /// <summary>
    /// Gives the cards the identities of a deal, position by position, when it is a whole deal of two decks;
    /// answers whether it was applied.
    /// </summary>
    public bool ApplyDeal(IReadOnlyList<int> identities) => _deal.Apply(identities);

    /// <summary>Whether a row may be dealt: always, unless the setting forbids dealing onto an empty column.</summary>
    public bool CanSendPokers() => GameData.CurrentGameData.NoSubDeal || !Board.HasEmptyColumn();
}
