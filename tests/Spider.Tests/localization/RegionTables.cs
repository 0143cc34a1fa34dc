using System.Text.Json;
using System.Text.RegularExpressions;

namespace Spider.Tests.Localization;

/// <summary>The translation tables of assets/regions, read straight from the working copy.</summary>
internal static partial class RegionTables
{
    public static string RepositoryRoot { get; } = FindRepositoryRoot();

    public static string Folder { get; } = Path.Combine(RepositoryRoot, "assets", "regions");

    /// <summary>The language of every table file, English first.</summary>
    public static IReadOnlyList<string> Languages { get; } =
        [.. Directory.GetFiles(Folder, "*.json").Select(file => Path.GetFileNameWithoutExtension(file)).OrderBy(name => name != "English").ThenBy(name => name, StringComparer.Ordinal)];

    public static TheoryData<string> LanguageCases => [.. Languages];

    public static TheoryData<string> TranslationCases => [.. Languages.Where(language => language != "English")];

    /// <summary>
    /// The table of <paramref name="language"/> in file order; throws <see cref="InvalidDataException"/>
    /// when the file is not one JSON object of unique keys with text values.
    /// </summary>
    public static IReadOnlyDictionary<string, string> Read(string language)
    {
        var file = Path.Combine(Folder, language + ".json");
        using var document = JsonDocument.Parse(File.ReadAllText(file));
        if (document.RootElement.ValueKind != JsonValueKind.Object)
        {
            throw new InvalidDataException($"{language}.json is not a JSON object.");
        }

        var table = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var member in document.RootElement.EnumerateObject())
        {
            if (member.Value.ValueKind != JsonValueKind.String)
            {
                throw new InvalidDataException($"{language}.json: '{member.Name}' is not a text.");
            }

            if (!table.TryAdd(member.Name, member.Value.GetString()!))
            {
                throw new InvalidDataException($"{language}.json: '{member.Name}' appears twice.");
            }
        }

        return table;
    }

    /// <summary>The keys listed in keys.txt, in order; blank lines and # comments are skipped.</summary>
    public static IReadOnlyList<string> ListedKeys() =>
        [.. File.ReadAllLines(Path.Combine(Folder, "keys.txt")).Select(line => line.Trim()).Where(line => line.Length > 0 && !line.StartsWith('#'))];

    /// <summary>The numbered placeholders of a translation, {0}, {1}…, each once and in ascending order.</summary>
    public static IReadOnlyList<int> Placeholders(string text) =>
        [.. Placeholder().Matches(text).Select(match => int.Parse(match.Groups[1].Value, System.Globalization.CultureInfo.InvariantCulture)).Distinct().Order()];

    [GeneratedRegex(@"\{(\d+)\}")]
    private static partial Regex Placeholder();

    private static string FindRepositoryRoot()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
        {
            if (File.Exists(Path.Combine(folder.FullName, "Spider.slnx")))
            {
                return folder.FullName;
            }
        }

        throw new DirectoryNotFoundException($"No Spider.slnx above {AppContext.BaseDirectory}.");
    }
}
