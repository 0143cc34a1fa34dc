namespace Spider.Logic;

public sealed partial class GameData
{
    private const int RateDaysBetweenPrompts = 3;
    private const int RatedWinsBeforePrompt = 3;

    /// <summary>Once the prompt has been answered or dismissed this often it is not shown again.</summary>
    private const int RatePromptAnswers = 3;

    /// <summary>
    /// Counts a win that is not a daily challenge towards the rating prompt, while prompts are still wanted and
    /// enough days have passed since the last one; true when the prompt is now due.
    /// </summary>
    public bool CountWinTowardsRating()
    {
        if (HadRate || RateNumber >= RatePromptAnswers || !RateDaysEnough())
        {
            return false;
        }

        SuccessNumber++;
        return HadRateReady();
    }

    /// <summary>Notes that the rating prompt is shown today: the next one needs days and wins anew.</summary>
    public void MarkRatingPromptShown()
    {
        RateTime = dateTime;
        SuccessNumber = 0;
    }

    /// <summary>Enough counted wins for the rating prompt: it comes on the fourth.</summary>
    public bool HadRateReady() => SuccessNumber > RatedWinsBeforePrompt;

    /// <summary>Enough days since the rating prompt was last shown; never while today is unknown.</summary>
    public bool RateDaysEnough() =>
        dateTime is not null && (RateTime is null || CompareValue(dateTime, RateTime, RateDaysBetweenPrompts));

    /// <summary>
    /// Whether <paramref name="date1"/> lies at least <paramref name="number"/> calendar days after
    /// <paramref name="date2"/>. A <paramref name="date2"/> that names no real day counts as long ago; a
    /// <paramref name="date1"/> that names none is after nothing.
    /// </summary>
    public static bool CompareValue(Date date1, Date date2, int number)
    {
        ArgumentNullException.ThrowIfNull(date1);
        ArgumentNullException.ThrowIfNull(date2);
        if (date2.ToDateOnly() is not { } earlier)
        {
            return true;
        }

        return date1.ToDateOnly() is { } later && later.DayNumber - earlier.DayNumber >= number;
    }
}
