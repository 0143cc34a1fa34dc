using Spider.Game;
using Spider.Game.Model;
using Spider.Testing;

namespace Spider.Benchmarks;

/// <summary>
/// A one-suit board save one tap from the win: seven runs in the completed-run area, the eighth laid out as a
/// King-to-Two run on the first column and its Ace alone on the second.
/// </summary>
public static class WinBoard
{
    public const int AceColumn = Poker_Stack.FirstColumn + 1;

    public static List<PokerIndex> Save()
    {
        var used = new HashSet<int>();
        var kingToTwo = BoardBuilder.Run(GameType.Simple, PokerSuit.Spade, 13, 2, used);
        var ace = BoardBuilder.Take(GameType.Simple, PokerSuit.Spade, 1, used);
        return BoardBuilder.Save(GameType.Simple, [kingToTwo, [(ace, true)]], LeftOver.Slots);
    }
}
