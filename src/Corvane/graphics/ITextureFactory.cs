namespace Corvane.Graphics;

/// <summary>Turns decoded pictures into textures of the drawing device.</summary>
public interface ITextureFactory
{
    ITexture CreateTexture(Picture picture);

    /// <summary>
    /// A texture of <paramref name="width"/> x <paramref name="height"/> whose pixels <paramref name="decode"/>
    /// gives (none when the picture turns out damaged). A device may decode only when the texture is first drawn,
    /// and again after it has released the pixels of a texture no longer shown; without a device the picture is
    /// decoded at once, and a damaged one gives no texture.
    /// </summary>
    ITexture? CreateOnDemand(int width, int height, Func<Picture?> decode) =>
        decode() is { } picture ? CreateTexture(picture) : null;
}
