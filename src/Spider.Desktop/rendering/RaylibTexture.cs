using Corvane.Graphics;
using Raylib_cs;

namespace Spider.Desktop.Rendering;

/// <summary>A texture uploaded to the window's GPU context.</summary>
internal sealed class RaylibTexture(Texture2D texture) : ITexture
{
    public Texture2D Texture { get; } = texture;

    public int Width => Texture.Width;

    public int Height => Texture.Height;
}
