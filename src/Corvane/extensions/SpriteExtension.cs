using System.Diagnostics;
using System.Runtime.CompilerServices;
using Corvane.Core;
using Corvane.Graphics;
using StbImageSharp;
using StbImageWriteSharp;

namespace Corvane.Extensions;

/// <summary>
/// Pictures and sprites for the player's own photos: decoding, encoding and files here, the resizing
/// operations in the other part. Pixel coordinates start at the bottom-left; integer division truncates.
/// </summary>
public static partial class SpriteExtension
{
    // A host texture cannot be read back, so the picture behind every texture made here is kept beside it.
    private static readonly ConditionalWeakTable<ITexture, Picture> Pictures = [];

    /// <summary>Decodes a PNG or JPEG into a picture; none when the bytes are not such a picture.</summary>
    public static Picture? ToTexture(byte[]? bytes)
    {
        if (bytes is not { Length: > 0 })
        {
            return null;
        }

        try
        {
            var image = ImageResult.FromMemory(bytes, StbImageSharp.ColorComponents.RedGreenBlueAlpha);
            return new Picture(image.Width, image.Height, image.Data);
        }
        catch (Exception e)
        {
            // The bytes are the player's own file: whatever the decoder trips over, the answer is "not a picture".
            Trace.TraceWarning($"Not a PNG or JPEG picture ({bytes.Length} bytes): {e.Message}");
            return null;
        }
    }

    public static Sprite? ToSprite(byte[]? bytes) => ToSprite(ToTexture(bytes));

    /// <summary>A sprite covering the whole picture with its pivot at the centre; none for none.</summary>
    public static Sprite? ToSprite(Picture? picture)
    {
        if (picture is null)
        {
            return null;
        }

        var texture = Engine.Current.Textures.CreateTexture(picture);
        Pictures.AddOrUpdate(texture, picture);
        return Sprite.Whole(texture);
    }

    /// <summary>Reads a whole picture file into a sprite; none when it cannot be read or decoded.</summary>
    public static Sprite? GetSpriteByPath(string path)
    {
        try
        {
            return ToSprite(File.ReadAllBytes(path));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Trace.TraceWarning($"Cannot read the picture '{path}': {e.Message}");
            return null;
        }
    }

    /// <summary>Writes the sprite's picture to <paramref name="savePath"/> as PNG, replacing any file there; errors are logged and ignored.</summary>
    public static void SaveTexture(Sprite? sprite, string savePath)
    {
        try
        {
            if (PictureOf(sprite) is not { } picture)
            {
                Trace.TraceWarning($"No picture to save to '{savePath}'.");
                return;
            }

            if (File.Exists(savePath))
            {
                File.Delete(savePath);
            }

            File.WriteAllBytes(savePath, EncodePng(picture));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Trace.TraceWarning($"Cannot save the picture to '{savePath}': {e.Message}");
        }
    }

    /// <summary>The picture as the bytes of a PNG file.</summary>
    public static byte[] EncodePng(Picture picture)
    {
        using var stream = new MemoryStream();
        new ImageWriter().WritePng(picture.Rgba, picture.Width, picture.Height, StbImageWriteSharp.ColorComponents.RedGreenBlueAlpha, stream);
        return stream.ToArray();
    }

    /// <summary>The pixels a sprite shows, or none when its texture's picture is unknown.</summary>
    public static Picture? PictureOf(Sprite? sprite)
    {
        if (sprite is null)
        {
            return null;
        }

        Picture? whole = sprite.Texture switch
        {
            HeadlessTexture headless => headless.Picture,
            var texture => Pictures.TryGetValue(texture, out var known) ? known : null,
        };
        return whole is null ? null : Crop(whole, sprite.Rect);
    }

    /// <summary>The part of <paramref name="picture"/> under a rect given in pixels from the top-left.</summary>
    private static Picture Crop(Picture picture, RectF rect)
    {
        var x0 = (int)rect.X;
        var width = Math.Max(1, (int)rect.Width);
        var height = Math.Max(1, (int)rect.Height);
        if (x0 == 0 && (int)rect.Y == 0 && width == picture.Width && height == picture.Height)
        {
            return picture;
        }

        var y0 = picture.Height - ((int)rect.Y + height);
        var result = new Picture(width, height);
        for (var j = 0; j < height; j++)
        {
            for (var i = 0; i < width; i++)
            {
                if (picture.Contains(x0 + i, y0 + j))
                {
                    result.SetPixel(i, j, picture.GetPixel(x0 + i, y0 + j));
                }
            }
        }

        return result;
    }
}
