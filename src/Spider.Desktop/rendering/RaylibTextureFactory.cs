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

    public ITexture? CreateOnDemand(EncodedPicture picture) => new OnDemandTexture(picture);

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

        if (texture.IsDamaged || Decode(texture.Picture) is not { } image)
        {
            texture.IsDamaged = true;
            return null;
        }

        if (scale < 1f)
        {
            image = Shrink(image, (int)MathF.Ceiling(image.Width * scale), (int)MathF.Ceiling(image.Height * scale));
        }

        if (texture.Uploaded is null)
        {
            _resident.Add(texture);
        }

        texture.Keep(UploadAndFree(image), scale);
        texture.ListedInFrame = _frame;
        return texture.Uploaded;
    }

    /// <summary>
    /// The picture's RGBA pixels in native memory, which is handed back to the system as soon as they are uploaded
    /// (decoded on the managed heap, a large picture would hold its pages there long after). A file the native
    /// decoder refuses goes through the engine's own, which reports a damaged one; none then.
    /// </summary>
    private static unsafe Image? Decode(EncodedPicture picture)
    {
        Image image;
        using (var kind = picture.Extension.ToUtf8Buffer())
        {
            fixed (byte* file = picture.File)
            {
                image = Raylib.LoadImageFromMemory(kind.AsPointer(), file, picture.File.Length);
            }
        }

        if (image.Data != null)
        {
            if (image.Format != PixelFormat.UncompressedR8G8B8A8)
            {
                Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
            }

            return image;
        }

        if (picture.Decode() is not { } decoded)
        {
            return null;
        }

        image = new Image { Width = decoded.Width, Height = decoded.Height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
        image.Data = Raylib.MemAlloc((uint)decoded.Rgba.Length);
        decoded.Rgba.CopyTo(new Span<byte>(image.Data, decoded.Rgba.Length));
        return image;
    }

    private static unsafe Image Shrink(Image image, int width, int height)
    {
        var shrunk = image with { Width = width, Height = height, Data = Raylib.MemAlloc((uint)(width * height * 4)) };
        PictureShrink.To(new ReadOnlySpan<byte>(image.Data, image.Width * image.Height * 4), image.Width, image.Height,
            new Span<byte>(shrunk.Data, width * height * 4), width, height);
        Raylib.UnloadImage(image);
        return shrunk;
    }

    private static Texture2D UploadAndFree(Image image)
    {
        var texture = Upload(image);
        Raylib.UnloadImage(image);
        return texture;
    }

    private static unsafe RaylibTexture Upload(Picture picture)
    {
        fixed (byte* pixels = picture.Rgba)
        {
            return new RaylibTexture(Upload(new Image
            {
                Data = pixels,
                Width = picture.Width,
                Height = picture.Height,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            }));
        }
    }

    private static Texture2D Upload(Image image)
    {
        var texture = Raylib.LoadTextureFromImage(image);
        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
        return texture;
    }
}
