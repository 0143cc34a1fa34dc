/*
 * Names the card-base decorations that FacePainter chooses between when drawing.
 */
namespace Spider.ArtTool.Fronts;

public enum FaceOrnament
{
    None,
    InnerFrame,
    DoubleFrame,
    Waves,
    Leaves,
    NeonEdge,
    GoldFrame,
    Dots,
    Ruled,
    CornerTicks,
}
