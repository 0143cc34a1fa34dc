using System.Numerics;
using Spider.Assist.Celebrate;
using Spider.Game;
using Spider.Game.Model;
using Spider.Tests.Game;

namespace Spider.Tests.Assist.Celebrate;

public sealed class CelebrationTests
{
    /// <summary>Wins a board whose last run needs one tap, with <paramref name="winsBefore"/> wins already counted.</summary>
    private static GameScene WinOneTapAway(BoardFixture board, int winsBefore, Vector2 window)
    {
        var used = new HashSet<int>();
        var spades = BoardBuilder.Run(GameType.Simple, PokerSuit.Spade, 13, 2, used);
        var ace = (BoardBuilder.Take(GameType.Simple, PokerSuit.Spade, 1, used), true);
        var game = board.OpenBoard(GameType.Simple, [spades, [ace]], LeftOver.Slots, vertical: window.Y > window.X);
        board.Engine.Screen.Size = window;
        board.Record.PlayerSuccessTotalCount = winsBefore;
        game.Btn_Poker_Click(game.StackCards(Poker_Stack.FirstColumn + 1)[0]);
        return game;
    }

    [Theory]
    [MemberData(nameof(ShowsAndWindows))]
    public void Every_show_brings_all_104_cards_back_to_the_first_slot_in_chain_order(int winsBefore, int width, int height)
    {
        using var board = new BoardFixture { FrameSeconds = 1.0 / 30 };
        var game = WinOneTapAway(board, winsBefore, new Vector2(width, height));

        board.RunUntil(() => board.Record.gameState == GameState.Celebrate_Finish, maxSeconds: 15);
        board.Settle();

        var slot = game.poker_stack_list[0];
        Assert.Contains(GameConfig.Audio_Success, board.Sounds);
        Assert.Equal(Enumerable.Range(0, Poker.DeckCount), game.StackCards(0).Select(card => card.Item.Place));
        Assert.All(game.poker_list, card =>
        {
            Assert.Same(slot.Node, card.Node.Parent);
            Assert.True(Vector3.Distance(slot.Node.Position, card.Node.Position) < 0.01f, $"{card.Node.Name} rests at {card.Node.Position}, not on the slot.");
            Assert.Equal(Vector3.Zero, card.Node.LocalEulerAngles);
        });
        Assert.Equal(0, game.move_Count);
        var drawn = slot.Node.Children.Select(node => node.GetComponent<Poker>()).OfType<Poker>();
        Assert.All(drawn.Chunk(13), run => Assert.Equal(Enumerable.Range(1, 13), run.Select(card => card.Model.Rank)));
    }

    public static TheoryData<int, int, int> ShowsAndWindows()
    {
        var data = new TheoryData<int, int, int>();
        foreach (var (width, height) in new[] { (160, 160), (540, 960), (3840, 1080) })
        {
            // Wins before this one: 0 to 4 play the five shows in order, 5 and later pick one at random.
            foreach (var wins in new[] { 0, 1, 2, 3, 4, 7 })
            {
                data.Add(wins, width, height);
            }
        }

        return data;
    }

    [Fact]
    public void The_diamond_reaches_five_twelfths_of_the_width_and_fifteen_sixty_fourths_of_the_height()
    {
        var corners = new FigureOfFour(720, 1280).Corners;

        Assert.Equal([new Vector2(360, 940), new Vector2(660, 640), new Vector2(360, 340), new Vector2(60, 640)], corners.Select(corner => new Vector2(MathF.Round(corner.X), MathF.Round(corner.Y))));
    }

    [Fact]
    public void The_pentagon_puts_the_odd_cards_of_an_uneven_cut_in_the_last_group()
    {
        using var board = new BoardFixture();
        var game = WinOneTapAway(board, 1, new Vector2(1080, 1920));

        board.RunUntil(() => game.CelebrateControl.animations[1] is CelebrateAnimation_1 { transforms.Count: 5 });

        var pentagon = (CelebrateAnimation_1)game.CelebrateControl.animations[1];
        Assert.Equal([20, 20, 20, 20, 24], pentagon.transforms.Select(group => group.Count));
    }
}
