using Spider.Game;
using Spider.Game.Model;

namespace Spider.Progress.Record;

public sealed partial class GameData
{
    /// <summary>Number of won challenge days.</summary>
    public int GetTotalCrowns() => challenges.Count(challenge => challenge.finish);

    /// <summary>Number of won challenge days in the given month.</summary>
    public int GetCurrentMonthCrowns(int year, int month) =>
        challenges.Count(challenge => challenge.finish && challenge.date.year == year && challenge.date.month == month);

    /// <summary>Appends a challenge day, neither won nor unlocked; the calendar checks for an existing entry first.</summary>
    public void SetChanllengeData(int year, int month, int day, int weekDay, GameType gameType) =>
        challenges.Add(new ChanllegeData
        {
            date = new Date(year, month, day),
            type = gameType,
            weekDay = weekDay,
        });

    /// <summary>
    /// Whether today's challenge is done, which hides the new-challenge badge. Without a synchronized clock
    /// (<paramref name="today"/> none) the answer is yes, so no badge shows; otherwise today is remembered
    /// in <see cref="dateTime"/> and a day with no entry yet is not done.
    /// </summary>
    public bool GetCurrentTimeIsFinish(Date? today)
    {
        if (today is null)
        {
            return true;
        }

        dateTime = today;
        return challenges.FirstOrDefault(challenge => challenge.date.IsSameDay(today))?.finish ?? false;
    }
}
