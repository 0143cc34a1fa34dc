using Corvane.Storage;

namespace Spider.Desktop.Tests.EndToEnd;

/// <summary>A brand-new player's first start in the real window: the rules tutorial, then the new-theme notice.</summary>
public sealed class FirstStartWindowTests
{
    /// <summary>
    /// Escape pressed as soon as the rules tutorial appears, while it is still opening, closes it; the
    /// new-theme notice that follows closes by Escape pressed as soon as it appears, and the board is left.
    /// </summary>
    [XvfbFact]
    public void EscapeWhileTheRulesAndTheNoticeOpen_ClosesEachOfThem()
    {
        using var display = new XDisplay();
        using var folder = new NewPlayerFolder();
        using var game = HostProcess.GameIn(display, folder.Path, "--window", "540x960", "--no-adverts");
        var window = new WindowDriver(display, game);
        window.Focus();

        game.WaitForTrace("screen Rule_VerticalScene", 60);
        window.Key("Escape");
        game.WaitForTrace("screen ShowNewTheme_VerticalScene");
        window.Key("Escape");

        Poll.Until(() => Screens(game).Count >= 5, TimeSpan.FromSeconds(20), "the notice closed");
        Assert.Equal(["Play_VerticalScene", "Rule_VerticalScene", "Play_VerticalScene", "ShowNewTheme_VerticalScene", "Play_VerticalScene"], Screens(game));
    }

    private static List<string> Screens(HostProcess game) =>
        [.. game.Trace().Where(line => line.StartsWith("screen ", StringComparison.Ordinal)).Select(line => line["screen ".Length..])];

    /// <summary>A data folder whose preference store exists but holds nothing: the player has never played.</summary>
    private sealed class NewPlayerFolder : IDisposable
    {
        public NewPlayerFolder()
        {
            Path = Directory.CreateTempSubdirectory("new-player").FullName;
            var data = Directory.CreateDirectory(System.IO.Path.Combine(Path, "data")).FullName;
            using var store = PreferenceStore.Open(System.IO.Path.Combine(data, Spider.Desktop.Hosting.DataDirectory.PreferencesFile));
            store.Save();
        }

        public string Path { get; }

        public void Dispose() => Directory.Delete(Path, recursive: true);
    }
}
