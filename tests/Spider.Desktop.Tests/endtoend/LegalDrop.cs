using System.Text.Json;

namespace Spider.Desktop.Tests.EndToEnd;

/// <summary>A face-up top card that may move, and another column whose face-up top card is one rank higher.</summary>
public sealed record LegalDrop(int Card, int From, int To)
{
    /// <summary>Every such drop on the board, in column order.</summary>
    public static List<LegalDrop> All(JsonElement board)
    {
        var drops = new List<LegalDrop>();
        for (var from = BoardFile.FirstColumn; from <= BoardFile.LastColumn; from++)
        {
            if (BoardFile.Top(board, from) is not { } card || !card.GetProperty("face").GetBoolean() || !card.GetProperty("selectable").GetBoolean())
            {
                continue;
            }

            for (var to = BoardFile.FirstColumn; to <= BoardFile.LastColumn; to++)
            {
                if (to != from && BoardFile.Top(board, to) is { } target && target.GetProperty("face").GetBoolean()
                    && target.GetProperty("rank").GetInt32() == card.GetProperty("rank").GetInt32() + 1)
                {
                    drops.Add(new LegalDrop(card.GetProperty("identity").GetInt32(), from, to));
                }
            }
        }

        return drops;
    }
}
