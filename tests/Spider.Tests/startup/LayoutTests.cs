using Spider.Game;
using Spider.Progress.Record;

namespace Spider.Tests.Startup;

/// <summary>Where the areas of the game screen land in both layouts and both hands, in canvas units (origin at the centre).</summary>
public sealed class LayoutTests
{
    [Theory]
    [InlineData(true, false)]
    [InlineData(true, true)]
    [InlineData(false, false)]
    [InlineData(false, true)]
    public void TheStockSitsOnThePlayersHandSide_TheColumnsAreEvenAndOnScreen(bool portrait, bool leftHand)
    {
        using var fixture = new StartupFixture(portrait);
        GameData.CurrentGameData.IsLeftHand = leftHand;
        fixture.Start();
        var game = fixture.RunToSettledGame();
        var half = (portrait ? new System.Numerics.Vector2(1080, 1920) : new System.Numerics.Vector2(1920, 1080)) / 2;

        var stock = game.poker_stack_list[Poker_Stack.FirstPile].Node.Position;
        Assert.True(leftHand ? stock.X < 0 : stock.X > 0, $"stock at x {stock.X}");
        var columns = Enumerable.Range(Poker_Stack.FirstColumn, 10).Select(i => game.poker_stack_list[i].Node.Position).ToList();
        var gaps = columns.Zip(columns.Skip(1), (left, right) => right.X - left.X).ToList();
        Assert.All(gaps, gap => Assert.InRange(gap, gaps[0] - 0.01f, gaps[0] + 0.01f));
        var width = game.poker_list[0].Node.Size.X;
        Assert.True(gaps[0] > width, "columns do not overlap");
        Assert.All(columns, column => Assert.InRange(column.X, -half.X + (width / 2), half.X - (width / 2)));
        Assert.All(columns, column => Assert.Equal(columns[0].Y, column.Y));
        // The collect button stands clear of the toolbar's tab, which rises above the bar.
        game.Node.Find(BoardPaths.AutoSelectPokerButton)!.SetActive(true);
        fixture.Frame();
        var collect = WorldRect(game.Node.Find(BoardPaths.AutoSelectPokerButton)!);
        var tab = WorldRect(game.Node.Find($"{BoardPaths.DibuUI}/Menu_Down_Button")!);
        Assert.True(collect.Y >= tab.YMax, $"the collect button's bottom at {collect.Y}, the tab's top at {tab.YMax}");
        if (!portrait)
        {
            // The completed runs and the stock share a strip beside the columns, on the stock's side.
            var slots = game.poker_stack_list[0].Node.Position;
            Assert.Equal(stock.X, slots.X, 0.01f);
            Assert.True(leftHand ? stock.X < columns[0].X : stock.X > columns[9].X);

            // The score panel, the toolbar and the auto-collect button stand centred over the columns, not the window.
            var middle = (columns[0].X + columns[9].X) / 2;
            foreach (var path in new[] { BoardPaths.TipInformation, BoardPaths.DibuUI, BoardPaths.AutoSelectPokerButton })
            {
                Assert.True(Math.Abs(middle - game.Node.Find(path)!.Position.X) < 0.5f, $"{path} at x {game.Node.Find(path)!.Position.X}, the columns centred at {middle}");
            }
        }
    }

    /// <summary>The rectangle a node covers in canvas units.</summary>
    private static Corvane.Core.RectF WorldRect(Corvane.Core.Node node)
    {
        var local = node.LocalRect;
        var min = node.LocalToWorld(new System.Numerics.Vector3(local.Min, 0));
        var max = node.LocalToWorld(new System.Numerics.Vector3(local.Max, 0));
        return Corvane.Core.RectF.FromMinMax(System.Numerics.Vector2.Min(new(min.X, min.Y), new(max.X, max.Y)), System.Numerics.Vector2.Max(new(min.X, min.Y), new(max.X, max.Y)));
    }
}
