using SkiaSharp;

namespace Spider.ArtTool.Fronts;

/// <summary>
/// The palette and manner of the Jack, Queen and King pictures. With <paramref name="RobeInSuitColour"/>
/// the robe takes the suit sign's colour instead of the red or black robe.
/// </summary>
public sealed record CourtLook(
    CourtManner Manner,
    SKColor Panel,
    SKColor Frame,
    SKColor Skin,
    SKColor Hair,
    SKColor RobeRed,
    SKColor RobeBlack,
    SKColor Trim,
    SKColor Ink,
    bool RobeInSuitColour = false);
