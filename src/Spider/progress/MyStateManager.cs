using Corvane.Core;
using Corvane.Storage;

namespace Spider.Progress;

/// <summary>
/// The running engine's preference store, which every record owner reads and writes. The host chooses the
/// store with <see cref="Use"/> at start-up; until then (and in every new engine) values live in memory only.
/// </summary>
public static class MyStateManager
{
    public static PreferenceStore Store => Engine.Current.Services.Get<ChosenStore>().Store;

    /// <summary>Makes <paramref name="store"/> the store behind every operation of the running engine.</summary>
    public static void Use(PreferenceStore store) =>
        Engine.Current.Services.Get<ChosenStore>().Store = store ?? throw new ArgumentNullException(nameof(store));

    public static void DeleteAll() => Store.DeleteAll();

    public static void DeleteKey(string key) => Store.DeleteKey(key);

    public static float GetFloat(string key) => Store.GetFloat(key);

    public static float GetFloat(string key, float defaultValue) => Store.GetFloat(key, defaultValue);

    public static int GetInt(string key) => Store.GetInt(key);

    public static int GetInt(string key, int defaultValue) => Store.GetInt(key, defaultValue);

    public static string GetString(string key) => Store.GetString(key);

    public static string GetString(string key, string defaultValue) => Store.GetString(key, defaultValue);

    /// <summary>The value under <paramref name="key"/> as text whatever its kind; see <see cref="PreferenceStore.GetAnyAsText"/>.</summary>
    public static string GetAnyAsText(string key) => Store.GetAnyAsText(key);

    public static bool HasKey(string key) => Store.HasKey(key);

    /// <summary>Flushes every write since the last flush to disk, waiting a moment for another program that holds the file.</summary>
    public static bool Save() => Store.Save();

    /// <summary>Flushes every write since the last flush to disk unless another program holds the file; then they stay due.</summary>
    public static bool SaveWithoutWaiting() => Store.SaveWithoutWaiting();

    public static void SetFloat(string key, float value) => Store.SetFloat(key, value);

    public static void SetInt(string key, int value) => Store.SetInt(key, value);

    public static void SetString(string key, string value) => Store.SetString(key, value);

    private sealed class ChosenStore
    {
        public PreferenceStore Store { get; set; } = PreferenceStore.InMemory();
    }
}
