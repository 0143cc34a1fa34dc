using System.Globalization;
using Corvane.Platform;
using Spider.Game;
using Spider.Progress.Record;

namespace Spider.Assist.Toolbar;

/// <summary>Copies the number of the shuffled deal on the board, so a player can pass it on, and says so on the deal's label.</summary>
public static class DealNumberCopy
{
    /// <summary>False when the deal has no number (a scripted, easy, winnable or challenge deal) or nothing was copied.</summary>
    public static bool Copy(BottomUI? toolbar)
    {
        var record = GameData.CurrentGameData;
        if (record.DealNumber <= 0 || record.IsChanllenge || !Clipboard.Get().Copy(DealLabel.Number(record.DealNumber)))
        {
            return false;
        }

        toolbar?.NoteOnGameStyle(string.Format(CultureInfo.InvariantCulture, BoardServices.Texts("Deal_Copied"), DealLabel.Number(record.DealNumber)));
        return true;
    }
}
