using Corvane.Storage;

namespace Corvane.Assets;

/// <summary>Loading the bundles at start-up and indexing their names.</summary>
public sealed partial class LoaderHelper
{
    private readonly List<AssetBundle> _releasedWhenLoaded = [];

    /// <summary>Further names under which the assets of matching bundles are found; the game gives them before loading.</summary>
    public List<BundleIndexRule> IndexRules { get; } = [];

    /// <summary>
    /// Bundles whose pictures are kept as sprites under their file names (any case); such a bundle is released
    /// once every bundle of the load is in, its sprites staying. The game says which, before loading.
    /// </summary>
    public Func<string, bool> KeepsPicturesOf { get; set; } = _ => false;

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
            var task = AssetBundleTask.Create($"{PlatformFolder}/{name}", DownloadStyle.ReadOrDownload);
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
                    foreach (var released in _releasedWhenLoaded)
                    {
                        released.Unload();
                    }

                    _releasedWhenLoaded.Clear();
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
        foreach (var rule in IndexRules.Where(rule => rule.AppliesTo(name)))
        {
            foreach (var asset in bundle.GetAllAssetNames())
            {
                if (rule.NameFor(asset) is { } key && bundle.Contains(LastPart(asset)))
                {
                    paths.TryAdd(key, new AssetConfig(bundle.Name, LastPart(asset)));
                }
            }
        }

        if (KeepsPicturesOf(name))
        {
            foreach (var asset in bundle.GetAllAssetNames())
            {
                var key = LastPart(asset);
                if (!map.ContainsKey(key) && bundle.LoadAsset<Core.Sprite>(asset) is { } sprite)
                {
                    map[key] = sprite;
                }
            }

            _releasedWhenLoaded.Add(bundle);
        }
    }
}
