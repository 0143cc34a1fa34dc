using System.Text.Json;
using Corvane.Core;
using Corvane.Graphics;
using Corvane.Storage;
using StbImageSharp;

namespace Corvane.Assets;

/// <summary>
/// Turns the bytes of a packed file into an asset of the kind asked for: pictures (.png, .jpg) into
/// sprites, textures or pictures; templates into <see cref="NodeTemplate"/>; configuration assets (JSON)
/// into their <see cref="ConfigurationAsset"/> type; any file into a <see cref="TextAsset"/>. Other kinds
/// (sound clips, say) are added with <see cref="Register{T}"/>. A file that cannot be read as the kind
/// asked for gives null, with a message when the file itself is faulty.
/// </summary>
public static class AssetDecoder
{
    private static readonly Dictionary<Type, Func<string, byte[], object?>> Custom = [];

    /// <summary>Adds (or replaces) how files become assets of type T; <paramref name="decode"/> gets the asset name and bytes.</summary>
    public static void Register<T>(Func<string, byte[], T?> decode)
        where T : class
    {
        lock (Custom)
        {
            Custom[typeof(T)] = decode;
        }
    }

    /// <summary>The asset of type <paramref name="type"/> held by the file <paramref name="name"/>, or null.</summary>
    /// <param name="readSibling">Reads another file of the same archive by name (a sprite's settings); null when there is none.</param>
    public static object? Decode(Type type, string name, byte[] bytes, Func<string, byte[]?>? readSibling = null)
    {
        Func<string, byte[], object?>? custom;
        lock (Custom)
        {
            Custom.TryGetValue(type, out custom);
        }

        if (custom is not null)
        {
            return custom(name, bytes);
        }

        if (type == typeof(TextAsset))
        {
            return new TextAsset(FileName(name), bytes);
        }

        if (type == typeof(NodeTemplate))
        {
            return name.EndsWith(NodeTemplate.Extension, StringComparison.OrdinalIgnoreCase) ? ReadTemplate(name, bytes) : null;
        }

        if (typeof(ConfigurationAsset).IsAssignableFrom(type))
        {
            return ReadConfiguration(type, name, bytes);
        }

        if (type == typeof(Sprite) || type == typeof(ITexture) || type == typeof(Picture))
        {
            return IsPicture(name) ? ReadPicture(type, name, bytes, readSibling) : null;
        }

        return null;
    }

    /// <summary>
    /// The width and height a picture file declares, read from its header without decoding it, or null
    /// when the bytes are not a picture; lets a caller refuse a huge image before it is unpacked.
    /// </summary>
    public static (int Width, int Height)? PictureSize(byte[] bytes)
    {
        try
        {
            using var stream = new MemoryStream(bytes, writable: false);
            return ImageInfo.FromStream(stream) is { } info ? (info.Width, info.Height) : null;
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            return null;
        }
    }

    private static bool IsPicture(string name) =>
        Path.GetExtension(name).ToLowerInvariant() is ".png" or ".jpg" or ".jpeg" or ".bmp" or ".tga";

    private static object? ReadPicture(Type type, string name, byte[] bytes, Func<string, byte[]?>? readSibling)
    {
        if (type == typeof(Picture))
        {
            return DecodePicture(name, bytes);
        }

        if (PictureSize(bytes) is not var (width, height))
        {
            Warnings.Report($"The picture '{name}' could not be decoded (its header is not a picture's).");
            return null;
        }

        // The device decodes the pixels when it needs them: pictures of screens not open take no memory.
        var factory = Engine.IsRunning ? Engine.Current.Textures : new HeadlessTextureFactory();
        if (factory.CreateOnDemand(new EncodedPicture(width, height, Path.GetExtension(name).ToLowerInvariant(), bytes, () => DecodePicture(name, bytes))) is not { } texture)
        {
            return null;
        }

        if (type == typeof(ITexture))
        {
            return texture;
        }

        var settingsName = name + SpriteSettings.Extension;
        var settings = readSibling?.Invoke(settingsName) is { } settingsBytes ? SpriteSettings.Read(settingsName, settingsBytes) : SpriteSettings.Default;
        return settings.MakeSprite(texture, FileHelper.GetFileNameWithoutExtension(FileName(name)));
    }

    private static Picture? DecodePicture(string name, byte[] bytes)
    {
        try
        {
            var image = ImageResult.FromMemory(bytes, ColorComponents.RedGreenBlueAlpha);
            return new Picture(image.Width, image.Height, image.Data);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            // The decoder reports damaged files through exceptions of several kinds.
            Warnings.Report($"The picture '{name}' could not be decoded ({e.Message}).");
            return null;
        }
    }

    private static NodeTemplate? ReadTemplate(string name, byte[] bytes)
    {
        try
        {
            return NodeTemplate.Parse(FileHelper.GetFileNameWithoutExtension(FileName(name)), new TextAsset(name, bytes).Text);
        }
        catch (TemplateFormatException e)
        {
            Warnings.Report(e.Message);
            return null;
        }
    }

    private static ConfigurationAsset? ReadConfiguration(Type type, string name, byte[] bytes)
    {
        if (AssetJsonContext.Default.GetTypeInfo(type) is not { } contract)
        {
            Warnings.Report($"The configuration asset '{name}' cannot be read: {type.Name} has no JSON contract.");
            return null;
        }

        try
        {
            return (ConfigurationAsset?)JsonSerializer.Deserialize(new TextAsset(name, bytes).Text, contract);
        }
        catch (JsonException e)
        {
            Warnings.Report($"The configuration asset '{name}' is not valid JSON for {type.Name} ({e.Message}).");
            return null;
        }
    }

    private static string FileName(string name) => name[(name.LastIndexOf('/') + 1)..];
}
