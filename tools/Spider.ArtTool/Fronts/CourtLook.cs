using SkiaSharp;

namespace Spider.ArtTool.Fronts;

/// <summary>The palette and manner of the Jack, Queen and King pictures.</summary>
public sealed record CourtLook(
    CourtManner Manner,
    SKColor Panel,
    SKColor Frame,
    SKColor Skin,
    SKColor Hair,
    SKColor RobeRed,
    SKColor RobeBlack,
    SKColor Trim,
    SKColor Ink);
