using System.Numerics;
using Corvane.Core;
using Spider.Game;
using Spider.Game.Model;
using Spider.Progress.Themes;
using static Spider.Game.Model.PokerSuit;

namespace Spider.Tests.Game;

public sealed class FaceTests
{
    private static string? Picture(Poker card, string element) => card.Node.FindChild(element)?.GetComponent<Image>()?.Sprite?.Name;

    [Fact]
    public void A_court_card_uses_the_fronts_own_figure_and_falls_back_to_the_suit_sign_at_the_fixed_place()
    {
        using var board = new BoardFixture();
        var used = new HashSet<int>();
        var game = board.OpenBoard(GameType.Normal, [[(BoardBuilder.Take(GameType.Normal, Heart, 12, used), true)]]);
        var queen = game.StackCards(Poker_Stack.FirstColumn)[0];

        Assert.Equal("front_plain/Heart_12.png", Picture(queen, Poker.BigVarietyName));
        Assert.Equal("front_plain/red_poker_12.png", Picture(queen, Poker.NumberName));
        Assert.Equal("front_plain/Heart.png", Picture(queen, Poker.SmallVarietyName));
        Assert.Equal("front_plain/poker_front.png", Picture(queen, Poker.PokerBackName));

        ThemeData.Instance.FrontType = BoardFixture.Catalogue().frontTypes[1];
        queen.SetPokerImage();

        Assert.Equal("front_win5/Heart.png", Picture(queen, Poker.BigVarietyName));
        Assert.Equal(new Vector3(2.2f, -19.44f, 0), queen.Node.FindChild(Poker.BigVarietyName)!.LocalPosition);
        Assert.Equal(new Vector2(92.22f, 78.62f), queen.Node.FindChild(Poker.BigVarietyName)!.SizeDelta);
    }

    [Theory]
    [InlineData(0, GameType.Hard, Spade, 1)]
    [InlineData(52, GameType.Hard, Spade, 1)]
    [InlineData(103, GameType.Hard, Diamond, 13)]
    [InlineData(103, GameType.Normal, Heart, 13)]
    [InlineData(103, GameType.Simple, Spade, 13)]
    [InlineData(30, GameType.Normal, Spade, 5)]
    [InlineData(45, GameType.Normal, Heart, 7)]
    public void An_identity_gives_its_suit_and_rank_in_each_difficulty(int identity, GameType type, PokerSuit suit, int rank)
    {
        using var board = new BoardFixture();
        board.Record.gameType = type;
        var card = PokerTemplate.Build("probe", isVertical: true).GetComponent<Poker>()!;

        card.Index = identity;

        Assert.Equal((suit, rank), (card.Model.Suit, card.Model.Rank));
    }

    [Fact]
    public void The_back_is_drawn_from_the_number_of_the_back_type_and_hides_the_face()
    {
        using var board = new BoardFixture();
        board.Record.newPlayerTime = 11;
        board.Record.IsFirstOpen = false;
        ThemeData.Instance.BackType = BoardFixture.Catalogue().backTypes[2];
        var game = board.Open();
        var hidden = game.StackCards(Poker_Stack.FirstColumn)[0];

        Assert.Equal(3, hidden.pokerBackNumber);
        Assert.Equal("poker_back_3.png", Picture(hidden, Poker.PokerBackName));
        Assert.False(hidden.Node.FindChild(Poker.NumberName)!.ActiveSelf);
        Assert.False(hidden.Node.FindChild(Poker.MaskName)!.ActiveSelf);
    }

    [Fact]
    public void A_drag_sizes_the_column_shadow_to_the_cards_left_behind()
    {
        using var board = new BoardFixture();
        var used = new HashSet<int>();
        var column = new List<(int, bool)> { (BoardBuilder.Take(GameType.Simple, Spade, 13, used), false) };
        column.AddRange(BoardBuilder.Run(GameType.Simple, Spade, 12, 8, used));
        var game = board.OpenBoard(GameType.Simple, [column]);
        var cards = game.StackCards(Poker_Stack.FirstColumn);

        game.Drag.PickUp(cards[3], new Corvane.Core.PointerEventData());

        // One face-down and two face-up cards stay: the card's height, one face-down step, one face-up step.
        var shadow = game.ColumnShadow(game.poker_stack_list[Poker_Stack.FirstColumn])!;
        Assert.Equal(GameConfig.Shadow_Vertical_Height - game.moveBack_Region - cards[2].Node.LocalPosition.Y, shadow.SizeDelta.Y, 2);
    }

    [Fact]
    public void The_stock_shadow_widens_with_each_pile_left()
    {
        using var board = new BoardFixture();
        board.Record.newPlayerTime = 11;
        board.Record.IsFirstOpen = false;
        var game = board.Open();
        var shadow = game.poker_stack_list[Poker_Stack.FirstPile].Node.FindChild(Poker.ShadowName)!;
        Assert.Equal(206, shadow.SizeDelta.X);
        Assert.Equal(new Vector2(1, 0.5f), shadow.Pivot);

        for (var deal = 0; deal < 4; deal++)
        {
            var pile = Enumerable.Range(Poker_Stack.FirstPile, 5).Last(index => game.poker_stack_list[index].Item.Child != Card.NoCard);
            game.Btn_Poker_Click(game.StackCards(pile)[^1]);
            board.Settle();
        }

        Assert.Equal(118, shadow.SizeDelta.X);
        Assert.True(shadow.ActiveSelf);
    }

    [Fact]
    public void A_chosen_back_or_background_without_a_picture_falls_back_to_the_catalogues_first()
    {
        using var board = new BoardFixture();
        board.Record.newPlayerTime = 11;
        board.Record.IsFirstOpen = false;
        var catalogue = BoardFixture.Catalogue();
        BoardServices.Catalogue = catalogue;
        var lookup = BoardServices.Sprites;
        BoardServices.Sprites = name => name is "poker_back_3.png" || name.StartsWith("ground_win20", StringComparison.Ordinal) ? null : lookup(name);
        ThemeData.Instance.BackType = catalogue.backTypes[2];
        ThemeData.Instance.GroundType = catalogue.backGroundTypes[1];

        var game = board.Open();

        Assert.Equal("back_1", ThemeData.Instance.BackType.name);
        Assert.Equal("poker_back_1.png", Picture(game.StackCards(Poker_Stack.FirstColumn)[0], Poker.PokerBackName));
        Assert.Equal("ground_plain", ThemeData.Instance.GroundType.name);
        Assert.Equal("ground_plain_Vertical.png", game.Node.Find(BoardPaths.BackGround)!.GetComponent<Image>()!.Sprite!.Name);
        Assert.Equal(2, board.Reported.Count(message => message.Contains("is used", StringComparison.Ordinal)));
    }
}
