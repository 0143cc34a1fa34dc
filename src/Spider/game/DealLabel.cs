using System.Globalization;
using Spider.Game.Model;
using Spider.Progress.Record;

namespace Spider.Game;

/// <summary>
/// The name of the deal on the board as the toolbar's label shows it: the daily challenge, a shuffled deal by
/// its number and suits ("Deal 48213 · 2 suits"), a winnable deal by its place in its file, or the kind of
/// deal alone for one without a number (a scripted or an easy deal).
/// </summary>
public static class DealLabel
{
    public static string For(GameData record, Func<string, string> texts)
    {
        if (record.IsChanllenge)
        {
            return texts("Challenge_Mode");
        }

        if (record.gameMode == GameConfig.Random_Mode)
        {
            return record.DealNumber > 0
                ? Format(texts("Deal_Number"), Number(record.DealNumber), texts(SuitsKey(record.gameType)))
                : texts("Random_Mode");
        }

        return record.WinDealNumber > 0 ? Format(texts("Win_Deal_Number"), Number(record.WinDealNumber)) : texts("Win_Mode");
    }

    /// <summary>The number as a player types it: plain digits, no group separators in any language.</summary>
    public static string Number(int number) => number.ToString(CultureInfo.InvariantCulture);

    private static string SuitsKey(GameType type) => "Mode_" + ((int)type + 1).ToString(CultureInfo.InvariantCulture);

    private static string Format(string template, params object[] values) => string.Format(CultureInfo.InvariantCulture, template, values);
}
