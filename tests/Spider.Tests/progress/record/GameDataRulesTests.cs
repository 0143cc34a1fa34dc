using Spider.Game;
using Spider.Game.Model;
using Spider.Progress;
using Spider.Progress.Record;

namespace Spider.Tests.Progress.Record;

public sealed class GameDataRulesTests : IDisposable
{
    private readonly RecordFixture _fixture = new();

    public void Dispose() => _fixture.Dispose();

    [Theory]
    [InlineData(false, 40f, 10, false, 0f, 0)]
    [InlineData(false, 0f, 0, false, 0f, 0)]
    [InlineData(true, 29.9f, 4, false, 29.9f, 4)]
    [InlineData(true, 29.9f, 5, true, 0f, 0)]
    [InlineData(true, 30f, 0, true, 0f, 0)]
    public void JudgeAd_PacesInterstitialsByFirstWinTimeAndDeals(
        bool firstWin, float adTime, int adNumber, bool show, float timeAfter, int numberAfter)
    {
        var record = new GameData { firstWin = firstWin, AdTime = adTime, AdNumber = adNumber };

        Assert.Equal((show, timeAfter, numberAfter), (record.JudgeAd(), record.AdTime, record.AdNumber));
    }

    [Fact]
    public void RestartData_ResetsTheDealOnTheBoardOnly()
    {
        var record = new GameData { score = 12, gameTime = 90f, gameStepNumber = 40, gameState = GameState.Gaming, magicCount = 2 };
        record.recordStep.Add(new RecordStep());

        record.RestartData();

        Assert.Equal((500, 0f, 0, GameState.Send, 2), (record.score, record.gameTime, record.gameStepNumber, record.gameState, record.magicCount));
        Assert.Empty(record.recordStep);
    }

    public static TheoryData<Date, Date, int, bool> DaySpacing => new()
    {
        // Within a month the days are subtracted.
        { new Date(2026, 5, 2), new Date(2026, 5, 5), 3, false },
        { new Date(2026, 5, 8), new Date(2026, 5, 5), 3, true },
        { new Date(2026, 5, 7), new Date(2026, 5, 5), 3, false },

        // Into the next month the rest of the earlier month counts, February always 29 days long.
        { new Date(2024, 3, 1), new Date(2024, 2, 27), 3, true },
        { new Date(2025, 3, 1), new Date(2025, 2, 27), 3, true },
        { new Date(2025, 3, 1), new Date(2025, 2, 28), 3, false },
        { new Date(2026, 4, 1), new Date(2026, 3, 30), 3, false },
        { new Date(2026, 4, 2), new Date(2026, 3, 30), 3, true },
        { new Date(2026, 4, 3), new Date(2026, 3, 2), 3, true },

        // Any other year, or a month two or more on, is far enough.
        { new Date(2026, 1, 10), new Date(2025, 12, 31), 3, true },
        { new Date(2026, 1, 1), new Date(2025, 12, 31), 3, true },
        { new Date(2026, 7, 1), new Date(2026, 5, 30), 3, true },

        // An earlier first date is never "after", however far apart the two are.
        { new Date(2026, 3, 5), new Date(2026, 5, 10), 3, false },
        { new Date(2025, 6, 1), new Date(2026, 6, 1), 3, false },
        { new Date(2026, 2, 10), new Date(2026, 3, 2), 3, false },

        // A second date of all zeros counts as long ago; a first one of all zeros is after nothing.
        { new Date(2026, 5, 2), new Date(), 3, true },
        { new Date(), new Date(2026, 5, 2), 3, false },
    };

    [Theory]
    [MemberData(nameof(DaySpacing))]
    public void CompareValue_AnswersWhetherTheFirstDayIsAtLeastNumberDaysAfterTheSecond(Date date1, Date date2, int number, bool after) =>
        Assert.Equal(after, GameData.CompareValue(date1, date2, number));

    [Fact]
    public void RateDaysEnough_NeedsTodayAndThreeDaysSinceTheLastPrompt()
    {
        var record = new GameData { RateTime = new Date(2026, 12, 20) };
        Assert.False(record.RateDaysEnough());

        record.dateTime = new Date(2026, 12, 22);
        Assert.False(record.RateDaysEnough());

        record.dateTime = new Date(2026, 12, 23);
        Assert.True(record.RateDaysEnough());

        record.RateTime = null;
        record.dateTime = new Date(2026, 12, 20);
        Assert.True(record.RateDaysEnough());
    }

    [Theory]
    [InlineData(3, false)]
    [InlineData(4, true)]
    public void HadRateReady_ComesOnTheFourthCountedWin(int successNumber, bool ready) =>
        Assert.Equal(ready, new GameData { SuccessNumber = successNumber }.HadRateReady());

    [Theory]
    [InlineData(false, 0, 3, 3, true, 4)]
    [InlineData(false, 2, 3, 3, true, 4)]
    [InlineData(false, 0, 2, 3, false, 3)]
    [InlineData(false, 0, 3, 2, false, 3)]
    [InlineData(true, 0, 3, 3, false, 3)]
    [InlineData(false, 3, 3, 3, false, 3)]
    public void CountWinTowardsRating_CountsWhilePromptsAreWantedAndDaysHavePassed(
        bool hadRate, int rateNumber, int successNumber, int daysSincePrompt, bool due, int successAfter)
    {
        var today = new Date(2026, 12, 23);
        var record = new GameData
        {
            HadRate = hadRate,
            RateNumber = rateNumber,
            SuccessNumber = successNumber,
            dateTime = today,
            RateTime = new Date(2026, 12, 23 - daysSincePrompt),
        };

        Assert.Equal((due, successAfter), (record.CountWinTowardsRating(), record.SuccessNumber));
    }

    [Fact]
    public void MarkRatingPromptShown_StartsDaysAndWinsAgain()
    {
        var record = new GameData { SuccessNumber = 4, dateTime = new Date(2026, 12, 23) };

        record.MarkRatingPromptShown();

        Assert.Equal((0, false), (record.SuccessNumber, record.RateDaysEnough()));
        record.dateTime = new Date(2026, 12, 26);
        Assert.True(record.RateDaysEnough());
    }

    [Fact]
    public void GetTodayDate_CountsUnderTheSameChallengeDateObjectOnly()
    {
        var record = new GameData();
        Assert.Equal(0, record.GetTodayDate(true));
        Assert.Equal((null, 0), (record.TodayDate, record.TodayWinCount));

        record.currentDate = new Date(2026, 12, 23);
        Assert.Equal([1, 2, 1, 3], [record.GetTodayDate(true), record.GetTodayDate(true), record.GetTodayDate(false), record.GetTodayDate(true)]);

        record.currentDate = new Date(2026, 12, 23);
        Assert.Equal([1, 1], [record.GetTodayDate(false), record.GetTodayDate(true)]);
    }

    [Fact]
    public void GetTodayDate_StartsAgainAfterTheRecordIsLoaded()
    {
        var record = GameData.CurrentGameData;
        record.currentDate = new Date(2026, 12, 23);
        record.GetTodayDate(true);
        record.GetTodayDate(true);
        record.Save();

        RecordFixture.ForgetRecords();

        Assert.Equal(1, GameData.CurrentGameData.GetTodayDate(true));
    }

    [Fact]
    public void GetFirstDateTime_IsFixedByTheFirstSynchronizedDay()
    {
        var record = new GameData();
        record.GetFirstDateTime(false, null);
        Assert.Null(record.firstDateTime);

        var first = new Date(2026, 12, 1);
        record.GetFirstDateTime(false, first);
        record.GetFirstDateTime(false, new Date(2026, 12, 9));
        Assert.Same(first, record.firstDateTime);

        record.GetFirstDateTime(true, null);
        Assert.Null(record.firstDateTime);
    }

    [Fact]
    public void GetFirstDateTime_ReplacesAStoredAllZeroDay()
    {
        MyStateManager.SetString(GameData.fileName, """{"firstDateTime":{"year":0,"month":0,"day":0,"weekDay":0}}""");
        var record = GameData.CurrentGameData;
        var today = new Date(2026, 12, 23);

        record.GetFirstDateTime(false, today);

        Assert.Same(today, record.firstDateTime);
    }

    [Fact]
    public void GetCurrentTimeIsFinish_AnswersForTodayAndRemembersToday()
    {
        var record = new GameData();
        record.SetChanllengeData(2026, 12, 22, 2, GameType.Simple);
        record.challenges[0].finish = true;

        Assert.True(record.GetCurrentTimeIsFinish(null));
        Assert.Null(record.dateTime);

        var today = new Date(new DateTime(2026, 12, 23));
        Assert.False(record.GetCurrentTimeIsFinish(today));
        Assert.Same(today, record.dateTime);

        Assert.True(record.GetCurrentTimeIsFinish(new Date(2026, 12, 22)));
    }

    [Fact]
    public void Crowns_CountWonChallengeDaysInAllAndPerMonth()
    {
        var record = new GameData();
        (int Year, int Month, int Day, bool Won)[] days =
            [(2026, 11, 30, true), (2026, 12, 1, true), (2026, 12, 2, false), (2026, 12, 3, true), (2025, 12, 3, true)];
        foreach (var (year, month, day, won) in days)
        {
            record.SetChanllengeData(year, month, day, 1, GameType.Simple);
            record.challenges[^1].finish = won;
        }

        Assert.Equal((4, 2, 1, 0), (record.GetTotalCrowns(), record.GetCurrentMonthCrowns(2026, 12), record.GetCurrentMonthCrowns(2026, 11), record.GetCurrentMonthCrowns(2026, 10)));
        Assert.Equal((false, false, 0), (record.challenges[0].unlock, record.challenges[2].finish, record.challenges[0].date.weekDay));
    }
}
