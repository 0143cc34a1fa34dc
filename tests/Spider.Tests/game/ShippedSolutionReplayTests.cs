using System.Globalization;
using System.Text.Json;
using Spider.Game;
using Spider.Game.Model;

namespace Spider.Tests.Game;

/// <summary>
/// The winning move lists shipped beside the deals, played on the game screen by the game's own rules: the
/// deal is placed as the game places it, a move is the game's drop of the move's lowest card onto the target
/// column, a deal is a tap on the stock, and the last move must win the game.
/// </summary>
public sealed class ShippedSolutionReplayTests
{
    private const int SampledPerDifficulty = 5;

    public static TheoryData<string, int> Deals()
    {
        var deals = new TheoryData<string, int>();
        foreach (var type in new[] { GameType.Simple, GameType.Normal, GameType.Hard })
        {
            foreach (var number in ShippedSolutions.Spread(FileOf(type), SampledPerDifficulty))
            {
                deals.Add(FileOf(type), number);
            }
        }

        for (var number = 0; number < ShippedSolutions.Read(ReadTxtHelper.ScriptedDealsFile).Count; number++)
        {
            deals.Add(ReadTxtHelper.ScriptedDealsFile, number);
        }

        return deals;
    }

    [Theory]
    [MemberData(nameof(Deals))]
    public void The_shipped_solution_wins_the_deal_on_the_game_screen(string fileName, int number)
    {
        var element = ShippedSolutions.Read(fileName)[number];
        using var board = new BoardFixture { FrameSeconds = 0.1 };
        var (game, deal) = fileName == ReadTxtHelper.ScriptedDealsFile
            ? (OpenScripted(board, number), element)
            : (OpenWinnable(board, TypeOf(fileName), element), element.GetProperty(DealText.DataKey));
        Assert.Equal(DealText.Identities(deal), game.poker_list.Select(card => card.Index));

        var steps = ShippedSolutions.Steps(element);
        for (var step = 0; step < steps.Length; step++)
        {
            var where = $"{fileName} deal {number + 1}, move {step + 1} of {steps.Length} \"{steps[step]}\"";
            Assert.False(board.Record.gameState == GameState.Celebrate_Finish, $"{where}: the game was already won.");
            if (steps[step] == "D")
            {
                TapStock(board, game, where);
            }
            else
            {
                DropRun(board, game, steps[step], where);
            }
        }

        var end = $"{fileName} deal {number + 1} after its {steps.Length} moves";
        Assert.True(board.Record.gameState == GameState.Celebrate_Finish, $"{end}: the game is {board.Record.gameState}, not won.\n{Describe(game)}");
        Assert.Equal(1, board.Record.PlayerSuccessTotalCount);
        // After the celebration the eight runs lie on the first slot in the order they were collected.
        var cards = game.poker_stack_list[Poker_Stack.FirstSlot].Node.Children.Select(node => node.GetComponent<Poker>()).OfType<Poker>().ToList();
        Assert.Equal(Poker.DeckCount, cards.Count);
        foreach (var run in cards.Chunk(13))
        {
            Assert.Equal(Enumerable.Range(1, 13), run.Select(card => card.Model.Rank));
            Assert.Single(run.Select(card => card.Model.Suit).Distinct());
        }

        Assert.Empty(board.Reported);
    }

    /// <summary>Opens the game screen of a player at scripted deal <paramref name="number"/>, which the game deals from its file.</summary>
    private static GameScene OpenScripted(BoardFixture board, int number)
    {
        ReadTxtHelper.DataFolder = ShippedSolutions.DataFolder;
        board.Record.newPlayerTime = number + 1;
        board.Record.nextType = GameType.Simple;
        board.Record.IsFirstOpen = false;
        return board.Open();
    }

    /// <summary>Opens the game screen, then starts a winnable deal from a deal file that holds only this deal.</summary>
    private static GameScene OpenWinnable(BoardFixture board, GameType type, JsonElement element)
    {
        board.Record.newPlayerTime = 11;
        board.Record.nextType = type;
        board.Record.IsFirstOpen = false;
        var game = board.Open();
        board.WriteDataFile(FileOf(type), $"[{element.GetRawText()}]");
        SpiderHelper.PlayWinMode(null);
        board.RunUntil(() => board.Record.gameState == GameState.Send);
        board.Settle();
        Assert.Equal(type, board.Record.gameType);
        return game;
    }

    private static void TapStock(BoardFixture board, GameScene game, string where)
    {
        var piles = Enumerable.Range(Poker_Stack.FirstPile, Poker_Stack.LastPile - Poker_Stack.FirstPile + 1)
            .Where(pile => game.poker_stack_list[pile].Item.Child != Card.NoCard)
            .ToList();
        Assert.True(piles.Count > 0, $"{where}: the stock is empty.");
        var before = StockCount(game);

        game.Btn_Poker_Click(game.StackCards(piles[^1])[^1]);
        board.Settle();

        Assert.True(StockCount(game) == before - 10, $"{where}: the game did not deal a row.\n{Describe(game)}");
    }

    private static void DropRun(BoardFixture board, GameScene game, string step, string where)
    {
        var (from, to, count) = ParseMove(step, where);
        var source = game.StackCards(from);
        Assert.True(count <= source.Count, $"{where}: column {from - Poker_Stack.FirstColumn + 1} holds only {source.Count} cards.\n{Describe(game)}");
        var card = source[^count];
        Assert.True(game.JudgeIsCanTrag(card), $"{where}: the game does not let {card} be picked up.\n{Describe(game)}");
        Assert.True(game.JudgePokerCanMoveIndex(card, to, false, null), $"{where}: the game's drop rule refuses {card} on column {to - Poker_Stack.FirstColumn + 1}.\n{Describe(game)}");

        game.JudgePokerCanMoveIndex(card, to, true, null);
        board.Settle();

        // A run the move completes leaves at once for a completed-run slot.
        Assert.True(card.Item.Stack == to || card.Item.Stack < Poker_Stack.FirstPile,
            $"{where}: {card} did not land on column {to - Poker_Stack.FirstColumn + 1}.\n{Describe(game)}");
    }

    /// <summary>"F>T:N" as the stacks of columns F and T and the count N.</summary>
    private static (int From, int To, int Count) ParseMove(string step, string where)
    {
        var parts = step.Split('>', ':');
        Assert.True(parts.Length == 3, $"{where}: not a move.");
        var numbers = parts.Select(part => int.Parse(part, NumberStyles.None, CultureInfo.InvariantCulture)).ToArray();
        return (Poker_Stack.FirstColumn + numbers[0] - 1, Poker_Stack.FirstColumn + numbers[1] - 1, numbers[2]);
    }

    private static int StockCount(GameScene game) =>
        Enumerable.Range(Poker_Stack.FirstPile, Poker_Stack.LastPile - Poker_Stack.FirstPile + 1).Sum(pile => game.StackCards(pile).Count);

    /// <summary>The ten columns bottom first, face-down cards as "##", for the failure message.</summary>
    private static string Describe(GameScene game) =>
        string.Join('\n', Enumerable.Range(0, 10).Select(column =>
            $"  {column + 1,2}: " + string.Join(' ', game.StackCards(Poker_Stack.FirstColumn + column)
                .Select(card => card.Model.IsFaceUp ? $"{card.Model.Suit.ToString()[0]}{card.Model.Rank}" : "##"))));

    private static string FileOf(GameType type) => $"{type}.txt";

    private static GameType TypeOf(string fileName) => Enum.Parse<GameType>(Path.GetFileNameWithoutExtension(fileName));
}
