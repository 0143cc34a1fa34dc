using Corvane.Assets;
using Corvane.Core;
using Corvane.Graphics;
using Corvane.Storage;
using Spider.Progress;
using Spider.Startup;

namespace Spider.Tests.Startup;

public sealed class ScreenNoticeTests
{
    [Fact]
    public void AStoreThatCannotSave_IsToldOnScreen_OverTheGame_UntilClicked()
    {
        using var fixture = new StartupFixture();
        // A data folder that cannot be made: its parent is a file.
        var blocked = Path.Combine(fixture.Folder, "file");
        File.WriteAllText(blocked, "");
        using var store = PreferenceStore.Open(Path.Combine(blocked, "data", "preferences.db"));
        MyStateManager.Use(store);

        fixture.Start();
        fixture.RunToSettledGame();

        var shown = NoticeTexts(fixture);
        Assert.Single(shown);
        Assert.StartsWith("Progress will not be saved this time: the data folder", shown[0], StringComparison.Ordinal);
        var last = fixture.Engine.DrawList.Commands[^1];
        Assert.Equal(DrawKind.Text, last.Kind);
    }

    [Fact]
    public void WithoutTheBuiltInResources_TheReasonStartUpStopsIsOnScreen()
    {
        using var fixture = new StartupFixture();
        LoaderHelper.Resources = BuiltInResources.FromFolder(Path.Combine(fixture.Folder, "no such folder"));

        fixture.Start();
        fixture.Frame();

        var shown = Assert.Single(NoticeTexts(fixture));
        Assert.Contains("loading screen", shown, StringComparison.Ordinal);
        Assert.Equal([shown], fixture.Failures);
        Assert.Contains(fixture.Reported, message => message.Contains("built-in resources folder", StringComparison.Ordinal));
    }

    [Fact]
    public void ABriefNotice_TakesNoClick_AndGoesByItself()
    {
        using var fixture = new StartupFixture();
        var notice = ScreenNotice.ShowBriefly(fixture.Engine, "Progress is saved again.", seconds: 1);
        var root = notice.Node.Parent!;

        Assert.Null(root.GetComponent<Corvane.Core.GraphicRaycaster>());
        fixture.Frame(0.5);
        Assert.False(root.IsDestroyed);
        fixture.Frame(0.6);
        Assert.True(root.IsDestroyed);
    }

    private static List<string> NoticeTexts(StartupFixture fixture)
    {
        var texts = new List<string>();
        foreach (var command in fixture.Engine.DrawList.Commands)
        {
            if (command.Kind == DrawKind.Text && command.Owner.Parent?.Parent?.Name == ScreenNotice.RootName)
            {
                texts.Add(command.Text!);
            }
        }

        return texts;
    }
}
