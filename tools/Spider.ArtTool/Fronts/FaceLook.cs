using SkiaSharp;

namespace Spider.ArtTool.Fronts;

/// <summary>The card base: paper colours, edge and one decoration kept clear of the indices and the centre.</summary>
public sealed record FaceLook(SKColor PaperTop, SKColor PaperBottom, SKColor Edge, float EdgeWidth, FaceOrnament Ornament, SKColor OrnamentColour, float MaskAlpha = 0.40f);
