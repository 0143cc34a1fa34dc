using System.Text.Json;
using Corvane.Assets;
using Corvane.Core;
using Corvane.Graphics;
using Spider.Progress.Challenge;
using Spider.Progress.Stats;
using Spider.Progress.Themes;
using Spider.Tests.Localization;
using Spider.Tests.Startup;

namespace Spider.Tests.Progress;

/// <summary>The statistics, calendar and new-theme templates come out of the packed bundles whole, every picture they name included.</summary>
public sealed class ProgressTemplateTests
{
    private static readonly string[] StatisticsPaths =
    [
        StatisticsScene.BackGroundPath, StatisticsScene.TitlePath, StatisticsScene.CloseButtonPath, StatisticsScene.ResetPath + "/Tital",
        .. new[] { "Simple", "Normal", "Hard" }.SelectMany(tab => new[] { $"{StatisticsScene.ChooseAreaPath}/{tab}/Text", $"{StatisticsScene.ChooseAreaPath}/{tab}/Up/Text" }),
        .. new[] { "Games", "Wons", "WinRate", "TotalTime", "TotalMoves", "AvgMove", "AvgTime", "BestTime" }
            .SelectMany(row => new[] { $"{StatisticsScene.DataAreaPath}/{row}/Tital", $"{StatisticsScene.DataAreaPath}/{row}/Number" }),
    ];

    private static readonly string[] CalendarPaths =
    [
        ChanllengeScene.CloseButtonPath, ChanllengeScene.TitlePath, ChanllengeScene.TotalPath, ChanllengeScene.CurrentPath,
        ChanllengeScene.MonthNamePath, ChanllengeScene.MonthMedalPath, ChanllengeScene.LeftButtonPath + "/Image", ChanllengeScene.RightButtonPath + "/Image",
        ChanllengeScene.WeekPath + "/Week_6/Text", ChanllengeScene.ShowMedalPath + "/crown", ChanllengeScene.ShowMedalPath + "/Slider/Fill Area/Fill",
        .. new[] { "copper_medal", "silver_medal", "gold_medal" }.Select(mark => $"{ChanllengeScene.ShowMedalPath}/Slider/{mark}/Text"),
        .. new[] { "Start", "Finish", "Lock" }.Select(state => $"{ChanllengeScene.StartButtonPath}/{state}/Text"),
        .. new[] { "Text", "unfinish/Text", "current/Text", "finish", "lock" }.Select(part => $"{ChanllengeScene.ContentPath}/Month/Day_42/{part}"),
    ];

    private static readonly string[] NoticePaths =
    [
        ShowNewTheme_Scene.ContentPath + "/title", ShowNewTheme_Scene.ContentPath + "/content",
        ShowNewTheme_Scene.ContentPath + "/close_button", ShowNewTheme_Scene.ContentPath + "/ok_button/Text",
    ];

    public static TheoryData<string, string[]> Templates => new()
    {
        { StatisticsScene.TemplateName(true), StatisticsPaths },
        { StatisticsScene.TemplateName(false), StatisticsPaths },
        { ChanllengeScene.TemplateName(true), CalendarPaths },
        { ChanllengeScene.TemplateName(false), CalendarPaths },
        { ShowNewTheme_Scene.TemplateName(true), NoticePaths },
        { ShowNewTheme_Scene.TemplateName(false), NoticePaths },
    };

    [Theory]
    [MemberData(nameof(Templates))]
    public void Template_HasEveryElementTheScreenReaches_AndEveryPictureItNames(string template, string[] paths)
    {
        using var fixture = new StartupFixture();
        fixture.Start();
        fixture.RunUntil(() => fixture.Entered);

        var root = new LoaderTemplateSource().Instantiate(template);

        Assert.NotNull(root);
        Assert.DoesNotContain(paths, path => root.Find(path) is null);
        Assert.Equal(42, root.Find(ChanllengeScene.ContentPath + "/Month")?.ChildCount ?? 42);
        var pictures = PicturesNamedIn(Path.Combine(RegionTables.RepositoryRoot, "assets", "templates", template + NodeTemplate.Extension));
        Assert.DoesNotContain(pictures, name => LoaderHelper.Get().GetAsset<Sprite>(name) is null);
    }

    private static IEnumerable<string> PicturesNamedIn(string file)
    {
        using var document = JsonDocument.Parse(File.ReadAllText(file));
        return Sprites(document.RootElement).Distinct().ToList();
    }

    private static IEnumerable<string> Sprites(JsonElement element) => element.ValueKind switch
    {
        JsonValueKind.Object => element.EnumerateObject().SelectMany(member =>
            member.Name == "Sprite" && member.Value.ValueKind == JsonValueKind.String ? [member.Value.GetString()!] : Sprites(member.Value)),
        JsonValueKind.Array => element.EnumerateArray().SelectMany(Sprites),
        _ => [],
    };
}
