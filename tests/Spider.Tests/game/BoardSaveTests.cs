using Spider.Game;
using Spider.Game.Model;

namespace Spider.Tests.Game;

public sealed class BoardSaveTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_saved_game_reopens_in_either_layout_exactly_as_it_was(bool savedInPortrait)
    {
        using var board = new BoardFixture();
        board.Record.newPlayerTime = 11;
        board.Record.nextType = GameType.Hard;
        board.Record.IsFirstOpen = false;
        var game = board.Open(savedInPortrait);
        game.Btn_Poker_Click(game.StackCards(Poker_Stack.LastPile)[^1]);
        board.Settle();
        var position = BoardInvariants.Snapshot(game);
        var steps = board.Record.recordStep.Count;

        game.Poker_Save();
        Spider.Tests.Progress.RecordFixture.ForgetRecords();
        var reopened = board.Open(!savedInPortrait);

        Assert.NotSame(game, reopened);
        Assert.Equal(!savedInPortrait, reopened.IsVertical);
        Assert.Equal(position, BoardInvariants.Snapshot(reopened));
        Assert.Equal(steps, board.Record.recordStep.Count);
        BoardInvariants.AssertConsistent(reopened);

        reopened.Revoke();
        board.Settle();
        Assert.Equal(5, reopened.StackCards(Poker_Stack.FirstColumn + 5).Count);
        BoardInvariants.AssertConsistent(reopened);
    }

    [Fact]
    public void Saving_during_a_drag_saves_the_card_in_its_column()
    {
        using var board = new BoardFixture();
        board.Record.newPlayerTime = 11;
        board.Record.IsFirstOpen = false;
        var game = board.Open();
        var card = game.StackCards(Poker_Stack.FirstColumn)[^1];
        var position = BoardInvariants.Snapshot(game);
        var press = game.Node.GetComponentInChildren<Corvane.Core.Canvas>()!.CanvasToWindow(new System.Numerics.Vector2(card.Node.Position.X, card.Node.Position.Y));

        board.Engine.Input.QueuePointerDown(press);
        board.Frame();
        board.Engine.Input.QueuePointerMove(press + new System.Numerics.Vector2(300, 300));
        board.Frame();
        Assert.Same(game.poker_parent, card.Node.Parent);

        game.Poker_Save();

        Assert.Equal(position, BoardInvariants.Snapshot(game));
        Assert.Null(game.Drag.Held);
        board.Engine.Input.QueuePointerUp(press + new System.Numerics.Vector2(300, 300));
        board.Settle();
        BoardInvariants.AssertConsistent(game);
        Assert.Null(BoardSaveCheck.Problem(board.Record.poker_index_list));
    }

    public static TheoryData<string, Action<List<PokerIndex>>> DamagedSaves => new()
    {
        { "one entry short", save => save.RemoveAt(save.Count - 1) },
        { "a card doubled", save => save[5].poker_index = save[6].poker_index },
        { "a card on no stack", save => save[Poker.DeckCount + Poker_Stack.FirstColumn].poker_child_index = Card.NoCard },
        { "a link looping back", save => save[save[Poker.DeckCount + Poker_Stack.FirstColumn].poker_child_index].poker_child_index = save[Poker.DeckCount + Poker_Stack.FirstColumn].poker_child_index },
    };

    [Theory]
    [MemberData(nameof(DamagedSaves))]
    public void A_damaged_save_gives_a_fresh_deal_with_the_reason_logged(string why, Action<List<PokerIndex>> damage)
    {
        using var board = new BoardFixture();
        var save = BoardBuilder.Save(GameType.Simple, [[(0, true)], [(1, true)]], LeftOver.Stock);
        damage(save);
        board.StoreBoard(GameType.Simple, save);

        var game = board.Open();

        Assert.True(board.Reported.Any(message => message.Contains("saved board was not used", StringComparison.Ordinal)), why);
        Assert.Equal(GameState.Ready, board.Record.gameState);
        Assert.Equal(54, Enumerable.Range(Poker_Stack.FirstColumn, 10).Sum(column => game.StackCards(column).Count));
        BoardInvariants.AssertConsistent(game);
    }

    public static TheoryData<string, List<PokerIndex>, string?> FaceOrders()
    {
        var stock = BoardBuilder.Save(GameType.Simple, [[(0, true)]], LeftOver.Stock);
        stock[stock[Poker.DeckCount + Poker_Stack.FirstPile].poker_child_index].is_face = true;
        return new()
        {
            { "face down under face up", BoardBuilder.Save(GameType.Simple, [[(0, false), (1, false), (2, true), (3, true)]], LeftOver.Stock), null },
            { "face down above face up", BoardBuilder.Save(GameType.Simple, [[(0, false), (1, true), (2, false)]], LeftOver.Stock), "face down above a face-up card" },
            { "face up in the stock", stock, "face up in the stock" },
        };
    }

    [Theory]
    [MemberData(nameof(FaceOrders))]
    public void A_save_is_refused_when_its_cards_face_a_way_play_never_leaves_them(string why, List<PokerIndex> save, string? problem)
    {
        var found = BoardSaveCheck.Problem(save);

        Assert.True(problem is null ? found is null : found?.Contains(problem, StringComparison.Ordinal) == true, $"{why}: {found}");
    }

    [Theory]
    [InlineData(1)]
    [InlineData(40)]
    [InlineData(75)]
    public void Quitting_during_the_deal_deals_the_same_deal_at_the_next_start(int framesIntoTheDeal)
    {
        using var board = new BoardFixture();
        board.Record.newPlayerTime = 11;
        board.Record.IsFirstOpen = false;
        var game = board.Open();
        game.CreateGame();
        for (var frame = 0; frame < framesIntoTheDeal; frame++)
        {
            board.Frame();
        }

        Assert.Equal(GameState.Send, board.Record.gameState);
        var chosen = game.poker_list.Select(poker => poker.Index).ToList();
        game.Poker_Save();
        Spider.Tests.Progress.RecordFixture.ForgetRecords();

        var reopened = board.Open();

        Assert.Equal(GameState.Ready, board.Record.gameState);
        Assert.Equal(chosen, reopened.poker_list.Select(poker => poker.Index));
        BoardInvariants.AssertConsistent(reopened);
    }

    [Fact]
    public void Quitting_while_a_row_is_dealt_saves_the_row_counted_and_the_board_at_rest()
    {
        using var board = new BoardFixture();
        board.Record.newPlayerTime = 11;
        board.Record.IsFirstOpen = false;
        var game = board.Open();
        game.Btn_Poker_Click(game.StackCards(Poker_Stack.LastPile)[^1]);
        board.Frame();
        Assert.Equal(GameState.Animation, board.Record.gameState);

        game.Poker_Save();
        Spider.Tests.Progress.RecordFixture.ForgetRecords();
        var reopened = board.Open();
        board.Settle();

        Assert.Equal((GameState.Gaming, 1), (board.Record.gameState, board.Record.gameStepNumber));
        Assert.Equal(64, Enumerable.Range(Poker_Stack.FirstColumn, 10).Sum(column => reopened.StackCards(column).Count));
        BoardInvariants.AssertConsistent(reopened);
    }

    [Fact]
    public void A_game_screen_template_missing_its_elements_still_plays_with_stand_ins()
    {
        using var board = new BoardFixture();
        var templates = (Corvane.Scenes.TemplateRegistry)Corvane.Scenes.MySceneManager.GetDefault().Templates;
        templates.Register(BoardPaths.VerticalScene, () => new Corvane.Core.Node("Bare"));
        board.Record.newPlayerTime = 11;
        board.Record.IsFirstOpen = false;

        var game = board.Open();
        game.Btn_Poker_Click(game.StackCards(Poker_Stack.LastPile)[^1]);
        board.Settle();
        game.Revoke();
        board.Settle();

        Assert.Contains(board.Reported, message => message.Contains("Stack_13", StringComparison.Ordinal));
        BoardInvariants.AssertConsistent(game);
    }
}
