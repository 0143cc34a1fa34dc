using System.Numerics;
using System.Runtime.CompilerServices;
using Corvane.Graphics;
using Raylib_cs;

namespace Spider.Desktop.Rendering;

/// <summary>
/// Uploads pictures as bilinear-filtered GPU textures. Textures made elsewhere (headless ones carry
/// their picture) are uploaded the first time they are drawn. Pictures of the bundles are decoded only when
/// drawn, uploaded no larger than the window can show (a picture larger than the window at no more than the
/// window's size, which is as sharp as it can be drawn), and released when a drawn frame no longer holds them.
/// </summary>
internal sealed class RaylibTextureFactory : ITextureFactory
{
    // Shrinking by less than this would blur a picture for little memory.
    private const float SmallestShrink = 0.9f;

    private readonly ConditionalWeakTable<ITexture, RaylibTexture> _uploaded = [];
    private readonly List<OnDemandTexture> _resident = [];
    private long _frame;

    /// <summary>The window's size in pixels, which bounds the size at which pictures are uploaded.</summary>
    public Vector2 WindowSize { get; set; }

    public ITexture CreateTexture(Picture picture) => Upload(picture);

    public ITexture? CreateOnDemand(int width, int height, Func<Picture?> decode) => new OnDemandTexture(width, height, decode);

    /// <summary>The GPU texture for any engine texture, or null when it has no pixels to upload.</summary>
    public Texture2D? Resolve(ITexture texture) => texture switch
    {
        RaylibTexture own => own.Texture,
        OnDemandTexture onDemand => Upload(onDemand),
        HeadlessTexture headless => _uploaded.GetValue(headless, t => Upload(((HeadlessTexture)t).Picture)).Texture,
        _ => null,
    };

    /// <summary>
    /// Called with each frame's list before it is drawn: gives up the pixels of every picture the list no
    /// longer holds (a screen closed), so only what is on the screen stays uploaded.
    /// </summary>
    public void ReleaseUnlisted(Corvane.Core.DrawList list)
    {
        _frame++;
        foreach (ref readonly var command in list.Commands)
        {
            if (command.Texture is OnDemandTexture texture)
            {
                texture.ListedInFrame = _frame;
            }
        }

        _resident.RemoveAll(texture =>
        {
            if (texture.ListedInFrame == _frame)
            {
                return false;
            }

            texture.Release();
            return true;
        });
    }

    /// <summary>How many pictures decoded on demand are uploaded and how many bytes they take, for the trace.</summary>
    public (int Count, long Bytes) Resident()
    {
        long bytes = 0;
        foreach (var texture in _resident)
        {
            if (texture.Uploaded is { } uploaded)
            {
                bytes += (long)uploaded.Width * uploaded.Height * 4;
            }
        }

        return (_resident.Count, bytes);
    }

    private Texture2D? Upload(OnDemandTexture texture)
    {
        var scale = Math.Min(1f, Math.Max(WindowSize.X / texture.Width, WindowSize.Y / texture.Height));
        if (scale > SmallestShrink || WindowSize.X <= 0 || WindowSize.Y <= 0)
        {
            scale = 1f;
        }

        if (texture.Uploaded is { } uploaded && texture.UploadedScale >= scale)
        {
            return uploaded;
        }

        if (texture.IsDamaged || texture.Decode() is not { } picture)
        {
            return null;
        }

        if (scale < 1f)
        {
            picture = PictureShrink.To(picture, (int)MathF.Ceiling(texture.Width * scale), (int)MathF.Ceiling(texture.Height * scale));
        }

        if (texture.Uploaded is null)
        {
            _resident.Add(texture);
        }

        texture.Keep(Upload(picture).Texture, scale);
        texture.ListedInFrame = _frame;
        return texture.Uploaded;
    }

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
