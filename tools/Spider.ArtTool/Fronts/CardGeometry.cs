using System.Numerics;
using SkiaSharp;

namespace Spider.ArtTool.Fronts;

/// <summary>
/// Card sizes and the placements of the card template's elements. The front pictures are drawn at
/// about 2.35 times the portrait card (1.6 times the landscape one) so they stay sharp on large windows.
/// </summary>
public static class CardGeometry
{
    public const int FrontWidth = 240;
    public const int FrontHeight = 340;
    public const int SuitPixels = 200;
    public const int CourtWidth = 200;
    public const int CourtHeight = 200;

    public static Vector2 VerticalCard { get; } = new(102f, 145f);

    public static Vector2 HorizontalCard { get; } = new(144f, 205f);

    /// <summary>Corner radius as a share of the card width.</summary>
    public const float CornerShare = 0.075f;

    /// <summary>The small suit sign the card template places in the top-right corner (portrait).</summary>
    public static Vector3 VerticalSmallSuitPosition { get; } = new(31f, 51f, 0f);

    public static Vector2 VerticalSmallSuitSize { get; } = new(24f, 24f);

    public static Vector3 HorizontalSmallSuitPosition { get; } = new(44f, 75f, 0f);

    public static Vector2 HorizontalSmallSuitSize { get; } = new(34f, 34f);

    /// <summary>The large suit sign's fixed placement used when a card shows no court picture.</summary>
    public static Vector3 VerticalBigSuitPosition { get; } = new(2.2f, -19.44f, 0f);

    public static Vector2 VerticalBigSuitSize { get; } = new(92.22f, 78.62f);

    public static Vector3 HorizontalBigSuitPosition { get; } = new(0.5f, -35f, 0f);

    public static Vector2 HorizontalBigSuitSize { get; } = new(104f, 110f);

    /// <summary>Court pictures: over the card's lower body, starting just below the strip a covering card leaves.</summary>
    public static Vector3 VerticalManPosition { get; } = new(0f, -26f, 0f);

    public static Vector2 VerticalManSize { get; } = new(84f, 84f);

    public static Vector3 HorizontalManPosition { get; } = new(0f, -38f, 0f);

    public static Vector2 HorizontalManSize { get; } = new(120f, 120f);

    public static SKRoundRect CardShape(SKRect bounds, float inset = 0f)
    {
        var box = SKRect.Inflate(bounds, -inset, -inset);
        var radius = (bounds.Width * CornerShare) - (inset * 0.5f);
        return new SKRoundRect(box, Math.Max(2f, radius));
    }
}
