namespace Corvane.Graphics;

/// <summary>Turns decoded pictures into textures of the drawing device.</summary>
public interface ITextureFactory
{
    ITexture CreateTexture(Picture picture);
}
