namespace Corvane.Assets;

/// <summary>The assets already decoded from one archive, by entry and kind, so each file is decoded once.</summary>
/// <param name="read">The bytes of an entry of the archive, or null when it has no such entry.</param>
internal sealed class DecodedAssets(Func<string, byte[]?> read)
{
    private readonly Dictionary<(string Entry, Type Kind), object?> _assets = [];

    public T? Get<T>(string entry)
        where T : class
    {
        var key = (entry, typeof(T));
        if (!_assets.TryGetValue(key, out var asset))
        {
            asset = read(entry) is { } bytes ? AssetDecoder.Decode(typeof(T), entry, bytes, read) : null;
            _assets[key] = asset;
        }

        return asset as T;
    }
}
