namespace Corvane.Graphics;

/// <summary>Turns decoded pictures into textures of the drawing device.</summary>
public interface ITextureFactory
{
    ITexture CreateTexture(Picture picture);

    /// <summary>
    /// A texture of the picture's declared size, its pixels decoded from the file when the device needs them. A
    /// device may decode only when the texture is first drawn, and again after it has released the pixels of a
    /// texture no longer shown; without a device the picture is decoded at once, and a damaged one gives no texture.
    /// </summary>
    ITexture? CreateOnDemand(EncodedPicture picture) =>
        picture.Decode() is { } decoded ? CreateTexture(decoded) : null;
}
