using Corvane.Core;
using Corvane.Graphics;
using Corvane.Storage;
using Corvane.UI.UIs;

namespace Corvane.Assets;

/// <summary>
/// Every asset by name: the sprites kept from bundles, then the name index, then a search of every
/// loaded bundle, then the built-in resources.
/// </summary>
public sealed partial class LoaderHelper : SingletonClass<LoaderHelper>
{
    /// <summary>The name index: requested name (exact case) to where it was found.</summary>
    internal readonly Dictionary<string, AssetConfig> paths = new(StringComparer.Ordinal);

    /// <summary>The sprite map: lower-case file name to a sprite kept from a bundle the game named (<see cref="KeepsPicturesOf"/>).</summary>
    internal readonly Dictionary<string, Sprite> map = new(StringComparer.Ordinal);

    /// <summary>The folder of this platform's bundles and configuration assets, below <see cref="StreamingAssetsPath"/>.</summary>
    public const string PlatformFolder = "Desktop";

    private static readonly string DefaultStreamingAssetsPath = Path.Combine(AppContext.BaseDirectory, "StreamingAssets");

    /// <summary>The folder holding the platform folder of bundles ("Desktop/"); the host sets it for the engine's run.</summary>
    public static string StreamingAssetsPath
    {
        get => (Engine.IsRunning ? Engine.Current.Services.Get<Sources>().StreamingAssetsPath : null) ?? DefaultStreamingAssetsPath;
        set => Engine.Current.Services.Get<Sources>().StreamingAssetsPath = value;
    }

    /// <summary>The resources shipped with the host; the host sets them for the engine's run.</summary>
    public static BuiltInResources Resources
    {
        get => (Engine.IsRunning ? Engine.Current.Services.Get<Sources>().Resources : null) ?? BuiltInResources.Empty;
        set => Engine.Current.Services.Get<Sources>().Resources = value;
    }

    /// <summary>Pictures named on screens (<see cref="UIImage"/>) are looked up here from the first use of the loader on.</summary>
    protected override void Init() => UIImage.SpriteLookup = name => Get().GetAsset<Sprite>(name);

    /// <summary>The asset <paramref name="fileName"/> as T, or null when it is nowhere or is not a T.</summary>
    public T? GetAsset<T>(string fileName)
        where T : class
    {
        if (typeof(T) == typeof(NodeTemplate) && !Path.HasExtension(fileName))
        {
            fileName += NodeTemplate.Extension;
        }

        var lower = fileName.ToLowerInvariant();
        if (map.TryGetValue(lower, out var sprite))
        {
            return sprite as T;
        }

        if (paths.TryGetValue(fileName, out var config))
        {
            if (FindLoaded(config.assetbundle) is { } indexed && indexed.Contains(config.assetName))
            {
                return indexed.LoadAsset<T>(config.assetName);
            }

            paths.Remove(fileName);
        }

        var lastPart = LastPart(lower);
        foreach (var bundle in AssetBundle.Loaded)
        {
            if (!bundle.Contains(lastPart))
            {
                continue;
            }

            var assetName = bundle.Contains(lower)
                ? lower
                : bundle.GetAllAssetNames().FirstOrDefault(name => FileHelper.IsSameFile(lower, name));
            if (assetName is not null)
            {
                paths[fileName] = new AssetConfig(bundle.Name, assetName);
                return bundle.LoadAsset<T>(assetName);
            }
        }

        return Resources.Load<T>(FileHelper.GetFileNameWithoutExtension(WithoutResourcesFolder(fileName)));
    }

    /// <summary>Whether <see cref="GetAsset{T}"/> finds <paramref name="fileName"/> without reading anything new.</summary>
    public bool IsAssetInMemory(string fileName)
    {
        if (map.ContainsKey(fileName.ToLowerInvariant()))
        {
            return true;
        }

        var lastPart = LastPart(fileName);
        foreach (var bundle in AssetBundle.Loaded)
        {
            if (bundle.Contains(fileName)
                || (bundle.Contains(lastPart) && bundle.GetAllAssetNames().Any(name => FileHelper.IsSameFile(fileName, name))))
            {
                return true;
            }
        }

        return Resources.Contains(FileHelper.GetFileNameWithoutExtension(fileName));
    }

    private static AssetBundle? FindLoaded(string bundleName) =>
        AssetBundle.Loaded.FirstOrDefault(bundle => bundle.Name == bundleName);

    private static string LastPart(string path) => path[(path.LastIndexOf('/') + 1)..];

    private static string WithoutResourcesFolder(string fileName)
    {
        const string folder = "Resources/";
        if (fileName.StartsWith(folder, StringComparison.Ordinal))
        {
            return fileName[folder.Length..];
        }

        var inside = fileName.IndexOf("/" + folder, StringComparison.Ordinal);
        return inside >= 0 ? fileName[(inside + folder.Length + 1)..] : fileName;
    }

    /// <summary>Where one run of the engine finds its bundles and built-in resources.</summary>
    private sealed class Sources
    {
        public string? StreamingAssetsPath { get; set; }

        public BuiltInResources? Resources { get; set; }
    }
}
