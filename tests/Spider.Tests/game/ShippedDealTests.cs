using Spider.Game;
using Spider.Game.Model;

namespace Spider.Tests.Game;

/// <summary>The deal files packed with the game, read through the game's own reader.</summary>
public sealed class ShippedDealTests
{
    [Fact]
    public void Every_scripted_deal_is_a_whole_deal_and_the_first_one_is_dealt_to_a_new_player()
    {
        var text = File.ReadAllText(Path.Combine(ShippedSolutions.DataFolder, ReadTxtHelper.ScriptedDealsFile));
        var deals = DealText.Elements(text)!;
        Assert.True(deals.Count >= Spider.Game.GameConfig.EasyGameCount);
        Assert.All(deals, deal => Assert.Null(DealText.Problem(DealText.Identities(deal)!)));

        using var board = new BoardFixture();
        ReadTxtHelper.DataFolder = ShippedSolutions.DataFolder;
        var game = board.Open();

        Assert.Equal(DealText.Identities(deals[0]), game.poker_list.Select(card => card.Index));
        Assert.Empty(board.Reported);
    }

    [Theory]
    [InlineData(GameType.Simple)]
    [InlineData(GameType.Normal)]
    [InlineData(GameType.Hard)]
    public void A_winnable_deal_of_each_difficulty_comes_from_its_file(GameType type)
    {
        using var board = new BoardFixture();
        ReadTxtHelper.DataFolder = ShippedSolutions.DataFolder;
        board.Record.newPlayerTime = 11;
        board.Record.IsFirstOpen = false;
        board.Record.nextType = type;
        var game = board.Open();
        var before = game.poker_list.Select(card => card.Index).ToList();

        SpiderHelper.PlayWinMode(null);
        board.RunUntil(() => board.Record.gameState == GameState.Send);
        board.Settle();

        var dealt = string.Join(",", game.poker_list.Select(card => card.Index));
        Assert.Contains($"\"{dealt}\"", File.ReadAllText(Path.Combine(ShippedSolutions.DataFolder, $"{type}.txt")));
        Assert.NotEqual(before, game.poker_list.Select(card => card.Index));
        Assert.Equal(type, board.Record.gameType);
        Assert.Empty(board.Reported);
    }
}
