/*
 * Solves a single deal and reports the result, with an exit code that scripts can test. Run reads
 * the options, solves on one thread and prints the figures; if a solution was found, it replays it
 * through MoveChecker and prints both. Code 0 needs a solution and a replay that wins, otherwise
 * the code is 1.
 */
using System.Globalization;
using Spider.Solver;

namespace Spider.DealTool;

/// <summary>"solve": solves one deal given by its identities or its seed, prints the solution and checks it.</summary>
public static class SolveCommand
{
    public static int Run(ToolArguments arguments)
    {
        var type = ToolArguments.ParseGameType(arguments.Word(1));
        var (seed, deal) = ReadDeal(arguments);
        var limits = LimitOptions.Read(arguments, SolverLimits.Default);
        var runner = new BatchRunner(type, limits, LimitOptions.TimeCap(arguments), threads: 1);
        // Comes after the limits and the time cap are read but before the search, so a misspelt
        // option fails at once.
        arguments.RejectUnknownOptions();
        var outcome = runner.SolveOne(seed, deal);
        var result = outcome.Result;
        Console.WriteLine($"deal: {deal}");
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"{(result.Solved ? "solved" : result.Cancelled ? "not solved within the time cap" : "not solved within the node cap")} " +
            $"in {outcome.Seconds:0.000} s, {result.Nodes} nodes, peak search memory {result.PeakBytes / 1048576.0:0.0} MiB"));
        if (!result.Solved)
        {
            return 1;
        }
        var check = MoveChecker.Replay(deal, type, result.Moves);
        Console.WriteLine($"moves: {result.Moves.Count}, independent check: {check}");
        Console.WriteLine($"solution: {SolutionText.Format(result.Moves)}");
        return check.Won ? 0 : 1;
    }

    private static (int Seed, Deal Deal) ReadDeal(ToolArguments arguments)
    {
        var text = arguments.Text("deal");
        // The fallback is not range-checked, so -1 can only mean that no seed was given.
        var seed = (int)arguments.Number("seed", -1, 0, int.MaxValue);
        // True when both or neither are given. With only a seed of 5 it compares true with false,
        // and the deal is accepted.
        if ((text is null) == (seed < 0))
        {
            throw new ToolInputException("Give the deal either as --deal \"104 identities\" or as --seed N.");
        }
        if (text is null)
        {
            return (seed, Deal.FromSeed(seed));
        }
        if (!Deal.TryParse(text, out var deal, out var error))
        {
            throw new ToolInputException(error);
        }
        // A deal given as text has no seed, so -1 fills that place.
        return (-1, deal!);
    }
}
