using System.Text.Json;

namespace Spider.Solver.Tests;

/// <summary>Every deal the game ships as winnable is won by its stored solution, replayed by the independent checker.</summary>
public class ShippedDealFilesTests
{
    private const int WinnableCount = 500;

    public static TheoryData<string, GameType> WinnableFiles => new()
    {
        { "Simple.txt", GameType.Simple },
        { "Normal.txt", GameType.Normal },
        { "Hard.txt", GameType.Hard },
    };

    [Theory]
    [MemberData(nameof(WinnableFiles))]
    public void WinnableFile_HoldsProvenDeals(string file, GameType type)
    {
        var entries = Read(file);

        Assert.True(entries.Count >= WinnableCount, $"{file} holds {entries.Count} deals");
        var deals = entries.Select(e => AssertProven(e.GetProperty("Data"), e, type)).ToList();
        Assert.Equal(deals.Count, deals.Distinct().Count());
    }

    [Fact]
    public void ScriptedFile_HoldsTenProvenOneSuitDeals_EasiestFirst()
    {
        var entries = Read("PokerData.txt");

        Assert.Equal(10, entries.Count);
        foreach (var entry in entries)
        {
            AssertProven(entry, entry, GameType.Simple);
        }
        var grades = entries.Select(e => e.GetProperty("Grade")).Select(g => (Won: g.GetProperty("GreedyWin").GetBoolean(), Moves: g.GetProperty("GreedyMoves").GetInt32())).ToList();
        Assert.Equal(grades.OrderByDescending(g => g.Won).ThenBy(g => g.Moves), grades);
    }

    private static string AssertProven(JsonElement data, JsonElement entry, GameType type)
    {
        var text = data.GetProperty("PokerData").GetString()!;
        Assert.True(Deal.TryParse(text, out var deal, out var error), error);
        Assert.Equal(104, text.Split(',').Length);
        Assert.True(SolutionText.TryParse(entry.GetProperty("Solution").GetString()!, out var moves, out error), error);
        var check = MoveChecker.Replay(deal!, type, moves);
        Assert.True(check.Won, $"{text}: {check}");
        return text;
    }

    private static List<JsonElement> Read(string file)
    {
        using var document = JsonDocument.Parse(File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "data", file)));
        return document.RootElement.EnumerateArray().Select(e => e.Clone()).ToList();
    }
}
