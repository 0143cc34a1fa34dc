using Corvane.Core;
using Spider.Game;
using Spider.Game.Model;
using Spider.Helpers;
using Spider.Platform.Adverts;
using Spider.Progress.Challenge;
using Spider.Progress.Record;
using static Spider.Tests.Progress.ScreenFixture;

namespace Spider.Tests.Progress.Challenge;

public sealed class ChallengeScreenTests
{
    private const string Cells = ChanllengeScene.ContentPath;

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void FirstOpening_OnTheSeventeenth_OffersToday_LocksThePastDays_AndLeavesTheFutureUntappable(bool portrait)
    {
        using var screens = new ScreenFixture(portrait);
        var scene = ChanllengeScene.OpenFromStart(portrait, new Date(2026, 3, 17))!;
        screens.Run(0.5);

        Assert.Equal(ChanllengeScene.TemplateName(portrait), scene.Node.Name);
        Assert.Equal(17, screens.Record.challenges.Count);
        Assert.Equal("Month_3", TextAt(scene, ChanllengeScene.MonthNamePath));
        Assert.Equal(["Week_0", "Week_6"], new[] { 0, 6 }.Select(i => scene.Node.Find(ChanllengeScene.WeekPath)!.GetChild(i).FindChild("Text")!.GetComponent<Text>()!.Content));
        var month = scene.Months.Single();
        Assert.Equal((DayLook.Current, DayLook.Open, DayLook.Plain), (Cell(month, 17).Look, Cell(month, 16).Look, Cell(month, 18).Look));
        Assert.Equal(StartState.Start, scene.StartButtonState);
        Assert.True(IsShown(scene, $"{ChanllengeScene.StartButtonPath}/Start"));

        Tap(month, 16);

        Assert.Equal((DayLook.Open, DayLook.Current), (Cell(month, 17).Look, Cell(month, 16).Look));
        Assert.Equal((StartState.Lock, "2026-03-16"), (scene.StartButtonState, scene.currentChoice?.ToString()));
        Assert.True(IsShown(scene, $"{ChanllengeScene.StartButtonPath}/Lock"));
        Assert.Equal(0, month.Node.Find("Day_19")!.GetComponent<Corvane.UI.Button>()!.onClick.ListenerCount);
    }

    [Fact]
    public void Paging_ShowsEachMonthWithItsFirstOpenDay_AndTheArrowsStopAtTheEnds()
    {
        using var screens = new ScreenFixture();
        AddDays(screens.Record, new DateOnly(2026, 1, 1), new DateOnly(2026, 3, 4));
        ChallengeDays.EntryOf(screens.Record.challenges, new DateOnly(2026, 2, 1))!.finish = true;
        var scene = ChanllengeScene.OpenFromStart(true, new Date(2026, 3, 5))!;
        screens.Run(0.5);

        Assert.Equal((2, "Month_3"), (scene.Pages!.PageIndex, TextAt(scene, ChanllengeScene.MonthNamePath)));
        Assert.Equal([1f, 0.5f], ArrowAlphas(scene));

        Click(scene, ChanllengeScene.LeftButtonPath);
        screens.Run(0.5);

        Assert.Equal((1, "Month_2", "2026-02-02"), (scene.Pages.PageIndex, TextAt(scene, ChanllengeScene.MonthNamePath), scene.currentChoice?.ToString()));
        Click(scene, ChanllengeScene.LeftButtonPath);
        screens.Run(0.5);

        Assert.Equal([0.5f, 1f], ArrowAlphas(scene));
        Assert.Equal(0, scene.Pages.PageIndex);
    }

    [Fact]
    public void ALockedDay_WatchedToTheEnd_IsUnlocked_AndThenStartsThatDay()
    {
        using var screens = new ScreenFixture();
        HouseAdHelper.Get().AdvertsOff = true;
        screens.Record.nextType = GameType.Hard;
        var scene = ChanllengeScene.OpenFromStart(true, new Date(2026, 3, 17))!;
        screens.Run(0.5);
        var month = scene.Months.Single();
        Tap(month, 9);

        Click(scene, ChanllengeScene.StartButtonPath);
        screens.Run(0.1);

        Assert.Equal(StartState.Start, scene.StartButtonState);
        Assert.True(ChallengeDays.EntryOf(screens.Record.challenges, new DateOnly(2026, 3, 9))!.unlock);
        Assert.False(Cell(month, 9).Locked);

        Click(scene, ChanllengeScene.StartButtonPath);
        screens.Run(0.1);

        Assert.Equal((true, "2026-03-09", GameType.Hard), (screens.Record.IsChanllenge, screens.Record.currentDate?.ToString(), screens.Record.nextType));
        Assert.True(scene.Node.IsDestroyed);
    }

    [Fact]
    public void ALockedDay_WithNoAdvertReady_SaysSo_AndStaysLocked()
    {
        using var screens = new ScreenFixture();
        var scene = ChanllengeScene.OpenFromStart(true, new Date(2026, 3, 17))!;
        screens.Run(0.5);
        Tap(scene.Months.Single(), 9);

        Click(scene, ChanllengeScene.StartButtonPath);
        screens.Run(0.1);

        Assert.Equal(StartState.Lock, scene.StartButtonState);
        Assert.Equal("MessageBox_VerticalScene", screens.Scenes.GetTopScene()?.Node.Name);
    }

    [Fact]
    public void WithoutAClock_TheCalendarStaysShut_AndANoticeSaysTheNetworkIsMissing()
    {
        using var screens = new ScreenFixture();

        Assert.Null(ChanllengeScene.OpenFromStart(true, null));
        Assert.Equal("MessageBox_VerticalScene", screens.Scenes.GetTopScene()?.Node.Name);
        Assert.Empty(screens.Record.challenges);
    }

    [Fact]
    public void AClockBehindTheStoredDays_OpensOnTodaysMonth_WithNoDayToStart_AndKeepsTheStoredDays()
    {
        using var screens = new ScreenFixture();
        AddDays(screens.Record, new DateOnly(2026, 4, 1), new DateOnly(2026, 5, 10));
        screens.Record.firstDateTime = new Date(2026, 4, 1);

        var scene = ChanllengeScene.OpenFromStart(true, new Date(2026, 3, 20))!;
        screens.Run(0.5);

        Assert.Equal((1, 0), (scene.Months.Count, scene.Pages!.PageIndex));
        Assert.Equal("Month_3", TextAt(scene, ChanllengeScene.MonthNamePath));
        Assert.NotEqual(StartState.Start, scene.StartButtonState);
        Assert.Equal(40, screens.Record.challenges.Count);
    }

    [Fact]
    public void TappingTheBackground_ClosesTheCalendar_WithTheButtonSound()
    {
        using var screens = new ScreenFixture();
        var scene = ChanllengeScene.OpenFromStart(true, new Date(2026, 3, 17))!;
        screens.Run(0.5);

        Click(scene, ChanllengeScene.BackGroundPath);
        screens.Run(1);

        Assert.Equal(["Button.mp3"], screens.Sounds);
        Assert.True(scene.Node.IsDestroyed);
    }

    private static DayCell Cell(Month month, int day) => month.Cells.Single(cell => cell.Day == day);

    private static void Tap(Month month, int day)
    {
        var index = month.Cells.ToList().FindIndex(cell => cell.Day == day);
        month.Node.GetChild(index).GetComponent<Corvane.UI.Button>()!.OnPointerClick(new PointerEventData());
    }

    private static float[] ArrowAlphas(ChanllengeScene scene) =>
        [.. new[] { ChanllengeScene.LeftButtonPath, ChanllengeScene.RightButtonPath }.Select(path => scene.Node.Find(path + "/Image")!.GetComponent<Image>()!.Color.A)];

    private static void AddDays(GameData record, DateOnly from, DateOnly to)
    {
        for (var day = from; day <= to; day = day.AddDays(1))
        {
            record.SetChanllengeData(day.Year, day.Month, day.Day, ChallengeDays.WeekDayOf(day), GameType.Simple);
        }
    }
}
