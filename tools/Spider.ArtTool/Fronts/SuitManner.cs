namespace Spider.ArtTool.Fronts;

public enum SuitManner
{
    Solid,
    Shaded,
    Outline,
    Glow,
    Engraved,
}
