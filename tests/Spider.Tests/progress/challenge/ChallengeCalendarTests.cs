using Spider.Game;
using Spider.Game.Model;
using Spider.Progress.Challenge;
using Spider.Progress.Record;

namespace Spider.Tests.Progress.Challenge;

public sealed class ChallengeCalendarTests
{
    /// <summary>
    /// (first day of play, days already stored as "from..to" or none, days or ranges won, today) → (days stored after
    /// opening, each page as "year-month:reference", the page shown).
    /// </summary>
    public static TheoryData<string, string?, string[], string, string, string[], int> Openings => new()
    {
        // The first opening makes the days from the 1st of the month.
        { "2026-03-17", null, [], "2026-03-17", "2026-03-01..2026-03-17", ["2026-03:2026-03-17"], 0 },
        // Later openings add the days that have passed, across a month boundary.
        { "2026-04-01", "2026-04-01..2026-04-28", [], "2026-05-02", "2026-04-01..2026-05-02", ["2026-04:2026-04-01", "2026-05:2026-05-02"], 1 },
        // Across a year boundary; a month with its first days won opens on the first one still open.
        { "2026-12-01", "2026-12-01..2026-12-30", ["2026-12-01", "2026-12-02"], "2027-01-03", "2026-12-01..2027-01-03", ["2026-12:2026-12-03", "2027-01:2027-01-03"], 1 },
        // A month all won opens on its last day.
        { "2026-02-01", "2026-02-01..2026-02-28", ["2026-02-01..2026-02-28"], "2026-03-01", "2026-02-01..2026-03-01", ["2026-02:2026-02-28", "2026-03:2026-03-01"], 1 },
        // A leap February: all 29 days.
        { "2028-02-01", null, [], "2028-02-29", "2028-02-01..2028-02-29", ["2028-02:2028-02-29"], 0 },
        // The clock moved back inside the stored days: nothing is added or removed, today's month shows.
        { "2026-04-01", "2026-04-01..2026-05-10", [], "2026-05-03", "2026-04-01..2026-05-10", ["2026-04:2026-04-01", "2026-05:2026-05-03"], 1 },
        // A clock that ran months ahead came back: the days it stored stay, the pages end at today's month.
        { "2026-12-01", "2026-12-01..2027-07-19", [], "2026-12-31", "2026-12-01..2027-07-19", ["2026-12:2026-12-31"], 0 },
        // The clock moved back before the first stored day: today's month alone, with no day to play.
        { "2026-04-01", "2026-04-01..2026-05-10", [], "2026-03-01", "2026-04-01..2026-05-10", ["2026-03:"], 0 },
    };

    [Theory]
    [MemberData(nameof(Openings))]
    public void Opening_AddsTheMissingDays_AndPagesEveryMonthToToday(
        string firstDay, string? stored, string[] won, string today, string storedAfter, string[] pages, int shown)
    {
        var record = new GameData { firstDateTime = ToDate(Day(firstDay)) };
        if (stored is not null)
        {
            AddRange(record, stored);
        }

        foreach (var day in won.SelectMany(Range))
        {
            ChallengeDays.EntryOf(record.challenges, day)!.finish = true;
        }

        ChallengeDays.AddDays(record, Day(today));
        var (built, shownIndex) = new ChallengeCalendar(record.challenges, Day(today)).Pages();

        Assert.Equal(storedAfter, $"{record.challenges[0].date}..{record.challenges[^1].date}");
        Assert.Equal(Range(storedAfter), record.challenges.Select(entry => entry.date.ToDateOnly()!.Value));
        Assert.Equal(pages, built.Select(page => $"{page.Year:D4}-{page.Month:D2}:{page.Reference?.date}"));
        Assert.Equal(shown, shownIndex);
    }

    [Fact]
    public void NewDays_CarryTheirWeekday_SundayAsSeven_AndAreNeitherWonNorUnlocked()
    {
        var record = new GameData();

        ChallengeDays.AddDays(record, new DateOnly(2026, 3, 9));

        Assert.Equal([7, 1, 2, 3, 4, 5, 6, 7, 1], record.challenges.Select(entry => entry.weekDay));
        Assert.All(record.challenges, entry => Assert.Equal((GameType.Simple, false, false, 0), (entry.type, entry.finish, entry.unlock, entry.date.weekDay)));
    }

    [Fact]
    public void ChoosingADay_OpensOnItsMonth_WithItAsTheReference()
    {
        var record = new GameData();
        AddRange(record, "2026-01-01..2026-03-05");

        var (pages, shown) = new ChallengeCalendar(record.challenges, new DateOnly(2026, 3, 5)).Pages(new DateOnly(2026, 2, 14));

        Assert.Equal(1, shown);
        Assert.Equal("2026-02-14", pages[1].Reference?.date.ToString());
    }

    /// <summary>(month) → the cell of its 1st, which is the column of its weekday, Sunday first.</summary>
    [Theory]
    [InlineData(2026, 3, 0, 31)]
    [InlineData(2026, 5, 5, 31)]
    [InlineData(2026, 8, 6, 31)]
    [InlineData(2026, 12, 2, 31)]
    [InlineData(2027, 2, 1, 28)]
    [InlineData(2028, 2, 2, 29)]
    public void Cells_PutDayOneInTheColumnOfItsWeekday_WhateverWeekdayIsStored(int year, int month, int firstCell, int days)
    {
        var record = new GameData();
        record.SetChanllengeData(year, month, 1, 0, GameType.Simple);
        var calendar = new ChallengeCalendar(record.challenges, null);
        var page = calendar.Pages().Pages.Single();

        var cells = calendar.Cells(page, null);

        Assert.Equal(firstCell, cells.ToList().FindIndex(cell => cell.Day == 1));
        Assert.Equal(Enumerable.Range(1, days), cells.Where(cell => cell.Look != DayLook.Hidden).Select(cell => cell.Day));
        Assert.Equal(days, page.Days);
    }

    [Fact]
    public void Cells_ShowWonOpenChosenAndPlainDays_AndLockThePastOnesNotUnlocked()
    {
        var record = new GameData();
        AddRange(record, "2026-03-01..2026-03-17");
        ChallengeDays.EntryOf(record.challenges, new DateOnly(2026, 3, 2))!.finish = true;
        ChallengeDays.EntryOf(record.challenges, new DateOnly(2026, 3, 3))!.unlock = true;
        var calendar = new ChallengeCalendar(record.challenges, new DateOnly(2026, 3, 17));
        var page = calendar.Pages().Pages.Single();

        var cells = calendar.Cells(page, new DateOnly(2026, 3, 16)).Where(cell => cell.Day is 1 or 2 or 3 or 16 or 17 or 18);

        Assert.Equal(
            [new(1, DayLook.Open, true), new(2, DayLook.Finished), new(3, DayLook.Open), new(16, DayLook.Current, true), new(17, DayLook.Open), new DayCell(18, DayLook.Plain)],
            cells);
        Assert.Equal([true, false, true, true, true, false], cells.Select(cell => cell.TakesTaps));
    }

    [Theory]
    [InlineData("2026-03-17", StartState.Start)]
    [InlineData("2026-03-16", StartState.Lock)]
    [InlineData("2026-03-03", StartState.Start)]
    [InlineData("2026-03-02", StartState.Finish)]
    [InlineData("2026-03-18", StartState.None)]
    public void StartButton_OffersTodayAndUnlockedDays_AsksForAnAdvertOtherwise(string day, StartState expected)
    {
        var record = new GameData();
        AddRange(record, "2026-03-01..2026-03-17");
        ChallengeDays.EntryOf(record.challenges, new DateOnly(2026, 3, 2))!.finish = true;
        ChallengeDays.EntryOf(record.challenges, new DateOnly(2026, 3, 3))!.unlock = true;

        Assert.Equal(expected, new ChallengeCalendar(record.challenges, new DateOnly(2026, 3, 17)).StartStateOf(Day(day)));
    }

    private static DateOnly Day(string text) => DateOnly.ParseExact(text, "yyyy-MM-dd");

    private static Date ToDate(DateOnly day) => new(day.Year, day.Month, day.Day);

    private static IEnumerable<DateOnly> Range(string range)
    {
        var parts = range.Split("..");
        for (var day = Day(parts[0]); day <= Day(parts[^1]); day = day.AddDays(1))
        {
            yield return day;
        }
    }

    private static void AddRange(GameData record, string range)
    {
        foreach (var day in Range(range))
        {
            record.SetChanllengeData(day.Year, day.Month, day.Day, ChallengeDays.WeekDayOf(day), GameType.Simple);
        }
    }
}
