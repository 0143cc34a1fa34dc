using Spider.Game;
using Spider.Game.Model;
using Spider.Progress.Record;

namespace Spider.Progress.Challenge;

/// <summary>The challenge days of the player record: one entry per calendar day from the first month of play to today.</summary>
public static class ChallengeDays
{
    /// <summary>The day of the week as challenge entries keep it: Monday 1 … Saturday 6, Sunday 7.</summary>
    public static int WeekDayOf(DateOnly day) => day.DayOfWeek == DayOfWeek.Sunday ? 7 : (int)day.DayOfWeek;

    /// <summary>
    /// Adds the days the calendar lacks. The first time, every day from the 1st of the first day's month up to
    /// that day (the first day of play, or <paramref name="today"/> when none is known); then, each time, the
    /// days after the last entry up to and including today. A clock behind the last entry adds nothing.
    /// </summary>
    public static void AddDays(GameData record, DateOnly today)
    {
        if (record.challenges.Count == 0)
        {
            var first = record.firstDateTime?.ToDateOnly() ?? today;
            for (var day = 1; day <= first.Day; day++)
            {
                Add(record, new DateOnly(first.Year, first.Month, day));
            }
        }

        if (EntryOf(record.challenges, today) is not null || record.challenges[^1].date.ToDateOnly() is not { } last)
        {
            return;
        }

        for (var day = last.AddDays(1); day <= today; day = day.AddDays(1))
        {
            Add(record, day);
        }
    }

    /// <summary>The entry of <paramref name="day"/>, or none.</summary>
    public static ChanllegeData? EntryOf(IEnumerable<ChanllegeData> entries, DateOnly day) =>
        entries.FirstOrDefault(entry => entry.date.ToDateOnly() == day);

    private static void Add(GameData record, DateOnly day)
    {
        if (EntryOf(record.challenges, day) is null)
        {
            record.SetChanllengeData(day.Year, day.Month, day.Day, WeekDayOf(day), GameType.Simple);
        }
    }
}
