using Spider.Assist.Menus;
using Spider.Assist.Toolbar;
using Spider.Game;
using Spider.Progress.Themes.Screen;

namespace Spider.Tests.Assist;

/// <summary>The toolbar on the shipped game screen: its gate, its buttons' targets, the undo rest and the slide.</summary>
public sealed class ToolbarTests
{
    [Theory]
    [InlineData(GameState.Gaming, false, 0, true)]
    [InlineData(GameState.Ready, false, 0, true)]
    [InlineData(GameState.Celebrate_Finish, false, 0, true)]
    [InlineData(GameState.Send, false, 0, false)]
    [InlineData(GameState.Celebrate, false, 0, false)]
    [InlineData(GameState.Gaming, true, 0, true)]
    [InlineData(GameState.Gaming, false, 1, false)]
    [InlineData(GameState.Gaming, false, -1, true)]
    public void AButtonActsOnlyWhenNoCardMovesAndNoDealOrCelebrationIsUnderWay_AndPutsARunningHintAwayFirst(GameState state, bool hintRunning, int cardsInFlight, bool allowed)
    {
        using var fixture = new ToolbarFixture();
        fixture.Record.gameState = state;
        if (hintRunning)
        {
            fixture.Game.Hints.HintFunc();
            Assert.True(fixture.Toolbar.IsHint);
        }

        for (var i = 0; i < Math.Abs(cardsInFlight); i++)
        {
            if (cardsInFlight > 0)
            {
                fixture.Game.Gate.Begin();
            }
            else
            {
                fixture.Game.Gate.End();
            }
        }

        Assert.Equal(allowed, fixture.Toolbar.HasUIFunc());
        Assert.False(fixture.Toolbar.IsHint);
        fixture.Game.Gate.Open();
    }

    [Fact]
    public void APressOnAButtonWhileAHintPlaysEndsTheHintAndOpensTheButtonsScreen()
    {
        using var fixture = new ToolbarFixture();
        fixture.Startup.Engine.Input.QueueKey(Corvane.Core.Key.Hint);
        fixture.Run(0.8);
        Assert.True(fixture.Toolbar.IsHint);

        var button = fixture.Button(BottomUI.SetButton).Node;
        var canvas = button.GetComponentInParent<Corvane.Core.Canvas>()!;
        var press = canvas.CanvasToWindow(new System.Numerics.Vector2(button.Position.X, button.Position.Y));
        fixture.Startup.Engine.Input.QueuePointerDown(press);
        fixture.Frame();
        fixture.Startup.Engine.Input.QueuePointerUp(press);
        fixture.Frame();

        Assert.False(fixture.Toolbar.IsHint);
        Assert.Equal([GameScreens.SettingsVertical], fixture.Opened);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheBoardsToolbarIsOneStartedBottomUI(bool portrait)
    {
        using var fixture = new ToolbarFixture(portrait);

        Assert.Same(fixture.Toolbar, Assert.Single(fixture.Toolbar.Node.Components.OfType<BottomUI>()));
        Assert.Same(fixture.Game, fixture.Toolbar.gameScene);
    }

    [Theory]
    [InlineData(true, BottomUI.SetButton, GameScreens.SettingsVertical)]
    [InlineData(true, BottomUI.StartButton, GameScreens.StartVertical)]
    [InlineData(true, BottomUI.ThemeButton, ThemeScene.VerticalTemplate)]
    [InlineData(false, BottomUI.SetButton, GameScreens.SettingsHorizontal)]
    [InlineData(false, BottomUI.StartButton, GameScreens.StartHorizontal)]
    [InlineData(false, BottomUI.ThemeButton, ThemeScene.HorizontalTemplate)]
    public void EachScreenButtonOpensItsScreenInTheBoardsLayout_WithTheClickSound(bool portrait, string button, string screen)
    {
        using var fixture = new ToolbarFixture(portrait);
        fixture.Press(fixture.Button(button));

        Assert.Equal([screen], fixture.Opened);
        Assert.Equal([GameConfig.Audio_Button], fixture.Sounds);
    }

    [Theory]
    [InlineData(GameState.Send)]
    [InlineData(GameState.Celebrate)]
    public void DuringADealOrTheCelebration_APressDoesNothingAndIsSilent(GameState state)
    {
        using var fixture = new ToolbarFixture();
        fixture.Record.gameState = state;
        fixture.Press(fixture.Button(BottomUI.StartButton));

        Assert.Empty(fixture.Opened);
        Assert.Empty(fixture.Sounds);
        Assert.True(fixture.Button(BottomUI.StartButton).Node.FindChild(UIAppButton.RestingLook)!.ActiveSelf);
    }

    [Fact]
    public void UndoIsSilent_TakesBackOneStep_AndRestsForAFifthOfASecond()
    {
        // The test idles longer than the automatic hint waits; a press while a hint shows only cancels the hint.
        using var fixture = new ToolbarFixture(before: record => record.IsAutoHint = false);
        fixture.DealRow();
        fixture.DealRow();
        Assert.Equal(2, fixture.Record.recordStep.Count);
        var undo = fixture.Button(BottomUI.UndoButton);

        fixture.Press(undo);
        Assert.Single(fixture.Record.recordStep);
        Assert.DoesNotContain(GameConfig.Audio_Button, fixture.Sounds);
        fixture.Run(BottomUI.UndoRestSeconds - 0.05);
        Assert.False(undo.TakesTaps);
        fixture.Run(0.1);
        Assert.True(undo.TakesTaps);

        fixture.Run(3);
        fixture.Press(undo);
        fixture.Run(3);
        Assert.Empty(fixture.Record.recordStep);
    }

    [Theory]
    [InlineData(true, 0f)]
    [InlineData(false, 0f)]
    [InlineData(true, 40f)]
    public void WithAutomaticHiding_ATouchOnACardSlidesTheBarOutByItsHeight_AndTheEmptyBoardBringsItBackToItsRestingPlace(bool portrait, float restingY)
    {
        using var fixture = new ToolbarFixture(portrait, record => record.IsAutoHide = true);
        var toolbar = fixture.Toolbar;
        toolbar.Node.AnchoredPosition = toolbar.Node.AnchoredPosition with { Y = restingY };
        toolbar.OnStart(fixture.Game);

        toolbar.BottomUIDown();
        fixture.Run(0.5);
        Assert.True(toolbar.IsCloseDibuUI);
        Assert.Equal(restingY - toolbar.Node.Size.Y, toolbar.Node.AnchoredPosition.Y, 0.01f);
        Assert.True(toolbar.Node.FindChild(BottomUI.MenuUpButton)!.ActiveSelf);
        fixture.Press(fixture.Button(BottomUI.StartButton));
        Assert.Empty(fixture.Opened);

        fixture.Game.Node.Find(BoardPaths.BackGround)!.GetComponent<Corvane.UI.Button>()!.onClick.Invoke();
        fixture.Run(0.5);
        Assert.False(toolbar.IsCloseDibuUI);
        Assert.Equal(restingY, toolbar.Node.AnchoredPosition.Y, 0.01f);
        Assert.True(toolbar.Node.FindChild(BottomUI.MenuDownButton)!.ActiveSelf);
        fixture.Press(fixture.Button(BottomUI.StartButton));
        Assert.Single(fixture.Opened);
    }

    /// <summary>With the bar away, the deal-kind label resting 150 units in from either edge leaves no sliver in sight.</summary>
    [Theory]
    [InlineData(0f, 150f)]
    [InlineData(1f, -150f)]
    public void WithTheBarAway_TheDealLabelLiesJustPastTheEdgeItRestsBy(float anchorX, float restingX)
    {
        using var fixture = new ToolbarFixture(true, record => record.IsAutoHide = true);
        var toolbar = fixture.Toolbar;
        toolbar.OnStart(fixture.Game);
        var label = fixture.Game.Node.Find(BoardPaths.GameStyle)!;
        label.AnchorMin = label.AnchorMin with { X = anchorX };
        label.AnchorMax = label.AnchorMax with { X = anchorX };
        label.AnchoredPosition = label.AnchoredPosition with { X = restingX };
        toolbar.gameStyle_PosX = restingX;

        toolbar.BottomUIDown();
        fixture.Run(0.5);

        var rect = label.LocalRect;
        var innerEdge = anchorX == 0f ? label.AnchoredPosition.X + rect.XMax : label.AnchoredPosition.X + rect.X;
        Assert.Equal(0f, innerEdge, 0.01f);
    }

    [Fact]
    public void WithoutAutomaticHiding_TouchesLeaveTheBarInPlace()
    {
        using var fixture = new ToolbarFixture();
        fixture.Toolbar.BottomUIDown();
        fixture.Game.Node.Find(BoardPaths.BackGround)!.GetComponent<Corvane.UI.Button>()!.onClick.Invoke();
        fixture.Run(0.5);

        Assert.False(fixture.Toolbar.IsCloseDibuUI);
        Assert.Equal(0f, fixture.Toolbar.Node.AnchoredPosition.Y);
    }

    [Theory]
    [InlineData(false, GameConfig.Random_Mode, "Random deal")]
    [InlineData(false, GameConfig.Win_Mode, "Winnable deal")]
    [InlineData(true, GameConfig.Random_Mode, "Daily challenge")]
    public void TheLabelNamesTheKindOfDeal(bool challenge, string mode, string shown)
    {
        using var fixture = new ToolbarFixture();
        fixture.Record.IsChanllenge = challenge;
        fixture.Record.gameMode = mode;
        fixture.Toolbar.SetGameStyleLabel();

        Assert.Equal(shown, fixture.Game.Node.Find(BoardPaths.GameStyle + "/Text")!.GetComponent<Corvane.Core.Text>()!.Content);
    }
}
