using Corvane.Assets;
using Corvane.Core;
using Corvane.Graphics;
using Corvane.Scenes;
using static Corvane.Tests.Assets.AssetFixture;

namespace Corvane.Tests.Assets;

public sealed class LoaderHelperTests : IDisposable
{
    private const string Template = """{ "components": [ { "type": "Image" } ] }""";

    private readonly AssetFixture _assets = new();

    public LoaderHelperTests()
    {
        // Names of a caller's choosing: the folder and file in upper case, for the bundles named "cards".
        _assets.Loader.IndexRules.Add(new BundleIndexRule(
            bundle => bundle.StartsWith("cards", StringComparison.Ordinal),
            asset => asset.Split('/') is { Length: >= 2 } parts ? $"{parts[^2].ToUpperInvariant()}/{parts[^1].ToUpperInvariant()}" : null));
        _assets.Loader.KeepsPicturesOf = bundle => bundle == "previews.assetbundle";
    }

    public void Dispose() => _assets.Dispose();

    [Fact]
    public void IndexRules_NameTheAssetsOfTheBundlesTheyApplyTo()
    {
        _assets.Bundle("cards_2.assetbundle", Png("assets/cards/suit_2/club_1.png"), Png("heart_13.png"));
        _assets.Bundle("other.assetbundle", Png("assets/cards/suit_1/diamond_12.png"));

        Assert.Equal(1, _assets.Load("cards_2.assetbundle", "other.assetbundle"));

        var index = _assets.Loader.paths.ToDictionary(p => p.Key, p => (p.Value.assetbundle, p.Value.assetName));
        Assert.Equal(new Dictionary<string, (string, string)> { ["SUIT_2/CLUB_1.PNG"] = ("cards_2.assetbundle", "club_1.png") }, index);
    }

    [Fact]
    public void CardFronts_AreFoundThroughTheIndexAndThroughTheBundleScan()
    {
        _assets.Bundle("cards_2.assetbundle", Png("assets/cards/suit_2/heart_13.png", 8, 12));
        _assets.Load("cards_2.assetbundle");

        var indexed = _assets.Loader.GetAsset<Sprite>("SUIT_2/HEART_13.PNG");
        var scanned = _assets.Loader.GetAsset<Sprite>("suit_2//heart_13.png");

        Assert.NotNull(indexed);
        Assert.Equal((8f, 12f, "heart_13"), (indexed.Rect.Width, indexed.Rect.Height, indexed.Name));
        Assert.Same(indexed, scanned);
        Assert.Equal(new AssetConfig("cards_2.assetbundle", "assets/cards/suit_2/heart_13.png"), _assets.Loader.paths["suit_2//heart_13.png"]);
        Assert.True(_assets.Loader.IsAssetInMemory("SUIT_2/HEART_13.PNG"));
    }

    [Fact]
    public void PlainNameWithoutExtension_FindsThePictureOfThatName_ButAPathDoesNot()
    {
        _assets.Bundle("gameui.assetbundle", Png("assets/gameui/hint_light.png", 6, 6));
        _assets.Load("gameui.assetbundle");

        Assert.Equal(6f, _assets.Loader.GetAsset<Sprite>("hint_light")?.Rect.Width);
        Assert.True(_assets.Loader.IsAssetInMemory("hint_light"));
        Assert.Null(_assets.Loader.GetAsset<Sprite>("gameui/other/hint_light"));
    }

    [Fact]
    public void ObjectTemplate_ResolvesByItsNameWithoutExtension()
    {
        _assets.Bundle("gameui.assetbundle", Text("assets/scenes/play_verticalscene.template", Template));
        _assets.Load("gameui.assetbundle");

        var template = _assets.Loader.GetAsset<NodeTemplate>("Play_VerticalScene");

        Assert.NotNull(template);
        Assert.Equal("play_verticalscene", template.Name);
        Assert.NotNull(template.Instantiate().GetComponent<Corvane.Core.Image>());
        Assert.Null(_assets.Loader.GetAsset<Sprite>("Play_VerticalScene.template"));
    }

    [Fact]
    public void SceneManagers_OpenTemplatesThroughTheLoader()
    {
        _assets.Bundle("gameui.assetbundle", Text("assets/scenes/play_verticalscene.template", Template));
        _assets.Load("gameui.assetbundle");
        ITemplateSource source = new LoaderTemplateSource();

        Assert.Equal("Play_VerticalScene", source.Instantiate("Play_VerticalScene")?.Name);
        Assert.Equal("Play_VerticalScene", source.Instantiate("Scenes/Play_VerticalScene.template")?.Name);
        Assert.Null(source.Instantiate("Play_DiagonalScene"));
    }

    [Fact]
    public void ThemeSprites_StayAfterTheirBundleIsUnloaded_AndAnswerOnlySpriteRequests()
    {
        _assets.Bundle("previews.assetbundle", Png("assets/themeui/show_1.png"));
        _assets.Bundle("gameui.assetbundle", Text("assets/templates/show_1.png", Template));

        _assets.Load("previews.assetbundle", "gameui.assetbundle");

        Assert.DoesNotContain(AssetBundle.Loaded, b => b.Name == "previews.assetbundle");
        Assert.NotNull(_assets.Loader.GetAsset<Sprite>("Show_1.png"));
        Assert.True(_assets.Loader.IsAssetInMemory("SHOW_1.PNG"));
        // The sprite map decides for its names, even where a bundle has a template of the same name.
        Assert.Null(_assets.Loader.GetAsset<NodeTemplate>("Show_1.png"));
        Assert.Null(_assets.Loader.GetAsset<TextAsset>("show_1.png"));
    }

    [Fact]
    public void SpriteSettingsBesideAPicture_GiveItsBorderAndPivot()
    {
        _assets.Bundle("gameui.assetbundle",
            Png("assets/gameui/poker_shadow.png", 60, 80),
            Text("assets/gameui/poker_shadow.png.sprite", """{ "border": [22, 20, 22, 24], "pivot": [0.5, 1] }"""),
            Png("assets/gameui/plain.png"),
            Png("assets/gameui/odd.png"),
            Text("assets/gameui/odd.png.sprite", """{ "border": [1, 2] }"""));
        _assets.Load("gameui.assetbundle");

        var shadow = _assets.Loader.GetAsset<Sprite>("poker_shadow.png")!;
        var plain = _assets.Loader.GetAsset<Sprite>("plain.png")!;
        var odd = _assets.Loader.GetAsset<Sprite>("odd.png")!;

        Assert.Equal((new System.Numerics.Vector4(22, 20, 22, 24), new System.Numerics.Vector2(0.5f, 1)), (shadow.Border, shadow.Pivot));
        Assert.Equal((System.Numerics.Vector4.Zero, new System.Numerics.Vector2(0.5f, 0.5f)), (plain.Border, plain.Pivot));
        Assert.Equal(System.Numerics.Vector4.Zero, odd.Border);
        Assert.Contains(_assets.Messages, m => m.Contains("odd.png.sprite", StringComparison.Ordinal));
    }

    [Fact]
    public void DamagedPicture_IsReportedAndGivesNone()
    {
        var truncated = TestPng.Solid(16, 16)[..40];
        _assets.Bundle("gameui.assetbundle", Text("assets/ui/garbage.png", "not a picture"), ("assets/ui/truncated.png", truncated));
        _assets.Load("gameui.assetbundle");

        Assert.Null(_assets.Loader.GetAsset<Sprite>("garbage.png"));
        Assert.Null(_assets.Loader.GetAsset<Sprite>("truncated.png"));
        Assert.Equal(2, _assets.Messages.Count(m => m.Contains("could not be decoded", StringComparison.Ordinal)));
    }

    [Fact]
    public void NameInNoBundleNorResource_GivesNone()
    {
        _assets.Bundle("config.assetbundle", Text("assets/config/regions/english.json", "{}"));
        _assets.Load("config.assetbundle");

        Assert.Null(_assets.Loader.GetAsset<TextAsset>("regions/Catalan.json"));
        Assert.False(_assets.Loader.IsAssetInMemory("regions/Catalan.json"));
        Assert.True(_assets.Loader.IsAssetInMemory("regions/English.json"));
        Assert.Null(_assets.Loader.GetAsset<TextAsset>("other/English.json"));
    }

    [Fact]
    public void BuiltInResources_AnswerWhatNoBundleHas()
    {
        _assets.Resource("Scenes/LoadingScene_Vertical.template", Template);

        Assert.NotNull(_assets.Loader.GetAsset<NodeTemplate>("Scenes/LoadingScene_Vertical"));
        Assert.NotNull(_assets.Loader.GetAsset<NodeTemplate>("Resources/Scenes/LoadingScene_Vertical"));
        Assert.NotNull(_assets.Loader.GetAsset<NodeTemplate>("Assets/Resources/Scenes/LoadingScene_Vertical.template"));
        Assert.True(_assets.Loader.IsAssetInMemory("Scenes/LoadingScene_Vertical.template"));
        Assert.Null(_assets.Loader.GetAsset<Sprite>("Scenes/LoadingScene_Vertical"));
    }

    [Fact]
    public void IndexEntry_OfAnUnloadedBundle_IsDroppedWhenNextUsed()
    {
        _assets.Bundle("cards_3.assetbundle", Png("assets/cards/suit_3/club_2.png"));
        _assets.Load("cards_3.assetbundle");
        Assert.NotNull(_assets.Loader.GetAsset<Sprite>("SUIT_3/CLUB_2.PNG"));

        AssetBundle.Loaded.Single().Unload();

        Assert.Null(_assets.Loader.GetAsset<Sprite>("SUIT_3/CLUB_2.PNG"));
        Assert.False(_assets.Loader.paths.ContainsKey("SUIT_3/CLUB_2.PNG"));
    }

    [Fact]
    public void LoadBundles_ReadsEveryBundleAtOnce_AndCompletesInTheFrameTheReadsAreBack()
    {
        _assets.Bundle("local.assetbundle", Png("assets/cards/poker/a.png"));
        _assets.Bundle("config.assetbundle", Text("assets/config/a.json", "{}"));
        _assets.Bundle("themeui.assetbundle", Png("assets/themeui/b.png"));

        var completions = 0;
        _assets.Loader.LoadBundles(["local.assetbundle", "config.assetbundle", "themeui.assetbundle"], () => completions++);
        Assert.Equal(3, _assets.Test.Background.PendingCount);
        _assets.Test.Frame();

        Assert.Equal(1, completions);
        Assert.Equal(3, AssetBundle.Loaded.Count);
    }

    [Fact]
    public void LoadBundles_WithEveryBundleLoadedAlready_CompletesAtTheFirstArrival()
    {
        _assets.Bundle("local.assetbundle", Png("assets/cards/poker/a.png"));
        _assets.Bundle("config.assetbundle", Text("assets/config/a.json", "{}"));
        _assets.Load("local.assetbundle", "config.assetbundle");

        var completions = 0;
        _assets.Loader.LoadBundles(["local.assetbundle", "config.assetbundle"], () => completions++);
        _assets.Test.Frame();

        Assert.Equal(1, completions);
        _assets.Test.Run(0.1);
        Assert.Equal(1, completions);
    }

    [Fact]
    public void UnreadableBundle_IsReportedByName_AndStopsTheLoading()
    {
        _assets.Bundle("local.assetbundle", Png("assets/cards/poker/a.png"));
        File.WriteAllText(Path.Combine(_assets.Root, "Desktop", "config.assetbundle"), "not a zip file");
        _assets.Bundle("themeui.assetbundle", Png("assets/themeui/b.png"));

        var completions = _assets.Load("local.assetbundle", "config.assetbundle", "themeui.assetbundle", "gameui.assetbundle");
        _assets.Test.Run(0.2);

        Assert.Equal(0, completions);
        Assert.Contains(_assets.Messages, m => m.Contains("'Desktop/config.assetbundle'", StringComparison.Ordinal));
        Assert.Equal(["local.assetbundle"], AssetBundle.Loaded.Select(b => b.Name));
    }

    [Fact]
    public void MissingBundleFile_IsReportedByName()
    {
        Assert.Equal(0, _assets.Load("suit_12.assetbundle"));
        Assert.Contains(_assets.Messages, m => m.Contains("'Desktop/suit_12.assetbundle'", StringComparison.Ordinal));
    }
}
