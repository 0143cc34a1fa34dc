using System.IO.Compression;
using Corvane.Core;

namespace Corvane.Assets;

/// <summary>
/// A packed bundle: a zip file whose entries are assets named by their full lower-case paths
/// (assets/cards/suit_2/club_1.png). An asset is looked up by that path or by its plain file name.
/// Loaded bundles are listed in <see cref="Loaded"/> until unloaded.
/// </summary>
public sealed class AssetBundle
{
    private static readonly List<AssetBundle> LoadedList = [];

    private readonly Dictionary<string, byte[]> _entries;
    private readonly Dictionary<string, string> _byFileName = [];
    private readonly Dictionary<string, string> _byStem = [];
    private readonly string[] _names;
    private readonly DecodedAssets _decoded;

    static AssetBundle()
    {
        SingletonRegistry.Register(() => LoadedList.Clear());
    }

    private AssetBundle(string name, Dictionary<string, byte[]> entries)
    {
        Name = name;
        _entries = entries;
        _names = [.. entries.Keys];
        _decoded = new DecodedAssets(entry => _entries.GetValueOrDefault(entry));
        foreach (var entry in _names)
        {
            var fileName = entry[(entry.LastIndexOf('/') + 1)..];
            _byFileName.TryAdd(fileName, entry);
            _byStem.TryAdd(Path.GetFileNameWithoutExtension(fileName), entry);
        }
    }

    /// <summary>The bundle's file name, for example suit_2.assetbundle.</summary>
    public string Name { get; }

    public static IReadOnlyList<AssetBundle> Loaded => LoadedList;

    /// <summary>Reads the zip file at <paramref name="path"/>; throws <see cref="IOException"/> or <see cref="InvalidDataException"/> when it cannot be read.</summary>
    public static AssetBundle Read(string path)
    {
        var entries = new Dictionary<string, byte[]>(StringComparer.Ordinal);
        using (var zip = ZipFile.OpenRead(path))
        {
            foreach (var entry in zip.Entries)
            {
                if (entry.FullName.EndsWith('/'))
                {
                    continue;
                }

                using var stream = entry.Open();
                using var bytes = new MemoryStream((int)entry.Length);
                stream.CopyTo(bytes);
                entries[entry.FullName.Replace('\\', '/').ToLowerInvariant()] = bytes.ToArray();
            }
        }

        return new AssetBundle(Path.GetFileName(path), entries);
    }

    /// <summary>Adds the bundle to <see cref="Loaded"/>.</summary>
    public void MarkLoaded()
    {
        if (!LoadedList.Contains(this))
        {
            LoadedList.Add(this);
        }
    }

    /// <summary>Removes the bundle from <see cref="Loaded"/>; assets already taken from it stay usable.</summary>
    public void Unload() => LoadedList.Remove(this);

    /// <summary>Every asset's full lower-case path, in packing order.</summary>
    public IReadOnlyList<string> GetAllAssetNames() => _names;

    /// <summary>
    /// Whether the bundle has an asset with this full path or this plain file name (any letter case); a plain
    /// name without an extension also names the asset of that name with any extension ("hint_light" for
    /// hint_light.png), as packed asset names do.
    /// </summary>
    public bool Contains(string name) => Resolve(name) is not null;

    /// <summary>The asset <paramref name="name"/> (full path or plain file name) as T, or null.</summary>
    public T? LoadAsset<T>(string name)
        where T : class =>
        Resolve(name) is { } entry ? _decoded.Get<T>(entry) : null;

    private string? Resolve(string name)
    {
        var lower = name.ToLowerInvariant();
        if (_entries.ContainsKey(lower))
        {
            return lower;
        }

        return _byFileName.GetValueOrDefault(lower)
            ?? (Path.HasExtension(lower) || lower.Contains('/') ? null : _byStem.GetValueOrDefault(lower));
    }
}
