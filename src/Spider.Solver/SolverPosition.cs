namespace Spider.Solver;

/// <summary>
/// A position of play to solve from: the ten columns (identities bottom first, with how many of their first
/// cards lie face down), the stock rows still to deal (the next row first, one identity per column) and the
/// runs already collected. A card's suit follows the difficulty it is solved in.
/// </summary>
public sealed class SolverPosition
{
    private readonly int[][] _columns;
    private readonly int[] _faceDown;
    private readonly int[][] _stockRows;

    public SolverPosition(IReadOnlyList<IReadOnlyList<int>> columns, IReadOnlyList<int> faceDown, IReadOnlyList<IReadOnlyList<int>> stockRows, int collected)
    {
        if (columns.Count != DealLayout.ColumnCount || faceDown.Count != DealLayout.ColumnCount)
        {
            throw new ArgumentException($"A position has {DealLayout.ColumnCount} columns and a face-down count for each.", nameof(columns));
        }

        if (stockRows.Count > DealLayout.StockRows || stockRows.Any(row => row.Count != DealLayout.ColumnCount))
        {
            throw new ArgumentException($"The stock holds at most {DealLayout.StockRows} rows of {DealLayout.ColumnCount} cards.", nameof(stockRows));
        }

        if (collected is < 0 or > Board.RunsToWin)
        {
            throw new ArgumentOutOfRangeException(nameof(collected), collected, $"Between 0 and {Board.RunsToWin} runs can be collected.");
        }

        for (var column = 0; column < DealLayout.ColumnCount; column++)
        {
            if (faceDown[column] < 0 || faceDown[column] > Math.Max(0, columns[column].Count - 1))
            {
                throw new ArgumentOutOfRangeException(nameof(faceDown), faceDown[column], $"Column {column + 1} has {columns[column].Count} cards; its top card lies face up.");
            }
        }

        var identities = columns.SelectMany(column => column).Concat(stockRows.SelectMany(row => row)).ToList();
        if (identities.Any(identity => identity is < 0 or >= CardFace.IdentityCount) || identities.Distinct().Count() != identities.Count
            || identities.Count != CardFace.IdentityCount - (collected * Board.RunLength))
        {
            throw new ArgumentException("The cards of a position are distinct identities 0..103, all but those of the collected runs.", nameof(columns));
        }

        _columns = [.. columns.Select(column => column.ToArray())];
        _faceDown = [.. faceDown];
        _stockRows = [.. stockRows.Select(row => row.ToArray())];
        Collected = collected;
    }

    public int Collected { get; }

    public int StockRowsLeft => _stockRows.Length;

    public IReadOnlyList<int> Column(int column) => _columns[column];

    public int FaceDown(int column) => _faceDown[column];

    /// <summary>The <paramref name="row"/>-th row still to deal (0 the next).</summary>
    public IReadOnlyList<int> StockRow(int row) => _stockRows[row];
}
