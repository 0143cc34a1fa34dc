using Corvane.Core;

namespace Corvane.Assets;

/// <summary>
/// Base of the configuration assets of type T, each loaded once per file name and kept by the running
/// engine. A name that was not found is remembered as none, and not looked up again until <see cref="Dispose"/>.
/// </summary>
public abstract class ScriptConfig<T> : ConfigurationAsset
    where T : ScriptConfig<T>
{
    private static Dictionary<string, T?> Loaded => Engine.Current.Services.Get<LoadedConfigs>().ByName;

    /// <summary>The configuration asset <paramref name="fileName"/>, or null when there is none.</summary>
    public static T? Get(string fileName)
    {
        var loaded = Loaded;
        lock (loaded)
        {
            if (!loaded.TryGetValue(fileName, out var config))
            {
                config = LoaderHelper.Get().GetAsset<T>(fileName);
                config?.Name = fileName;
                loaded[fileName] = config;
            }

            return config;
        }
    }

    /// <summary>"{T}.asset", for example ThemeConfig.asset.</summary>
    public static T? GetDefault() => Get($"{typeof(T).Name}.asset");

    /// <summary>"{platform folder}/{T}.asset", for example Desktop/LocalConfig.asset.</summary>
    public static T? GetPlatformDefault() => Get($"{LoaderHelper.PlatformFolder}/{typeof(T).Name}.asset");

    /// <summary>Forgets the entry for <paramref name="fileName"/>; the next <see cref="Get"/> loads it again.</summary>
    public static void Dispose(string fileName)
    {
        var loaded = Loaded;
        lock (loaded)
        {
            loaded.Remove(fileName);
        }
    }

    /// <summary>Drops this asset; its entry is forgotten.</summary>
    public void Destroy() => Dispose(Name);

    private sealed class LoadedConfigs
    {
        public Dictionary<string, T?> ByName { get; } = new(StringComparer.Ordinal);
    }
}
