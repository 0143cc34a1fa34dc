using Corvane.Assets;
using Corvane.Graphics;
using Corvane.Helpers;

namespace Spider.Scenes;

/// <summary>
/// The player's own pictures (card back, backgrounds) kept as files in the user data folder. Registered
/// names are read once into sprites; a missing or damaged file is simply not there.
/// </summary>
public static class PersonalPictures
{
    private static readonly Dictionary<string, Sprite> Loaded = new(StringComparer.Ordinal);

    /// <summary>Where the pictures are kept; the host sets it to the user data folder.</summary>
    public static string? Folder { get; set; }

    /// <summary>Reads each named picture that exists in <see cref="Folder"/>, replacing what was read before.</summary>
    public static void Register(IEnumerable<string> names)
    {
        foreach (var name in names)
        {
            Loaded.Remove(name);
            if (Folder is null || Path.Combine(Folder, name) is not { } path || !File.Exists(path))
            {
                continue;
            }

            try
            {
                if (AssetDecoder.Decode(typeof(Sprite), name, File.ReadAllBytes(path)) is Sprite sprite)
                {
                    Loaded[name] = sprite;
                }
                else
                {
                    Warnings.Report($"The picture '{path}' could not be decoded; it is left out.");
                }
            }
            catch (IOException e)
            {
                Warnings.Report($"The picture '{path}' could not be read ({e.Message}); it is left out.");
            }
        }
    }

    /// <summary>The registered picture <paramref name="name"/>, or none.</summary>
    public static Sprite? Find(string name) => Loaded.GetValueOrDefault(name);

    public static void Clear() => Loaded.Clear();
}
