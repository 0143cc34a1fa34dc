/*
 * Serialises proven deals to indented JSON, in one of two layouts that differ only in where the
 * card text sits. Both public methods go through Write, which builds the whole array in memory and
 * touches the disk last. An exception while the deals are enumerated or formatted therefore leaves
 * an existing file as it was.
 */
using System.Text.Encodings.Web;
using System.Text.Json;
using Spider.Solver;

namespace Spider.DealTool;

/// <summary>
/// Writes the deal files. A winnable-deal file holds objects {"Data": {"PokerData": "..."}, "Solution", "Grade"};
/// the scripted-deal file holds objects {"PokerData": "...", "Solution", "Grade"}.
/// </summary>
public static class DealFileWriter
{
    private static readonly JsonWriterOptions Options = new() { Indented = true, Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    public static void WriteWinnable(string path, IEnumerable<ProvenDeal> deals) => Write(path, deals, nested: true);

    public static void WriteScripted(string path, IEnumerable<ProvenDeal> deals) => Write(path, deals, nested: false);

    private static void Write(string path, IEnumerable<ProvenDeal> deals, bool nested)
    {
        using var buffer = new MemoryStream();
        // The inner using block flushes the writer into the buffer when it ends, so the closing
        // bracket is there before the newline is appended.
        using (var writer = new Utf8JsonWriter(buffer, Options))
        {
            writer.WriteStartArray();
            foreach (var deal in deals)
            {
                writer.WriteStartObject();
                if (nested)
                {
                    writer.WriteStartObject("Data");
                    writer.WriteString("PokerData", deal.Deal.ToString());
                    writer.WriteEndObject();
                }
                else
                {
                    writer.WriteString("PokerData", deal.Deal.ToString());
                }
                writer.WriteString("Solution", SolutionText.Format(deal.Solution));
                writer.WriteStartObject("Grade");
                writer.WriteNumber("Seed", deal.Seed);
                writer.WriteNumber("Nodes", deal.Nodes);
                writer.WriteNumber("Moves", deal.Solution.Count);
                writer.WriteBoolean("GreedyWin", deal.Greedy.Won);
                writer.WriteNumber("GreedyMoves", deal.Greedy.Moves);
                writer.WriteEndObject();
                writer.WriteEndObject();
            }
            writer.WriteEndArray();
        }
        buffer.WriteByte((byte)'\n');
        // GetFullPath comes first because a bare file name has an empty directory part, which
        // CreateDirectory rejects.
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        File.WriteAllBytes(path, buffer.ToArray());
    }
}
