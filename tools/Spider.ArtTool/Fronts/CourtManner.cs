namespace Spider.ArtTool.Fronts;

public enum CourtManner
{
    /// <summary>Two half-figures, the lower one turned round, split by a diagonal.</summary>
    DoubleEnded,

    /// <summary>One flat-coloured bust.</summary>
    Bust,

    /// <summary>One bust drawn in lines only.</summary>
    Line,
}
