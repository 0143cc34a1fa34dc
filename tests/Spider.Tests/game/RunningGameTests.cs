using Corvane.Core;
using Corvane.Scenes;
using Spider.Game;
using Spider.Game.Model;
using Spider.Progress.Record;
using Spider.Progress.Stats;
using Spider.Progress.Themes;

namespace Spider.Tests.Game;

public sealed class RunningGameTests
{
    private static GameScene OpenPlayed(BoardFixture board)
    {
        board.Record.newPlayerTime = 11;
        board.Record.IsFirstOpen = false;
        return board.Open();
    }

    private static string PanelText(GameScene game, string element) =>
        game.Node.Find(BoardPaths.TipInformation + "/" + element)!.GetComponent<Text>()!.Content;

    [Theory]
    [InlineData(3725f, "62:05", "01:02:05")]
    [InlineData(59.9f, "00:59", "00:59")]
    [InlineData(0f, "00:00", "00:00")]
    public void Playing_time_shows_in_minutes_on_the_panel_and_with_hours_elsewhere(float seconds, string panel, string result)
    {
        Assert.Equal(panel, GameConfig.FloatToTimeStringNotHour(seconds));
        Assert.Equal(result, SpiderHelper.GetTime(seconds));
    }

    [Fact]
    public void A_new_deal_shows_its_start_values_and_time_runs_only_while_playing()
    {
        using var board = new BoardFixture();
        var game = OpenPlayed(board);
        Assert.Equal("Score_Desctription: 500", PanelText(game, "Score"));
        Assert.Equal("Move_Description: 0", PanelText(game, "Step"));
        Assert.Equal(GameState.Ready, board.Record.gameState);

        board.Frame(2);
        Assert.Equal(0, board.Record.gameTime);

        game.Btn_Poker_Click(game.StackCards(Poker_Stack.LastPile)[^1]);
        board.Settle();
        var afterDeal = board.Record.gameTime;
        board.Frame(3);

        Assert.Equal(afterDeal + 3, board.Record.gameTime, 3);
        Assert.Equal(GameConfig.FloatToTimeStringNotHour(board.Record.gameTime), PanelText(game, "TimeArea"));
        Assert.Equal("Move_Description: 1", PanelText(game, "Step"));
    }

    [Fact]
    public void A_score_below_zero_shows_and_stays_zero()
    {
        using var board = new BoardFixture();
        var game = OpenPlayed(board);

        game.Tip!.SetGameScore(-600);

        Assert.Equal(0, board.Record.score);
        Assert.Equal("Score_Desctription: 0", PanelText(game, "Score"));
    }

    [Fact]
    public void Automatic_hints_come_after_growing_idle_times_and_a_touch_restarts_the_count()
    {
        using var board = new BoardFixture();
        var game = OpenPlayed(board);
        var hintTimes = new List<double>();
        var idle = 0.0;
        board.FrameSeconds = 0.1;
        game.HintTimer.Touched();
        while (hintTimes.Count < 5)
        {
            // The idle count rests while a hint shows and starts again when it ends.
            var showing = game.Hints.IsHint;
            board.Frame();
            idle += showing ? 0 : 0.1;
            if (!showing && game.Hints.IsHint)
            {
                hintTimes.Add(Math.Round(idle));
                idle = 0;
            }
        }

        Assert.Equal([5.0, 5, 7, 11, 15], hintTimes);
        Assert.Equal(17, board.Record.hintIntervalTime);

        // A hint that cannot start (here: not at play) leaves the wait as it is.
        game.Hints.HideHint();
        var before = board.Record.hintIntervalTime;
        board.Record.hintIntervalTime = 9;
        board.Record.gameState = GameState.Celebrate;
        board.Run(10);
        Assert.False(game.Hints.IsHint);
        Assert.Equal(9, board.Record.hintIntervalTime);
        board.Record.gameState = GameState.Gaming;
        board.Record.hintIntervalTime = before;

        board.Run(5);
        board.Engine.Input.QueuePointerDown(new System.Numerics.Vector2(10, 10));
        board.Frame();
        Assert.Equal(0, game.HintTimer.IdleSeconds);
        board.Engine.Input.QueuePointerUp(new System.Numerics.Vector2(10, 10));
    }

    /// <summary>Frames of 0.1 s until the automatic hint shows, counted in seconds; at most a minute.</summary>
    private static double SecondsUntilHint(BoardFixture board, GameScene game)
    {
        board.FrameSeconds = 0.1;
        for (var frame = 1; frame <= 600; frame++)
        {
            board.Frame();
            if (game.Hints.IsHint)
            {
                return Math.Round(frame / 10.0);
            }
        }

        return double.PositiveInfinity;
    }

    [Theory]
    [InlineData("tap")]
    [InlineData("key")]
    [InlineData("wheel")]
    [InlineData("a key the game does not answer")]
    public void Any_input_starts_the_idle_count_again(string input)
    {
        using var board = new BoardFixture();
        var game = OpenPlayed(board);
        board.FrameSeconds = 0.1;
        game.HintTimer.Touched();
        board.Run(4);
        var at = new System.Numerics.Vector2(10, 10);
        switch (input)
        {
            case "tap":
                // Pressed and released between two frames: the pointer is never seen held.
                board.Engine.Input.QueuePointerDown(at);
                board.Engine.Input.QueuePointerUp(at);
                break;
            case "key":
                board.Engine.Input.QueueKey(Key.Right);
                break;
            case "wheel":
                board.Engine.Input.QueueScroll(at, new System.Numerics.Vector2(0, -1));
                break;
            default:
                board.Engine.Input.QueueActivity();
                break;
        }

        Assert.Equal(5, SecondsUntilHint(board, game));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void No_automatic_hint_starts_or_plays_on_while_the_window_is_unfocused_or_minimised(bool minimised)
    {
        using var board = new BoardFixture();
        var game = OpenPlayed(board);
        var lifecycle = Corvane.Platform.ApplicationLifecycle.Get();
        board.FrameSeconds = 0.1;
        game.HintTimer.Touched();
        board.Run(4);
        Action<bool> away = minimised ? paused => lifecycle.NotifyPause(paused) : hidden => lifecycle.NotifyFocus(!hidden);

        away(true);
        board.Run(60);
        Assert.False(game.Hints.IsHint);
        away(false);
        board.Frame();

        // A hint already playing when the window goes away ends with it; one asked for while it is away plays.
        game.Hints.HintFunc();
        Assert.True(game.Hints.IsHint);
        away(true);
        board.Frame();
        Assert.False(game.Hints.IsHint);
        game.Hints.HintFunc();
        board.Frame();
        Assert.True(game.Hints.IsHint);
        game.Hints.HideHint();
        away(false);

        Assert.Equal(5, SecondsUntilHint(board, game));
    }

    [Fact]
    public void No_automatic_hint_shows_while_another_screen_lies_over_the_board()
    {
        using var board = new BoardFixture();
        var game = OpenPlayed(board);
        var templates = (TemplateRegistry)MySceneManager.GetDefault().Templates;
        templates.Register("Settings", () => new Node("Settings"));
        MySceneManager.GetDefault().Popup<BaseScene>("Settings");

        for (var frame = 0; frame < 20 * 60; frame++)
        {
            board.Frame();
            Assert.False(game.Hints.IsHint);
        }
    }

    [Fact]
    public void Winning_a_daily_challenge_marks_it_finished_and_counts_no_theme_win()
    {
        using var board = new BoardFixture();
        var used = new HashSet<int>();
        var spades = BoardBuilder.Run(GameType.Simple, PokerSuit.Spade, 13, 2, used);
        var ace = (BoardBuilder.Take(GameType.Simple, PokerSuit.Spade, 1, used), true);
        var day = new Date(2026, 12, 23);
        board.StoreBoard(GameType.Simple, BoardBuilder.Save(GameType.Simple, [spades, [ace]], LeftOver.Slots));
        board.Record.IsChanllenge = true;
        board.Record.currentDate = day;
        board.Record.SetChanllengeData(2026, 12, 23, 3, GameType.Simple);
        var game = board.Open();
        var wins = ThemeData.Instance.win_count;

        game.Btn_Poker_Click(game.StackCards(Poker_Stack.FirstColumn + 1)[0]);
        board.Settle();

        Assert.Equal(GameState.Celebrate_Finish, board.Record.gameState);
        Assert.False(board.Record.IsChanllenge);
        Assert.True(board.Record.challenges.Single(challenge => challenge.date.IsSameDay(day)).finish);
        Assert.Equal(wins, ThemeData.Instance.win_count);
        Assert.False(game.Node.Find(BoardPaths.Watermark)!.ActiveSelf);
    }

    [Fact]
    public void After_a_win_a_new_deal_does_not_count_the_won_game_again()
    {
        using var board = new BoardFixture();
        var used = new HashSet<int>();
        var game = board.OpenBoard(GameType.Simple, [BoardBuilder.Run(GameType.Simple, PokerSuit.Spade, 13, 2, used), [(BoardBuilder.Take(GameType.Simple, PokerSuit.Spade, 1, used), true)]], LeftOver.Slots);
        game.Btn_Poker_Click(game.StackCards(Poker_Stack.FirstColumn + 1)[0]);
        board.Settle();
        var stats = StatisticsData.GetStatisticsData(GameType.Simple);
        Assert.Equal((1, 1), (stats.GameCount, stats.VictoryGameCount));

        game.CreateGame();
        board.Settle();

        Assert.Equal((1, 1), (stats.GameCount, stats.VictoryGameCount));
        BoardInvariants.AssertConsistent(game);
    }
}
