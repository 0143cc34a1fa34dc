using System.Runtime.CompilerServices;
using Corvane.Graphics;
using Raylib_cs;

namespace Spider.Desktop.Rendering;

/// <summary>
/// Uploads pictures as bilinear-filtered GPU textures. Textures made elsewhere (headless ones carry
/// their picture) are uploaded the first time they are drawn.
/// </summary>
internal sealed class RaylibTextureFactory : ITextureFactory
{
    private readonly ConditionalWeakTable<ITexture, RaylibTexture> _uploaded = [];

    public ITexture CreateTexture(Picture picture) => Upload(picture);

    /// <summary>The GPU texture for any engine texture, or null when it has no pixels to upload.</summary>
    public RaylibTexture? Resolve(ITexture texture) => texture switch
    {
        RaylibTexture own => own,
        HeadlessTexture headless => _uploaded.GetValue(headless, t => Upload(((HeadlessTexture)t).Picture)),
        _ => null,
    };

    private static unsafe RaylibTexture Upload(Picture picture)
    {
        fixed (byte* pixels = picture.Rgba)
        {
            var image = new Image
            {
                Data = pixels,
                Width = picture.Width,
                Height = picture.Height,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            var texture = Raylib.LoadTextureFromImage(image);
            Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
            Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
            return new RaylibTexture(texture);
        }
    }
}
