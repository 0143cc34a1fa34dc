namespace Spider.Progress.Record;

/// <summary>
/// A calendar day. Ordered by the day alone: <see cref="weekDay"/> takes no part in <see cref="CompareTo"/>.
/// Reference identity matters to the player record's day counters, so this is a class and equality is
/// left as identity; compare days with <see cref="CompareTo"/> or <see cref="IsSameDay"/>.
/// </summary>
public sealed class Date
{
    public int year;
    public int month;
    public int day;

    /// <summary>0 = Sunday … 6 = Saturday when built from a date-time; 0 when built from year, month and day.</summary>
    public int weekDay;

    public Date()
    {
    }

    public Date(int year, int month, int day)
    {
        this.year = year;
        this.month = month;
        this.day = day;
    }

    public Date(DateTime dateTime)
        : this(dateTime.Year, dateTime.Month, dateTime.Day)
    {
        weekDay = (int)dateTime.DayOfWeek;
    }

    /// <summary>−1, 0 or 1 as this day lies before, on or after <paramref name="other"/>'s day.</summary>
    public int CompareTo(Date other)
    {
        ArgumentNullException.ThrowIfNull(other);
        var byYear = year.CompareTo(other.year);
        if (byYear != 0)
        {
            return Math.Sign(byYear);
        }

        var byMonth = month.CompareTo(other.month);
        return Math.Sign(byMonth != 0 ? byMonth : day.CompareTo(other.day));
    }

    public bool IsSameDay(Date other) => CompareTo(other) == 0;

    /// <summary>The day as a calendar date, or none when the numbers name no real day (all zeros, say).</summary>
    public DateOnly? ToDateOnly() =>
        year is >= 1 and <= 9999 && month is >= 1 and <= 12 && day >= 1 && day <= DateTime.DaysInMonth(year, month)
            ? new DateOnly(year, month, day)
            : null;

    public override string ToString() => $"{year:D4}-{month:D2}-{day:D2}";
}
