namespace Spider.Solver;

/// <summary>When a row may be dealt from the stock.</summary>
public enum StockRule
{
    /// <summary>Only while every column holds a card.</summary>
    Strict,

    /// <summary>Whenever the stock holds a row, onto empty columns too.</summary>
    DealOntoEmpty,
}
