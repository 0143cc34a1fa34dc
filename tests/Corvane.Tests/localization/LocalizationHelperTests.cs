using System.Text;
using Corvane.Core;
using Corvane.Graphics;
using Corvane.Localization;
using Corvane.Tests.Assets;
using Corvane.UI.UIs;
using static Corvane.Tests.Assets.AssetFixture;

namespace Corvane.Tests.Localization;

public sealed class LocalizationHelperTests : IDisposable
{
    private const string English = """{ "CultureInfo": "en-US", "Greeting": "Hello", "Score": "Score {0} of {1}", "Plain": "No places {here", "Flag": "flag_en.png" }""";
    private const string German = """{ "CultureInfo": "de-DE", "Greeting": "Hallo", "Score": "Punkte {0} von {1}" }""";

    private readonly AssetFixture _assets = new();

    public LocalizationHelperTests()
    {
        LocalizationHelper.Clear();
    }

    public void Dispose() => _assets.Dispose();

    [Fact]
    public void LanguageWithoutATable_UsesEnglish_CachedUnderTheEnglishKey()
    {
        LoadTables();
        LocalizationHelper.SystemLanguageSource = () => SystemLanguage.Catalan;

        var table = LocalizationHelper.Get("regions");

        Assert.Equal("Hello", table.GetString("Greeting", ""));
        Assert.True(LocalizationHelper.IsLoaded("regions_English"));
        Assert.False(LocalizationHelper.IsLoaded("regions_Catalan"));
        Assert.Same(table, LocalizationHelper.Get(""));
    }

    [Fact]
    public void LanguageWithATable_UsesIt_AndItsCulture()
    {
        LoadTables();
        LocalizationHelper.SystemLanguageSource = () => SystemLanguage.German;

        var table = LocalizationHelper.Get("regions");

        Assert.Equal("Hallo", table.GetString("Greeting", ""));
        Assert.Equal("Punkte 2,5 von 3", table.GetFormatString("Score", 2.5, 3));
        Assert.Equal("de-DE", table.GetCultureInfo().Name);
        Assert.True(LocalizationHelper.IsLoaded("regions_German"));
    }

    [Theory]
    [InlineData("", "", "")]
    [InlineData("", "fallback", "fallback")]
    [InlineData("Greeting", "", "Hello")]
    [InlineData("Greeting", "fallback", "Hello")]
    [InlineData("Missing_Key", "", "Missing_Key")]
    [InlineData("Missing_Key", "fallback", "fallback")]
    public void GetString_AnswersEmptyAndMissingKeys(string key, string defaultValue, string expected)
    {
        LoadTables();
        LocalizationHelper.SystemLanguageSource = () => SystemLanguage.English;

        Assert.Equal(expected, LocalizationHelper.Get("regions").GetString(key, defaultValue));
    }

    [Fact]
    public void GetFormatString_FillsNumberedPlaceholders_AndLeavesOtherTextAlone()
    {
        LoadTables();
        var table = LocalizationHelper.Get("regions");

        Assert.Equal("Score 2.5 of 3", table.GetFormatString("Score", 2.5, 3));
        Assert.Equal("Score 7 of {1}", table.GetFormatString("Score", 7));
        Assert.Equal("No places {here", table.GetFormatString("Plain", 1));
        Assert.Equal(["CultureInfo", "Greeting", "Score", "Plain", "Flag"], table.GetKeys());
    }

    [Fact]
    public void NoEnglishTable_ReportsTheMissingFile_AndAnswersKeysWithThemselves()
    {
        var table = LocalizationHelper.Get("regions");

        Assert.Contains("Missing 'English.json', error in 'LocalizationHelper'", _assets.Messages);
        Assert.Equal("Greeting", table.GetString("Greeting", ""));
        Assert.Equal("en-US", table.GetCultureInfo().Name);
    }

    [Fact]
    public void LabelsAndImages_ShowTheirTranslationWhenCreated()
    {
        LoadTables();
        var node = new Node("Title");
        var text = node.AddComponent<Text>();
        node.AddComponent(new LocalizationLabel { key = "Greeting" });
        var quiet = new Node("Quiet");
        var quietText = quiet.AddComponent(new Text { Content = "kept" });
        var quietLabel = quiet.AddComponent(new LocalizationLabel { key = "Score", onAwake = false });
        var flag = new Node("Flag");
        var image = flag.AddComponent<Image>();
        flag.AddComponent<UIImage>();
        flag.AddComponent(new LocalizationImage { key = "Flag", onAwake = false });

        Assert.Equal("Hello", text.Content);
        Assert.Equal("kept", quietText.Content);
        quietLabel.SetText(2, 8);
        Assert.Equal("Score 2 of 8", quietText.Content);
        Assert.Equal("flag_en", image.Sprite?.Name);
    }

    [Fact]
    public void ShippedEnglishTable_HasItsCulture()
    {
        var file = Path.Combine(RepositoryRoot(), "assets", "regions", "English.json");
        _assets.Bundle("config.assetbundle", ("assets/regions/english.json", File.ReadAllBytes(file)));
        _assets.Load("config.assetbundle");

        var table = LocalizationHelper.Get("regions");

        Assert.Equal("en-US", table.GetString("CultureInfo", ""));
        Assert.Empty(_assets.Messages);
    }

    private void LoadTables()
    {
        _assets.Bundle("config.assetbundle",
            ("assets/regions/english.json", Encoding.UTF8.GetBytes(English)),
            ("assets/regions/german.json", Encoding.UTF8.GetBytes(German)),
            Png("assets/flags/flag_en.png"));
        _assets.Load("config.assetbundle");
    }

    private static string RepositoryRoot()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
        {
            if (File.Exists(Path.Combine(folder.FullName, "Spider.slnx")))
            {
                return folder.FullName;
            }
        }

        throw new InvalidOperationException("The tests run outside the repository.");
    }
}
