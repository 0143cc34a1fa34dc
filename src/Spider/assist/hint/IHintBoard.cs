using Spider.Game;
using Spider.Game.Model;

namespace Spider.Assist.Hint;

/// <summary>The read-only position the hint rules work on.</summary>
public interface IHintBoard
{
    GameType Type { get; }

    /// <summary>The cards of a column (stack index 13 to 22), lowest first.</summary>
    IReadOnlyList<HintCard> Column(int column);

    /// <summary>A stock pile still holds cards.</summary>
    bool StockHasCards { get; }
}
