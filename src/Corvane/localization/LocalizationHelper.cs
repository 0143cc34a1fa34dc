using System.Globalization;
using System.Text.Json;
using System.Text.RegularExpressions;
using Corvane.Assets;
using Corvane.Storage;

namespace Corvane.Localization;

/// <summary>
/// One localization table: the translations of one table name in one language, read from the text
/// asset "{table}/{language}.json" and kept by the running engine until <see cref="Clear"/>. The device language without a
/// table falls back to English.
/// </summary>
public sealed partial class LocalizationHelper
{
    private const string DefaultTable = "regions";

    internal readonly Dictionary<string, string> dictionarys = new(StringComparer.Ordinal);

    private LocalizationHelper()
    {
    }

    /// <summary>Tells the device language; read at every <see cref="Get"/>. Tests replace it.</summary>
    public static Func<SystemLanguage> SystemLanguageSource
    {
        get => Running.LanguageSource;
        set => Running.LanguageSource = value;
    }

    // Tables come from the loaded bundles, which a new engine starts without.
    private static Dictionary<string, LocalizationHelper> Tables => Running.Tables;

    private static RunningTables Running => Core.Engine.Current.Services.Get<RunningTables>();

    /// <summary>
    /// The table <paramref name="path"/> ("regions" when empty) in the device language, else in English.
    /// When not even the English file exists, a warning is reported and an empty table answers every key
    /// with the key itself.
    /// </summary>
    public static LocalizationHelper Get(string? path)
    {
        var table = string.IsNullOrEmpty(path) ? DefaultTable : path;
        var language = SystemLanguageSource();
        if (!LoaderHelper.Get().IsAssetInMemory(FileName(table, language)))
        {
            language = SystemLanguage.English;
        }

        var cacheKey = CacheKey(table, language);
        if (Tables.TryGetValue(cacheKey, out var loaded))
        {
            return loaded;
        }

        var helper = new LocalizationHelper();
        if (LoaderHelper.Get().GetAsset<TextAsset>(FileName(table, language)) is not { } asset)
        {
            Warnings.Report($"Missing '{language}.json', error in 'LocalizationHelper'");
        }
        else
        {
            helper.Fill(asset);
        }

        Tables[cacheKey] = helper;
        return helper;
    }

    /// <summary>"{table}_{language}", the key a loaded table is kept under.</summary>
    public static string CacheKey(string table, SystemLanguage language) => $"{table}_{language}";

    /// <summary>Whether a table is kept under <paramref name="cacheKey"/>.</summary>
    public static bool IsLoaded(string cacheKey) => Tables.ContainsKey(cacheKey);

    /// <summary>Forgets every loaded table.</summary>
    public static void Clear() => Tables.Clear();

    /// <summary>
    /// The translation of <paramref name="key"/>. An empty key gives <paramref name="defaultVault"/>; a
    /// missing key gives the key itself when <paramref name="defaultVault"/> is empty, else the default.
    /// </summary>
    public string GetString(string key, string defaultVault)
    {
        if (string.IsNullOrEmpty(key))
        {
            return defaultVault;
        }

        if (dictionarys.TryGetValue(key, out var translation))
        {
            return translation;
        }

        return string.IsNullOrEmpty(defaultVault) ? key : defaultVault;
    }

    /// <summary>The translation with {0}, {1}, … replaced by <paramref name="args"/>; placeholders without an argument stay.</summary>
    public string GetFormatString(string key, params object?[] args)
    {
        var culture = GetCultureInfo();
        return Placeholder().Replace(GetString(key, ""), match =>
            int.TryParse(match.Groups[1].ValueSpan, NumberStyles.None, CultureInfo.InvariantCulture, out var index) && index < args.Length
                ? Convert.ToString(args[index], culture) ?? ""
                : match.Value);
    }

    /// <summary>The culture named by the table's "CultureInfo" entry, en-US when it has none or an unknown one.</summary>
    public CultureInfo GetCultureInfo()
    {
        var name = GetString("CultureInfo", "en-US");
        try
        {
            return CultureInfo.GetCultureInfo(name);
        }
        catch (CultureNotFoundException)
        {
            Warnings.Report($"The culture '{name}' of a localization table is unknown; en-US is used.");
            return CultureInfo.GetCultureInfo("en-US");
        }
    }

    public IReadOnlyCollection<string> GetKeys() => dictionarys.Keys;

    private static string FileName(string table, SystemLanguage language) => $"{table}/{language}.json";

    [GeneratedRegex(@"\{(\d+)\}")]
    private static partial Regex Placeholder();

    private void Fill(TextAsset asset)
    {
        try
        {
            using var document = JsonDocument.Parse(asset.Text, new JsonDocumentOptions { AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip });
            if (document.RootElement.ValueKind != JsonValueKind.Object)
            {
                throw new JsonException("the table is not a JSON object");
            }

            foreach (var member in document.RootElement.EnumerateObject())
            {
                dictionarys[member.Name] = member.Value.ValueKind == JsonValueKind.String ? member.Value.GetString()! : member.Value.GetRawText();
            }
        }
        catch (JsonException e)
        {
            Warnings.Report($"The localization table '{asset.Name}' could not be read ({e.Message}); its keys show as themselves.");
        }
    }

    private sealed class RunningTables
    {
        public Dictionary<string, LocalizationHelper> Tables { get; } = new(StringComparer.Ordinal);

        public Func<SystemLanguage> LanguageSource { get; set; } = SystemLocale.Read;
    }
}
