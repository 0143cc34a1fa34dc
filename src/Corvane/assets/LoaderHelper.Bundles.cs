using Corvane.Assets;
using Corvane.Platform;
using Corvane.Tasks;

namespace Corvane.Helpers;

/// <summary>Loading the bundles at start-up and indexing their names.</summary>
public sealed partial class LoaderHelper
{
    private static readonly string[] SuitWords = ["club", "diamond", "heart", "spade"];

    private AssetBundle? _themeBundle;

    /// <summary>
    /// Loads the named bundles one after another from the platform folder and calls
    /// <paramref name="callback"/> once, when all are loaded. A bundle that cannot be read stops the
    /// loading: <paramref name="failed"/> (or, without it, <see cref="Warnings"/>) gets a message naming
    /// it, and <paramref name="callback"/> is never called.
    /// </summary>
    public void LoadBundles(IReadOnlyList<string> bundles, Action callback, Action<string>? failed = null)
    {
        Action? pending = callback;
        foreach (var name in bundles)
        {
            var task = AssetBundleTask.Create($"{PlatformHelper.GetRootPath()}/{name}", DownloadStyle.ReadOrDownload);
            task.AddListener((_, bundle) =>
            {
                if (bundle is null)
                {
                    (failed ?? Warnings.Report)($"The asset bundle '{task.TaskId}' could not be read ({task.Error ?? "no bundle"}); start-up cannot go on.");
                    return;
                }

                task.Node.Destroy();
                if (bundles.All(b => AssetBundle.Loaded.Any(loaded => FileHelper.IsSameFile(b, loaded.Name))))
                {
                    _themeBundle?.Unload();
                    _themeBundle = null;
                    var complete = pending;
                    pending = null;
                    complete?.Invoke();
                }

                Index(name, bundle);
            });
        }
    }

    private void Index(string name, AssetBundle bundle)
    {
        if (name.Contains("suit", StringComparison.Ordinal))
        {
            foreach (var asset in bundle.GetAllAssetNames())
            {
                IndexCardFront(bundle, asset);
            }
        }

        if (name.Contains("local", StringComparison.Ordinal))
        {
            foreach (var asset in bundle.GetAllAssetNames())
            {
                IndexLocal(bundle, asset);
            }
        }

        if (name.Contains("themeui", StringComparison.Ordinal))
        {
            foreach (var asset in bundle.GetAllAssetNames())
            {
                var key = LastPart(asset);
                if (!map.ContainsKey(key) && bundle.LoadAsset<Graphics.Sprite>(asset) is { } sprite)
                {
                    map[key] = sprite;
                }
            }

            _themeBundle = bundle;
        }
    }

    /// <summary>assets/…/suit_2/club_1.png is indexed as Suit_2/Club_1.png.</summary>
    private void IndexCardFront(AssetBundle bundle, string asset)
    {
        var parts = asset.Split('/');
        if (parts.Length < 2)
        {
            return;
        }

        var file = parts[^1];
        var word = SuitWords.FirstOrDefault(w => file.Contains(w, StringComparison.Ordinal));
        var key = parts[^2].Replace('s', 'S') + "/" + (word is null ? file : file.Replace(word, char.ToUpperInvariant(word[0]) + word[1..], StringComparison.Ordinal));
        AddToIndex(bundle, key, parts[^1]);
    }

    /// <summary>Card fronts of the first style as in a suit bundle; assets/…/poker/x.png as Poker/x.png.</summary>
    private void IndexLocal(AssetBundle bundle, string asset)
    {
        if (asset.Contains("suit_1/", StringComparison.Ordinal))
        {
            IndexCardFront(bundle, asset);
            return;
        }

        var parts = asset.Split('/');
        if (parts.Length >= 2 && asset.Contains("poker/", StringComparison.Ordinal))
        {
            AddToIndex(bundle, parts[^2].Replace('p', 'P') + "/" + parts[^1], parts[^1]);
        }
    }

    private void AddToIndex(AssetBundle bundle, string key, string fileName)
    {
        if (bundle.Contains(fileName))
        {
            paths.TryAdd(key, new AssetConfig(bundle.Name, fileName));
        }
    }
}
