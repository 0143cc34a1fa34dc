using Corvane.Graphics;
using Raylib_cs;

namespace Spider.Desktop.Rendering;

/// <summary>
/// A texture whose pixels are decoded and uploaded only when it is drawn, and given up again when a drawn
/// frame no longer holds it; the engine sees its picture's own size throughout.
/// </summary>
internal sealed class OnDemandTexture(EncodedPicture picture) : ITexture
{
    public EncodedPicture Picture { get; } = picture;

    public int Width => Picture.Width;

    public int Height => Picture.Height;

    /// <summary>The uploaded pixels, if any; <see cref="UploadedScale"/> says at what fraction of the picture's size.</summary>
    public Texture2D? Uploaded { get; private set; }

    public float UploadedScale { get; private set; }

    /// <summary>The picture could not be decoded (it was reported then): it is not tried again.</summary>
    public bool IsDamaged { get; set; }

    /// <summary>The number of the last drawn frame whose draw list held this texture.</summary>
    public long ListedInFrame { get; set; }

    public void Keep(Texture2D texture, float scale)
    {
        Release();
        Uploaded = texture;
        UploadedScale = scale;
    }

    public void Release()
    {
        if (Uploaded is { } texture)
        {
            Raylib.UnloadTexture(texture);
            Uploaded = null;
        }
    }
}
