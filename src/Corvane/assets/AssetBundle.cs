using System.IO.Compression;
using Corvane.Core;
using Corvane.Storage;

namespace Corvane.Assets;

/// <summary>
/// A packed bundle: a zip file whose entries are assets named by their full lower-case paths
/// (assets/cards/suit_2/club_1.png). An asset is looked up by that path or by its plain file name.
/// The file stays open and an entry's bytes are read only when its asset is first asked for, so the
/// packed bytes of assets already decoded (the pictures, most of a bundle) are not kept in memory.
/// Loaded bundles are listed in <see cref="Loaded"/>, the running engine's list, until unloaded.
/// </summary>
public sealed class AssetBundle
{
    /// <summary>Read under its own lock: the archive reads through one file position.</summary>
    private readonly ZipArchive _archive;
    private readonly Dictionary<string, ZipArchiveEntry> _entries;
    private readonly Dictionary<string, string> _byFileName = [];
    private readonly Dictionary<string, string> _byStem = [];
    private readonly string[] _names;
    private readonly DecodedAssets _decoded;

    private AssetBundle(string name, ZipArchive archive, Dictionary<string, ZipArchiveEntry> entries)
    {
        Name = name;
        _archive = archive;
        _entries = entries;
        _names = [.. entries.Keys];
        _decoded = new DecodedAssets(ReadEntry);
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

    private static List<AssetBundle> LoadedList => Engine.Current.Services.Get<LoadedBundles>().Bundles;

    /// <summary>Opens the zip file at <paramref name="path"/>; throws <see cref="IOException"/> or <see cref="InvalidDataException"/> when it cannot be read.</summary>
    public static AssetBundle Read(string path)
    {
        var archive = ZipFile.OpenRead(path);
        try
        {
            var entries = new Dictionary<string, ZipArchiveEntry>(StringComparer.Ordinal);
            foreach (var entry in archive.Entries)
            {
                if (entry.FullName.EndsWith('/'))
                {
                    continue;
                }

                entries[entry.FullName.Replace('\\', '/').ToLowerInvariant()] = entry;
            }

            return new AssetBundle(Path.GetFileName(path), archive, entries);
        }
        catch
        {
            archive.Dispose();
            throw;
        }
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

    /// <summary>The bytes of <paramref name="entry"/>; none, with a warning, when the file can no longer be read.</summary>
    private byte[]? ReadEntry(string entry)
    {
        if (!_entries.TryGetValue(entry, out var zipEntry))
        {
            return null;
        }

        try
        {
            lock (_archive)
            {
                using var stream = zipEntry.Open();
                using var bytes = new MemoryStream((int)zipEntry.Length);
                stream.CopyTo(bytes);
                return bytes.ToArray();
            }
        }
        catch (Exception e) when (e is IOException or InvalidDataException)
        {
            Warnings.Report($"The asset '{entry}' of {Name} could not be read ({e.Message}).");
            return null;
        }
    }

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

    private sealed class LoadedBundles
    {
        public List<AssetBundle> Bundles { get; } = [];
    }
}
