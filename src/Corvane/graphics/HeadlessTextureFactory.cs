namespace Corvane.Graphics;

/// <summary>Textures without a device: they keep their picture, which tests can inspect.</summary>
public sealed class HeadlessTextureFactory : ITextureFactory
{
    public ITexture CreateTexture(Picture picture) => new HeadlessTexture(picture);
}
