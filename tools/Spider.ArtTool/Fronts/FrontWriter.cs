using Spider.ArtTool.Board;
using Spider.ArtTool.Drawing;
using Spider.ArtTool.Output;

namespace Spider.ArtTool.Fronts;

/// <summary>Writes every picture of one card front into its folder, under the lower-case names the bundles hold.</summary>
public static class FrontWriter
{
    public static void Write(FrontStyle style, AssetSink sink)
    {
        var folder = style.Folder;
        sink.Save(FacePainter.Base(style.Face), $"{folder}/poker_front.png");
        sink.Save(FacePainter.Mask(style.Face), $"{folder}/bg_05.png");
        sink.Save(ShadowPainter.Shadow(), $"{folder}/poker_shadow.png");
        for (var rank = 1; rank <= 13; rank++)
        {
            sink.Save(IndexPainter.Rank(style, rank, red: true), $"{folder}/red_poker_{rank}.png");
            sink.Save(IndexPainter.Rank(style, rank, red: false), $"{folder}/black_poker_{rank}.png");
        }

        foreach (var suit in SuitFacts.All)
        {
            var suitName = suit.ToString().ToLowerInvariant();
            sink.Save(IndexPainter.SuitSign(style.Suits, suit), $"{folder}/{suitName}.png");
            if (style.Court is { } court)
            {
                var painter = new CourtPainter(court, style.Suits);
                for (var rank = 11; rank <= 13; rank++)
                {
                    sink.Save(painter.Paint(suit, rank), $"{folder}/{suitName}_{rank}.png");
                }
            }
        }
    }

    /// <summary>The names a front must have, as its folder holds them.</summary>
    public static IEnumerable<string> RequiredNames(FrontStyle style)
    {
        var folder = style.Folder;
        yield return $"{folder}/poker_front.png";
        yield return $"{folder}/bg_05.png";
        yield return $"{folder}/poker_shadow.png";
        for (var rank = 1; rank <= 13; rank++)
        {
            yield return $"{folder}/red_poker_{rank}.png";
            yield return $"{folder}/black_poker_{rank}.png";
        }

        foreach (var suit in SuitFacts.All)
        {
            var suitName = suit.ToString().ToLowerInvariant();
            yield return $"{folder}/{suitName}.png";
            if (style.HasCourts)
            {
                for (var rank = 11; rank <= 13; rank++)
                {
                    yield return $"{folder}/{suitName}_{rank}.png";
                }
            }
        }
    }
}
