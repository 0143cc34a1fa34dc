using System.Globalization;

namespace Spider.Solver;

/// <summary>
/// The written form of a winning move list: steps separated by commas, "D" for a deal from the stock and
/// "F>T:N" for moving the top N cards of column F onto column T (columns 1..10). Completed runs leave
/// the board by themselves and are not written.
/// </summary>
public static class SolutionText
{
    public const string DealStep = "D";

    public static string Format(IEnumerable<SolverMove> moves) =>
        string.Join(',', moves.Select(m => m.IsDeal
            ? DealStep
            : string.Create(CultureInfo.InvariantCulture, $"{m.From + 1}>{m.To + 1}:{m.Count}")));

    public static bool TryParse(string text, out List<SolverMove> moves, out string error)
    {
        moves = [];
        var steps = text.Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        for (var i = 0; i < steps.Length; i++)
        {
            if (!TryParseStep(steps[i], out var move))
            {
                error = $"Step {i + 1}: \"{steps[i]}\" is neither \"{DealStep}\" nor \"from>to:count\" with columns 1..10.";
                return false;
            }
            moves.Add(move);
        }
        error = "";
        return true;
    }

    private static bool TryParseStep(string step, out SolverMove move)
    {
        move = SolverMove.Deal;
        if (step == DealStep)
        {
            return true;
        }
        var arrow = step.IndexOf('>', StringComparison.Ordinal);
        var colon = step.IndexOf(':', StringComparison.Ordinal);
        if (arrow < 0 || colon < arrow
            || !TryColumn(step[..arrow], out var from)
            || !TryColumn(step[(arrow + 1)..colon], out var to)
            || !int.TryParse(step[(colon + 1)..], NumberStyles.None, CultureInfo.InvariantCulture, out var count)
            || count < 1 || count > CardFace.IdentityCount)
        {
            return false;
        }
        move = new SolverMove(from, to, count);
        return true;
    }

    private static bool TryColumn(string text, out int column)
    {
        var ok = int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var number)
            && number is >= 1 and <= DealLayout.ColumnCount;
        column = number - 1;
        return ok;
    }
}
