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
    [InlineData(0, 0, 1920, 1080, 1920 / 2)]
    [InlineData(100, 0, 2560, 1440, 100 + 2560 / 2)]
    [InlineData(0, 0, 600, 1080, 300)]
    public void FirstStart_IsAPortraitWindowCentredOnTheMonitor(int x, int y, int width, int height, int centreX)
    {
        var placement = WindowPlacement.FirstStart(x, y, width, height);

        Assert.True(placement.Height > placement.Width);
        Assert.True(placement.Width <= width && placement.Height <= height);
        Assert.InRange(placement.X + (placement.Width / 2), centreX - 1, centreX + 1);
    }
}
