using System.Numerics;
using Spider.Game;
using Spider.Game.Model;

namespace Spider.Tests.Game;

public sealed class RandomPlayTests
{
    private const int Games = 4;
    private const int StepsPerGame = 60;

    [Theory]
    [InlineData(GameType.Simple, 11, true)]
    [InlineData(GameType.Normal, 22, true)]
    [InlineData(GameType.Hard, 33, true)]
    [InlineData(GameType.Simple, 44, false)]
    [InlineData(GameType.Hard, 55, false)]
    public void Random_taps_drops_deals_and_undos_keep_the_board_whole_and_undo_exact(GameType type, int seed, bool vertical)
    {
        using var board = new BoardFixture { FrameSeconds = 0.1 };
        var random = new Random(seed);
        board.Record.newPlayerTime = 11;
        board.Record.nextType = type;
        board.Record.IsFirstOpen = false;
        Corvane.Core.SharedRandom.Reseed(seed);
        var game = board.Open(vertical);
        var undone = 0;
        var turns = 0;
        var recorded = 0;

        for (var round = 0; round < Games; round++)
        {
            var positions = new Stack<string>();
            for (var step = 0; step < StepsPerGame && board.Record.gameState != GameState.Celebrate_Finish; step++)
            {
                var before = BoardInvariants.Snapshot(game);
                var records = board.Record.recordStep.Count;
                var undo = random.Next(5) == 0 && positions.Count > 0;
                if (undo)
                {
                    game.Revoke();
                }
                else if (random.Next(20) == 0)
                {
                    // The window turns: the board is saved and the other layout's screen restores it.
                    game.Poker_Save();
                    vertical = !vertical;
                    game = board.Open(vertical);
                    Assert.Equal(before, BoardInvariants.Snapshot(game));
                    turns++;
                }
                else
                {
                    Play(board, game, random);
                }

                board.Settle();
                BoardInvariants.AssertConsistent(game);
                if (undo)
                {
                    Assert.Equal(positions.Pop(), BoardInvariants.Snapshot(game));
                    undone++;
                }
                else if (board.Record.recordStep.Count > records)
                {
                    positions.Push(before);
                    recorded++;
                }
                else
                {
                    Assert.Equal(before, BoardInvariants.Snapshot(game));
                }
            }

            game.CreateGame();
            board.Settle();
        }

        // The walk must really have played: otherwise the checks above would pass on an idle board.
        Assert.True(recorded > Games * StepsPerGame / 8, $"only {recorded} steps were recorded");
        Assert.True(undone > Games * StepsPerGame / 40, $"only {undone} steps were undone");
        Assert.True(turns > 0, "the window never turned");
    }

    private static void Play(BoardFixture board, GameScene game, Random random)
    {
        var choice = random.Next(10);
        if (choice == 0 && game.poker_stack_list[Poker_Stack.FirstPile].Item.Child != Card.NoCard)
        {
            var pile = Enumerable.Range(Poker_Stack.FirstPile, 5).Last(index => game.poker_stack_list[index].Item.Child != Card.NoCard);
            game.Btn_Poker_Click(game.StackCards(pile)[^1]);
            return;
        }

        var movable = Enumerable.Range(Poker_Stack.FirstColumn, 10)
            .SelectMany(column => game.StackCards(column).Where(card => card.Model.IsFaceUp && card.Model.IsMovable))
            .ToList();
        if (movable.Count == 0)
        {
            return;
        }

        var card = movable[random.Next(movable.Count)];
        if (choice < 6)
        {
            game.Btn_Poker_Click(card);
            return;
        }

        var target = game.GetLast_Child_Obj(game.poker_stack_list[Poker_Stack.FirstColumn + random.Next(10)]);
        var aim = target.Node.LocalToWorld(game.OffsetOn(target));
        LayoutTests.Drag(board, game, card, new Vector2(aim.X - card.Node.Position.X, aim.Y - card.Node.Position.Y));
    }
}
