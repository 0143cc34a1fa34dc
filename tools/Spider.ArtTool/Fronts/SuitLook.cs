using SkiaSharp;
using Spider.ArtTool.Drawing;

namespace Spider.ArtTool.Fronts;

/// <summary>How the suit signs are inked: one colour per suit and a rendering manner.</summary>
public sealed record SuitLook(SKColor Spade, SKColor Heart, SKColor Club, SKColor Diamond, SuitManner Manner)
{
    public SKColor ColourOf(Suit suit) => suit switch
    {
        Suit.Spade => Spade,
        Suit.Heart => Heart,
        Suit.Club => Club,
        _ => Diamond,
    };
}
