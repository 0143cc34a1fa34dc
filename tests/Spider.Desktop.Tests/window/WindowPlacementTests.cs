using Spider.Desktop.Hosting;

namespace Spider.Desktop.Tests.Window;

public sealed class WindowPlacementTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("placement").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    [Fact]
    public void SaveThenLoad_GivesTheSamePlacement()
    {
        new WindowPlacement(12, 34, 600, 900).Save(_dir);

        Assert.Equal(new WindowPlacement(12, 34, 600, 900), WindowPlacement.Load(_dir));
    }

    [Theory]
    [InlineData(null)]
    [InlineData("not json")]
    [InlineData("{\"X\":0,\"Y\":0,\"Width\":10,\"Height\":10}")]
    public void Load_WithoutAUsablePlacement_GivesNone(string? content)
    {
        if (content is not null)
        {
            File.WriteAllText(Path.Combine(_dir, WindowPlacement.FileName), content);
        }

        Assert.Null(WindowPlacement.Load(_dir));
    }

    [Theory]
    [InlineData("a named pipe")]
    [InlineData("a link to /dev/zero")]
    public void Load_OfAFileThatIsNoRegularFile_GivesNoneWithoutOpeningIt(string what)
    {
        var path = Path.Combine(_dir, WindowPlacement.FileName);
        if (what == "a named pipe")
        {
            System.Diagnostics.Process.Start("mkfifo", [path])!.WaitForExit();
        }
        else
        {
            File.CreateSymbolicLink(path, "/dev/zero");
        }

        Assert.Null(WindowPlacement.Load(_dir));
    }

    [Theory]
    [InlineData(0, 0, 1280, 800, 1137, 640)] // a laptop: landscape, 80 % of the height
    [InlineData(100, 0, 2560, 1440, 2048, 1152)]
    [InlineData(0, 0, 1080, 1920, 864, 1536)] // a monitor turned upright: portrait
    [InlineData(0, 0, 1100, 1000, 1045, 587)] // too narrow for 16:9 at 80 %: as wide as it may be
    [InlineData(0, 0, 2560, 1080, 1536, 864)]
    public void FirstStart_HasTheMonitorsShape_AndIsCentredOnIt(int x, int y, int width, int height, int windowWidth, int windowHeight)
    {
        var placement = WindowPlacement.FirstStart(x, y, width, height);

        Assert.Equal((windowWidth, windowHeight), (placement.Width, placement.Height));
        Assert.InRange(placement.X + (placement.Width / 2) - (x + (width / 2)), -1, 1);
        Assert.InRange(placement.Y + (placement.Height / 2) - (y + (height / 2)), -1, 1);
    }

    [Theory]
    [InlineData(100, 50, 600, 900, 100, 50, 600, 900)] // already on the monitor: unchanged
    [InlineData(5000, 3000, 600, 900, 1320, 180, 600, 900)] // beyond the right and bottom edges
    [InlineData(-4000, -10, 600, 900, 0, 0, 600, 900)] // beyond the left and top edges
    [InlineData(0, 0, 30000, 30000, 0, 0, 1920, 1080)] // larger than any screen
    [InlineData(1900, 1070, 100, 100, 1760, 920, 160, 160)] // smaller than the window's least size
    public void FitTo_KeepsTheWindowWhollyOnTheMonitor(int x, int y, int width, int height, int fitX, int fitY, int fitWidth, int fitHeight)
    {
        Assert.Equal(new WindowPlacement(fitX, fitY, fitWidth, fitHeight), new WindowPlacement(x, y, width, height).FitTo(0, 0, 1920, 1080));
    }

    [Fact]
    public void Save_ReplacesTheFileWhole_AndLeavesNoTemporaryBehind()
    {
        File.WriteAllText(Path.Combine(_dir, WindowPlacement.FileName), "{\"X\":1,\"Y\":2,\"Width\":300,\"Height\":400,\"Old\":\"" + new string('x', 4096) + "\"}");

        new WindowPlacement(5, 6, 700, 800).Save(_dir);

        Assert.Equal(new WindowPlacement(5, 6, 700, 800), WindowPlacement.Load(_dir));
        Assert.Equal([WindowPlacement.FileName], Directory.GetFiles(_dir).Select(Path.GetFileName));
    }
}
