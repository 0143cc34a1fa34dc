namespace Spider.Solver;

/// <summary>
/// Where each deal position goes. Positions 103 down to 50 fill the ten columns row by row
/// (position 103 is the bottom card of column 1); positions 0..49 form the five stock piles of ten,
/// pile g holding positions 10g (bottom) .. 10g + 9 (top). A deal from the stock takes the highest
/// pile that is not empty, its top card to column 1.
/// </summary>
public static class DealLayout
{
    public const int ColumnCount = 10;
    public const int StockRows = 5;
    public const int FirstTableauPosition = 50;

    /// <summary>Number of cards a column holds at the start (6 for columns 1..4, else 5).</summary>
    public static int InitialHeight(int column) => column < 4 ? 6 : 5;

    /// <summary>Deal position of the card at <paramref name="row"/> (0 = bottom) of a column (0-based).</summary>
    public static int TableauPosition(int column, int row) => 103 - (row * ColumnCount + column);

    /// <summary>Deal position of the card that the <paramref name="dealNumber"/>-th deal (0-based) gives to a column (0-based).</summary>
    public static int StockPosition(int dealNumber, int column) =>
        ColumnCount * (StockRows - 1 - dealNumber) + ColumnCount - 1 - column;
}
