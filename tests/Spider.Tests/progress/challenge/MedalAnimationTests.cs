using Corvane.Core;
using Corvane.UI;
using Spider.Game;
using Spider.Game.Model;
using Spider.Progress.Challenge;
using Spider.Progress.Record;

namespace Spider.Tests.Progress.Challenge;

public sealed class MedalAnimationTests
{
    /// <summary>(crowns of a 30-day month including the one just won) → the medal shown before and after, and whether one flies.</summary>
    [Theory]
    [InlineData(10, "jiangpaihui.png", "copper_medal.png", true)]
    [InlineData(20, "copper_medal.png", "silver_medal.png", true)]
    [InlineData(30, "silver_medal.png", "gold_medal.png", true)]
    [InlineData(21, "silver_medal.png", "silver_medal.png", false)]
    public void TheNewCrown_FillsTheBar_AndAMedalItCrossesFliesOntoTheMonth(int crowns, string before, string after, bool flies)
    {
        using var screens = new ScreenFixture();
        var record = screens.Record;
        for (var day = 1; day <= 30; day++)
        {
            record.SetChanllengeData(2026, 11, day, ChallengeDays.WeekDayOf(new DateOnly(2026, 11, day)), GameType.Simple);
            record.challenges[^1].finish = day <= crowns;
        }

        record.dateTime = new Date(2026, 11, 30);
        var won = record.challenges[crowns - 1];
        var scene = ChanllengeScene.Open(true, won)!;
        screens.Run(0.2);

        Assert.Equal((crowns - 1f, before, false), (Bar(scene).Value, Medal(scene), scene.button_cllick));
        Assert.Equal("2026-11-" + crowns.ToString("D2", System.Globalization.CultureInfo.InvariantCulture), scene.currentChoice?.ToString());

        screens.Run(3.6);

        Assert.Equal(crowns, Bar(scene).Value);
        Assert.Equal(flies, scene.Node.Find(ChanllengeScene.PanelPath + "/MonthNumber/flying_medal") is not null);
        Assert.Equal(!flies, scene.button_cllick);

        screens.Run(1.2);

        Assert.Equal((after, true), (Medal(scene), scene.button_cllick));
        Assert.Null(scene.Node.Find(ChanllengeScene.PanelPath + "/MonthNumber/flying_medal"));
    }

    [Fact]
    public void WhileTheCrownMoves_EveryButtonIgnoresTaps()
    {
        using var screens = new ScreenFixture();
        var record = screens.Record;
        record.SetChanllengeData(2026, 11, 1, 7, GameType.Simple);
        record.challenges[0].finish = true;
        record.dateTime = new Date(2026, 11, 1);
        var scene = ChanllengeScene.Open(true, record.challenges[0])!;
        screens.Run(0.5);

        ScreenFixture.Click(scene, ChanllengeScene.CloseButtonPath);
        screens.Run(0.5);

        Assert.False(scene.Node.IsDestroyed);
    }

    [Fact]
    public void WhileTheCrownMoves_TheMonthsCannotBeDragged_AndAfterwardsTheyCan()
    {
        using var screens = new ScreenFixture();
        var record = screens.Record;
        foreach (var month in new[] { 11, 12 })
        {
            record.SetChanllengeData(2026, month, 1, ChallengeDays.WeekDayOf(new DateOnly(2026, month, 1)), GameType.Simple);
            record.challenges[^1].finish = true;
        }

        record.dateTime = new Date(2026, 12, 1);
        var scene = ChanllengeScene.Open(true, record.challenges[^1])!;
        screens.Run(0.5);
        var shown = scene.Pages!.PageIndex;

        DragRight(screens, scene);
        Assert.Equal(shown, scene.Pages.PageIndex);

        screens.Run(5);
        Assert.True(scene.button_cllick);
        DragRight(screens, scene);
        Assert.Equal(shown - 1, scene.Pages.PageIndex);
    }

    /// <summary>A drag across the months from left to right, through the engine's pointer input, and the snap after it.</summary>
    private static void DragRight(ScreenFixture screens, ChanllengeScene scene)
    {
        var pages = scene.Pages!.Node;
        var canvas = pages.GetComponentInParent<Canvas>()!;
        var start = canvas.CanvasToWindow(new System.Numerics.Vector2(pages.Position.X - 300, pages.Position.Y));
        screens.Engine.Input.QueuePointerDown(start);
        screens.Frame();
        for (var step = 1; step <= 10; step++)
        {
            screens.Engine.Input.QueuePointerMove(start + new System.Numerics.Vector2(step * 60, 0));
            screens.Frame();
        }

        screens.Engine.Input.QueuePointerUp(start + new System.Numerics.Vector2(600, 0));
        screens.Run(1);
    }

    private static Slider Bar(ChanllengeScene scene) => scene.Node.Find(ChanllengeScene.ShowMedalPath + "/Slider")!.GetComponent<Slider>()!;

    private static string? Medal(ChanllengeScene scene) => scene.Node.Find(ChanllengeScene.MonthMedalPath)!.GetComponent<Image>()!.Sprite?.Name;
}
