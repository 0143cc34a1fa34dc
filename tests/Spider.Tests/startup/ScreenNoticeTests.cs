using Corvane.Graphics;
using Corvane.Storage;
using Spider.Scenes;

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
