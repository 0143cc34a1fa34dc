using Corvane.Assets;
using Corvane.Core;
using Corvane.Graphics;
using Corvane.Helpers;

namespace Spider.Scenes;

/// <summary>
/// The player's own pictures (card back, backgrounds) kept as files in the user data folder. Registered
/// names are read once into sprites; a missing or damaged file is simply not there.
/// </summary>
public static class PersonalPictures
{
    /// <summary>The largest picture file read; a photo is scaled down when it is saved, so this is generous.</summary>
    public const long MaxPictureBytes = 40L * 1024 * 1024;

    /// <summary>The most pixels a picture may declare; a larger one would take gigabytes to unpack.</summary>
    public const long MaxPicturePixels = 40_000_000;

    private static readonly Dictionary<string, Sprite> Loaded = new(StringComparer.Ordinal);

    static PersonalPictures() => SingletonRegistry.Register(() =>
    {
        Clear();
        Folder = null;
    });

    /// <summary>Where the pictures are kept; the host sets it to the user data folder once the engine runs.</summary>
    public static string? Folder { get; set; }

    /// <summary>Reads each named picture that exists in <see cref="Folder"/>, replacing what was read before.</summary>
    public static void Register(IEnumerable<string> names)
    {
        foreach (var name in names)
        {
            Loaded.Remove(name);
            if (Folder is null)
            {
                continue;
            }

            var path = Path.Combine(Folder, name);
            if (!PlayerFileReader.TryRead(path, MaxPictureBytes, out var bytes, out var problem))
            {
                if (problem is not null)
                {
                    Warnings.Report($"The picture '{path}' cannot be used ({problem}); it is left out.");
                }

                continue;
            }

            if (AssetDecoder.PictureSize(bytes) is not { } size || (long)size.Width * size.Height > MaxPicturePixels)
            {
                Warnings.Report($"The picture '{path}' is not a picture of at most {MaxPicturePixels / 1_000_000} megapixels; it is left out.");
            }
            else if (AssetDecoder.Decode(typeof(Sprite), name, bytes) is Sprite sprite)
            {
                Loaded[name] = sprite;
            }
            else
            {
                Warnings.Report($"The picture '{path}' could not be decoded; it is left out.");
            }
        }
    }

    /// <summary>The registered picture <paramref name="name"/>, or none.</summary>
    public static Sprite? Find(string name) => Loaded.GetValueOrDefault(name);

    public static void Clear() => Loaded.Clear();
}
