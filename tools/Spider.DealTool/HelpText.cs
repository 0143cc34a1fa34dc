namespace Spider.DealTool;

/// <summary>The text of --help.</summary>
public static class HelpText
{
    private const string Text = """
        Spider.DealTool: solves Spider deals and writes the deal files.

        Usage:
          solve <Simple|Normal|Hard> (--deal "i0,i1,...,i103" | --seed N) [--time S] [--nodes N]
              Solves one deal, checks the solution with the independent move checker and prints it.
              Exit code 0 solved, 1 not solved within the caps, 2 bad input.
          batch <Simple|Normal|Hard> [--count 100] [--first-seed 1] [--threads 1] [--time S] [--nodes N]
              Solves the deals of consecutive seeds with a progress bar, then prints the same figures
              as bench.
          bench [--count 100] [--difficulty D] [--threads 1] [--speedup-over T] [--first-seed 9000000] [--time 60] [--nodes N]
              The benchmark: a batch of fresh deals per difficulty (seeds no deal file uses), one
              search per thread, free threads helping slow deals: solved share, deals proven lost and
              left open (each named), median, 95th-percentile and longest time, median and total nodes,
              peak search memory, wall and processor time, the slowest deals solved, plus the process's
              peak working set. --speedup-over T first solves
              the same deals on T threads and prints the speed-up of --threads over T, and how each
              search's median time and the processor time per deal changed.
          generate [--out assets/data] [--threads <cores>] [--count 500] [--only PokerData|Simple|Normal|Hard]
              Writes PokerData.txt, Simple.txt, Normal.txt and Hard.txt.

        Search options: --time S caps each search at S seconds (default 60; generate has no time cap),
        --nodes N at N expanded positions; --level-nodes, --max-level-nodes, --candidates and --table-bits
        tune the search (see SolverLimits).

        Deals. A deal is the card identity (0..103) at each deal position 0..103, written as numbers
        separated by commas. Identity i has rank i mod 13 + 1 (1 Ace .. 13 King); with a = i mod 52 its
        four-suit suit is a div 13 (Spade, Heart, Club, Diamond), its two-suit suit (a div 13) mod 2
        (Spade, Heart), and every card is a Spade with one suit. Positions 103 down to 50 are dealt to
        the columns row by row (103 is the bottom card of column 1, 94 of column 10); positions 10g..10g+9
        are stock pile g (0..4), bottom to top. Each deal from the stock takes the highest pile left, its
        top card to column 1.

        Seeds. The deal of seed N starts from the identities 0..103 in order and shuffles them with
        System.Random(N): for i from 103 down to 1, swap position i with position Next(i + 1).

        Solution format ("Solution" in the deal files). Steps separated by commas: "D" deals a row
        from the stock; "F>T:N" moves the top N cards of column F onto column T (columns 1..10). Cards
        uncovered turn face up and completed King-to-Ace runs leave the board by themselves, so they are
        not written. No row is dealt while a column is empty, so a solution wins under either stock rule.

        Deal files. Simple.txt, Normal.txt and Hard.txt: a JSON array of
          {"Data": {"PokerData": "<104 identities>"}, "Solution": "<steps>",
           "Grade": {"Seed", "Nodes", "Moves", "GreedyWin", "GreedyMoves"}}
        holding the first 500 deals from seed 1000000 (Simple), 2000000 (Normal) or 3000000 (Hard) on
        that the solver wins within its node cap; each solution is replayed by the independent checker
        before it is written. "Nodes" is the search effort, "GreedyWin" whether a player without
        look-ahead wins the deal and "GreedyMoves" how many moves it played. PokerData.txt: the ten
        easiest one-suit deals of seeds 1..200, as {"PokerData", "Solution", "Grade"}, easiest first
        (won by the greedy player first, then by fewer greedy moves).

        Regenerate the shipped files (from the repository root; the result does not depend on the
        machine or the thread count):
          dotnet run -c Release --project tools/Spider.DealTool -- generate --out assets/data
        """;

    public static int Print()
    {
        Console.WriteLine(Text);
        return 0;
    }
}
