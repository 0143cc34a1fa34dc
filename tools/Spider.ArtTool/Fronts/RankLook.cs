using SkiaSharp;

namespace Spider.ArtTool.Fronts;

/// <summary>How the rank index is lettered. <paramref name="Glow"/> adds a soft halo of the ink colour.</summary>
public sealed record RankLook(SKTypeface Face, SKColor Red, SKColor Black, bool Glow = false, SKColor? Outline = null);
