using Spider.Assist.AfterGame;
using Spider.Assist.Queue;
using Spider.Game;
using Spider.Progress.Record;
using Spider.Progress.Stats;

namespace Spider.Tests.Assist;

/// <summary>The result screen and the rating prompt: their figures, their mirror image, their counters and their ways on.</summary>
public sealed class ResultScreenTests
{
    [Theory]
    [InlineData(0, "00:00")]
    [InlineData(59.9, "00:59")]
    [InlineData(3599.99, "59:59")]
    [InlineData(3600, "01:00:00")]
    [InlineData(3725, "01:02:05")]
    [InlineData(-4, "00:00")]
    [InlineData(double.NaN, "00:00")]
    public void Times_show_whole_seconds_with_the_hours_from_one_hour_on(double seconds, string shown) =>
        Assert.Equal(shown, SettlementScene.FormatTime(seconds));

    [Fact]
    public void The_result_screen_shows_this_game_beside_the_best_and_cheers()
    {
        using var dialogs = new DialogFixture();
        var game = AfterGameTests.PlayToWin(dialogs);
        dialogs.Board.RunUntil(() => dialogs.Top is SettlementScene);
        var result = (SettlementScene)dialogs.Top!;
        var record = GameData.CurrentGameData;

        dialogs.Board.Run(0.3);

        Assert.Equal(
            [("Time_Description", SettlementScene.FormatTime(record.gameTime)), ("Move_Description", $"{record.gameStepNumber}"), ("Score_Desctription", $"{record.score}"), ("Best_Score", $"{StatisticsData.GetStatisticsData().bestScore}")],
            new[] { "Time", "Move", "Score", "Total" }.Select(row => (Label(result, row, "Title"), Label(result, row, "Number"))));
        Assert.Contains("Firework.mp3", dialogs.Board.Sounds);
        Assert.NotNull(result.Ribbon);
        Assert.Equal(new System.Numerics.Vector3(230, 230, 1), result.Ribbon!.LocalScale);
        var star = result.Node.Find("Canvas/BackGround/DisplayArea/Score/star")!;
        var angle = star.LocalEulerAngles.Z;
        dialogs.Board.Run(1);
        Assert.NotEqual(angle, star.LocalEulerAngles.Z);
        Assert.Equal(MathF.Round(star.LocalEulerAngles.Z), star.LocalEulerAngles.Z);

        dialogs.Board.Run(5);
        Assert.Null(result.Ribbon);
        Assert.Same(game, dialogs.Board.Game);
    }

    [Fact]
    public void The_next_game_button_closes_the_result_screen_and_a_new_deal_starts()
    {
        using var dialogs = new DialogFixture();
        AfterGameTests.PlayToWin(dialogs);
        dialogs.Board.RunUntil(() => dialogs.Top is SettlementScene);
        var result = dialogs.Top!;
        dialogs.Board.Run(0.5);

        dialogs.Tap("Canvas/BackGround/NextGameButton");
        dialogs.Board.Settle();

        Assert.False(dialogs.IsShowing(result));
        Assert.Equal(0, GameData.CurrentGameData.gameStepNumber);
        Assert.NotEqual(GameState.Celebrate_Finish, GameData.CurrentGameData.gameState);
        Assert.Equal(54, Enumerable.Range(Poker_Stack.FirstColumn, 10).Sum(column => dialogs.Board.Game.StackCards(column).Count));
    }

    [Theory]
    [InlineData(false, -1)]
    [InlineData(true, 1)]
    public void In_landscape_the_right_hand_result_screen_mirrors_the_left_hand_one(bool leftHand, int side)
    {
        using var dialogs = new DialogFixture(portrait: false);
        GameData.CurrentGameData.IsLeftHand = leftHand;
        dialogs.OpenGame(vertical: false);
        var designed = dialogs.Templates.Instantiate(SettlementScene.HorizontalScene)!;

        var result = SettlementScene.Open()!;

        foreach (var path in new[] { "Canvas/BackGround/SuccessImage", "Canvas/BackGround/DisplayArea", "Canvas/BackGround/NextGameButton" })
        {
            Assert.Equal(side * designed.Find(path)!.AnchoredPosition.X, result.Node.Find(path)!.AnchoredPosition.X);
        }
    }

    /// <summary>Answers of the prompt and what each leaves in the record: (had rated, answers so far).</summary>
    [Theory]
    [InlineData("4 stars", 0, false, 1)]
    [InlineData("4 stars", 1, false, 2)]
    [InlineData("4 stars", 2, true, 3)]
    [InlineData("5 stars", 0, true, 1)]
    [InlineData("close", 1, false, 2)]
    [InlineData("beside", 1, false, 1)]
    public void Each_answer_of_the_rating_prompt_counts_as_it_should(string answer, int answersBefore, bool hadRate, int answersAfter)
    {
        using var dialogs = new DialogFixture();
        dialogs.OpenGame();
        var record = GameData.CurrentGameData;
        record.dateTime = new Date(2026, 12, 24);
        record.RateNumber = answersBefore;
        record.SuccessNumber = 4;
        ActionManager.Instance.AddAction(() => RateScene.Open());
        dialogs.Board.RunUntil(() => dialogs.Top is RateScene);
        var prompt = (RateScene)dialogs.Top!;
        dialogs.Board.Run(0.5);
        Assert.Equal((0, 0, false), (prompt.StarNumber, record.SuccessNumber, prompt.submitButton!.Interactable));
        Assert.True(record.RateTime!.IsSameDay(record.dateTime));

        switch (answer)
        {
            case "close":
                dialogs.Tap("Canvas/BackGround/Image/CloseButton");
                break;
            case "beside":
                dialogs.TapBeside(prompt);
                break;
            default:
                dialogs.Tap($"Canvas/BackGround/Image/StarArea/Star_{answer[0]}");
                Assert.Equal(answer[0] - '0', prompt.StarNumber);
                dialogs.Tap("Canvas/BackGround/Image/SubmitButton");
                break;
        }

        dialogs.Board.Run(0.5);
        Assert.Equal((hadRate, answersAfter), (record.HadRate, record.RateNumber));
        Assert.False(dialogs.IsShowing(prompt));
        Assert.Equal(0, ActionManager.Instance.ActionCount);
    }

    private static string Label(SettlementScene result, string row, string part) =>
        result.Node.Find($"Canvas/BackGround/DisplayArea/{row}/{part}")!.GetComponent<Corvane.Core.Text>()!.Content;
}
