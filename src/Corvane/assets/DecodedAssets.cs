namespace Corvane.Assets;

/// <summary>The assets already decoded from one archive, by entry and kind, so each file is decoded once.</summary>
internal sealed class DecodedAssets
{
    private readonly Dictionary<(string Entry, Type Kind), object?> _assets = [];

    public T? Get<T>(string entry, Func<byte[]?> read)
        where T : class
    {
        var key = (entry, typeof(T));
        if (!_assets.TryGetValue(key, out var asset))
        {
            asset = read() is { } bytes ? AssetDecoder.Decode(typeof(T), entry, bytes) : null;
            _assets[key] = asset;
        }

        return asset as T;
    }
}
