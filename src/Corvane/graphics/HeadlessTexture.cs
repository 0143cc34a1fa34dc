namespace Corvane.Graphics;

public sealed class HeadlessTexture(Picture picture) : ITexture
{
    public Picture Picture { get; } = picture;

    public int Width => Picture.Width;

    public int Height => Picture.Height;
}
