/*
 * Produces the deal files by proving solutions for planned seeds and handing the results to
 * DealFileWriter. Run checks the options before any solving, then writes the scripted file and one
 * file per difficulty, or just the one named by "only". Each file is written as soon as its deals
 * are proven, so a later failure leaves the earlier files in place.
 */
using Spider.Solver;

namespace Spider.DealTool;

/// <summary>"generate": writes "PokerData.txt", "Simple.txt", "Normal.txt" and "Hard.txt" from the fixed plan.</summary>
public static class GenerateCommand
{
    private static readonly string[] Files = ["PokerData", .. Enum.GetNames<GameType>()];

    public static int Run(ToolArguments arguments)
    {
        var outDirectory = arguments.Text("out") ?? Path.Combine("assets", "data");
        var threads = (int)arguments.Number("threads", Environment.ProcessorCount, 1, 1024);
        // Applies to the per-difficulty files; the scripted file takes its size from
        // GenerationPlan.ScriptedCount.
        var count = (int)arguments.Number("count", GenerationPlan.WinnableCount, 1, 100_000);
        var only = arguments.Text("only");
        arguments.RejectUnknownOptions();
        // The comparison is case-sensitive, so "simple" is refused here although ParseGameType
        // would accept it.
        if (only is not null && !Files.Contains(only, StringComparer.Ordinal))
        {
            throw new ToolInputException($"--only must be one of {string.Join(", ", Files)}; got \"{only}\".");
        }
        if (only is null or "PokerData")
        {
            WriteScripted(outDirectory, threads);
        }
        foreach (var type in Enum.GetValues<GameType>().Where(t => only is null || only == t.ToString()))
        {
            // FirstProven goes on through the seeds until it has count deals, and count is at
            // least 1, so the first and last elements exist for the message below.
            var proven = new DealProver(type, threads).FirstProven(GenerationPlan.FirstSeed(type), count, new ProgressBar(type.ToString(), count));
            var path = Path.Combine(outDirectory, GenerationPlan.FileName(type));
            DealFileWriter.WriteWinnable(path, proven);
            Console.WriteLine($"{path}: {proven.Count} proven deals, seeds {proven[0].Seed}..{proven[^1].Seed}");
        }
        return 0;
    }

    /// <summary>The scripted first deals: the easiest proven one-suit deals, those a greedy player wins first, then by fewest greedy moves.</summary>
    private static void WriteScripted(string outDirectory, int threads)
    {
        var seeds = Enumerable.Range(GenerationPlan.ScriptedFirstSeed, GenerationPlan.ScriptedCandidates).ToList();
        // True sorts before false when descending: a greedy win in 120 moves precedes one in 150,
        // and both precede a loss after 80. The seed as last key settles remaining ties, which
        // keeps the file repeatable.
        var easiest = new DealProver(GameType.Simple, threads)
            .ProveAll(seeds, new ProgressBar(GenerationPlan.ScriptedFileName, seeds.Count))
            .OrderByDescending(d => d.Greedy.Won)
            .ThenBy(d => d.Greedy.Moves)
            .ThenBy(d => d.Nodes)
            .ThenBy(d => d.Seed)
            .Take(GenerationPlan.ScriptedCount)
            .ToList();
        var path = Path.Combine(outDirectory, GenerationPlan.ScriptedFileName);
        DealFileWriter.WriteScripted(path, easiest);
        Console.WriteLine($"{path}: {easiest.Count} scripted deals, {easiest.Count(d => d.Greedy.Won)} won by the greedy player");
    }
}
