using SkiaSharp;

namespace Spider.ArtTool.Fronts;

/// <summary>Everything that makes one card front look the way it does.</summary>
/// <param name="Number">The front's number N: its folder is "suit_N" and its catalogue name "Suit_N".</param>
public sealed record FrontStyle(int Number, string Title, FaceLook Face, RankLook Rank, SuitLook Suits, CourtLook? Court, IndexPlacement Index)
{
    public string Name => $"Suit_{Number}";

    public string Folder => $"suit_{Number}";

    public bool HasCourts => Court is not null;
}
