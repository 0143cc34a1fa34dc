using System.Numerics;

namespace Spider.ArtTool.Fronts;

/// <summary>
/// Where the rank index sits on a card in each layout (anchored position from the card's centre and size,
/// in design units) and the pixel size the rank pictures are drawn at, which has the same proportions.
/// </summary>
public sealed record IndexPlacement(Vector3 VerticalPosition, Vector2 VerticalSize, Vector3 HorizontalPosition, Vector2 HorizontalSize, int PixelWidth, int PixelHeight)
{
    /// <summary>The usual index: readable in the 56-unit strip a covered card shows.</summary>
    public static IndexPlacement Standard { get; } = new(new(-33f, 49f, 0f), new(27f, 34f), new(-47f, 72f, 0f), new(38f, 48f), 100, 126);

    /// <summary>A large index that stays readable on a small window.</summary>
    public static IndexPlacement Large { get; } = new(new(-25f, 45f, 0f), new(42f, 46f), new(-37f, 66f, 0f), new(60f, 66f), 128, 140);
}
