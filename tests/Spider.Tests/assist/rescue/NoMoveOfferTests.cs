using Corvane.Core;
using Spider.Assist.Dialogs;
using Spider.Assist.Rescue;
using Spider.Game;
using Spider.Game.Model;
using Spider.Tests.Game;
using static Spider.Game.Model.PokerSuit;

namespace Spider.Tests.Assist.Rescue;

/// <summary>The no-move box with the solver's answer about the stuck deal, in the shipped message box.</summary>
public sealed class NoMoveOfferTests : IDisposable
{
    private const string Panel = "Canvas/BackGround/NoMove_Message";

    private readonly DialogFixture _dialogs = new();

    public void Dispose() => _dialogs.Dispose();

    [Fact]
    public void A_deal_without_a_move_from_its_start_is_called_lost_and_offers_no_way_back()
    {
        // Every card dealt, every column topped by an odd rank over face-down cards: not one move.
        var odd = Enumerable.Range(0, Poker.DeckCount).Where(identity => identity % 13 % 2 == 0).Take(10).ToList();
        var rest = Enumerable.Range(0, Poker.DeckCount).Except(odd).ToList();
        var columns = Enumerable.Range(0, 10)
            .Select(column => (IReadOnlyList<(int, bool)>)[.. rest.Where((_, i) => i % 10 == column).Select(identity => (identity, false)), (odd[column], true)])
            .ToList();
        _dialogs.Board.StoreBoard(GameType.Simple, BoardBuilder.Save(GameType.Simple, columns, LeftOver.Stock));
        _dialogs.OpenGame();
        _dialogs.Board.Settle();

        var panel = OpenNoMoveBox();

        Assert.Contains(BoardServices.Texts("Lost_From_Start"), panel.FindChild("Content")!.GetComponent<Text>()!.Content, StringComparison.Ordinal);
        Assert.Null(panel.Find("ButtonArea/" + PostMortemOffer.UndoButtonName));
        Assert.Null(panel.Find("ButtonArea/" + PostMortemOffer.ShowButtonName));
    }

    [Fact]
    public void A_deal_still_winnable_offers_to_show_how_and_the_line_plays_out_to_one_move_from_the_win()
    {
        var used = new HashSet<int>();
        var run = BoardBuilder.Run(GameType.Simple, Spade, 13, 3, used);
        var two = BoardBuilder.Take(GameType.Simple, Spade, 2, used);
        var ace = BoardBuilder.Take(GameType.Simple, Spade, 1, used);
        _dialogs.Board.StoreBoard(GameType.Simple, BoardBuilder.Save(GameType.Simple, [run, [(ace, true)], [(two, true)]], LeftOver.Slots));
        var game = _dialogs.OpenGame();
        _dialogs.Board.Settle();
        var height = PanelHeight();

        var panel = OpenNoMoveBox();

        Assert.Null(panel.Find("ButtonArea/" + PostMortemOffer.UndoButtonName));
        var show = panel.Find("ButtonArea/" + PostMortemOffer.ShowButtonName)!;
        Assert.Equal(BoardServices.Texts("Show_Me_How"), show.FindChild("Text")!.GetComponent<Text>()!.Content);
        Assert.True(panel.SizeDelta.Y > height);

        _dialogs.Tap(show);
        _dialogs.Board.RunUntil(() => game.Node.GetComponent<SolutionPlayback>() is null && game.CanClickPoker() && _dialogs.Top == game, maxSeconds: 30);
        Assert.Equal(GameState.Gaming, _dialogs.Board.Record.gameState);
        Assert.Single(new Spider.Solver.SpiderSolver().Solve(game.Board.ToSolverPosition()!, game.Board.SolverType).Moves);
    }

    private Node OpenNoMoveBox()
    {
        BoardServices.Flow.OpenNoMoveBox(3);
        _dialogs.Board.RunUntil(() => _dialogs.Top is MessageBox);
        // The look back runs off the frame; its answer reaches the box in a later frame.
        _dialogs.Board.Run(0.5);
        return _dialogs.Top!.Node.Find(Panel)!;
    }

    private float PanelHeight() => Corvane.Assets.NodeTemplate.Parse(MessageBox.VerticalScene, File.ReadAllText(Path.Combine(Spider.Tests.Localization.RegionTables.RepositoryRoot, "assets", "templates", MessageBox.VerticalScene + Corvane.Assets.NodeTemplate.Extension)))
        .Instantiate().Find(Panel)!.SizeDelta.Y;
}
