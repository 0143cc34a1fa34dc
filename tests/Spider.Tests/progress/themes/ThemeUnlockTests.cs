using Spider.Game;
using Spider.Game.Model;
using Spider.Progress;
using Spider.Progress.Record;
using Spider.Progress.Themes;

namespace Spider.Tests.Progress.Themes;

public sealed class ThemeUnlockTests : IDisposable
{
    private readonly RecordFixture _fixture = new();
    private readonly ThemeConfig _catalogue = TestCatalogue.Create();
    private readonly HashSet<string> _missingPictures = [];
    private readonly ThemeData _record;

    public ThemeUnlockTests() => _record = ThemeData.FromStoredText("", _catalogue, picture => !_missingPictures.Contains(picture));

    public void Dispose() => _fixture.Dispose();

    private Theme Named(string name) => _catalogue.Named(name);

    [Fact]
    public void FreshRecord_ChoosesTheDefaultsAndStartsEveryLockAtItsCount()
    {
        Assert.Equal(("front_plain", "back_1", "ground_plain"), (_record.FrontType.name, _record.BackType.name, _record.GroundType.name));
        Assert.Equal([3, 5], _record.ad_number_list);
        Assert.Equal(["front_cards;", "front_cards_two;"], _record.onePoker_Json);
        Assert.Empty(_record.theme_names);
        Assert.Equal(
            [0, 5, 52, 52, 3, 0, 5, 10, 2, 0, 20, 3],
            _catalogue.GetAll().Select(_record.GetLockNumber));
    }

    [Fact]
    public void WatchAD_UnlocksOnTheLastVideoWithABadge_AndCountsNoMoreAfterwards()
    {
        var back = Named("back_2");
        var answers = Enumerable.Range(0, 5).Select(_ => _record.AddADCount(back)).ToList();

        Assert.Equal([false, false, false, false, true], answers);
        Assert.Equal((0, true), (_record.GetLockNumber(back), _record.ShowHint(back)));
        Assert.False(_record.AddADCount(back));
        Assert.Equal([3, 0], _record.ad_number_list);
        Assert.False(_record.AddADCount(Named("back_3")));
    }

    [Fact]
    public void WinTime_TheWinThatReachesTheCountAnswersTheThemeOnce()
    {
        _record.win_count = 4;
        var front = Named("front_win5");

        Assert.Same(front, _record.AddWinCount());
        Assert.Equal((5, 0, true), (_record.win_count, _record.GetLockNumber(front), _record.ShowHint(front)));
        Assert.Null(_record.AddWinCount());
        Assert.Equal(6, _record.win_count);
    }

    [Fact]
    public void WinTime_AThemeWithoutPicturesUnlocksAndIsBadgedButIsNotAnswered()
    {
        _record.win_count = 9;
        _missingPictures.Add("poker_back_2.png");

        Assert.Null(_record.AddWinCount());
        Assert.True(_record.ShowHint(Named("back_3")));
        Assert.False(_record.HasNewTheme());

        _missingPictures.Clear();
        Assert.True(_record.HasNewTheme());
    }

    [Fact]
    public void WinTime_OfTwoThemesOfTheSameCount_TheFirstIsAnsweredAndBadged()
    {
        var catalogue = TestCatalogue.Create();
        catalogue.backGroundTypes.Add(new BackGroundType { name = "ground_win5", lockTheme = TestCatalogue.Lock(LockType.WinTime, 5) });
        var record = ThemeData.FromStoredText("", catalogue, _ => true);
        record.win_count = 4;

        Assert.Equal("front_win5", record.AddWinCount()?.name);
        Assert.Equal(["front_win5"], record.theme_names);
        Assert.Equal(0, record.GetLockNumber(catalogue.Named("ground_win5")));
    }

    [Fact]
    public void WinTime_TheFirstThemeUnlockedWithoutPicturesIsNotAnswered_EvenWhenAnotherIsPresent()
    {
        var catalogue = TestCatalogue.Create();
        catalogue.backGroundTypes.Add(new BackGroundType { name = "ground_win5", lockTheme = TestCatalogue.Lock(LockType.WinTime, 5) });
        var record = ThemeData.FromStoredText("", catalogue, picture => !picture.Contains("front_win5", StringComparison.Ordinal));
        record.win_count = 4;

        Assert.Null(record.AddWinCount());
    }

    [Fact]
    public void LogGame_TheFirstCountedDayUnlocksButAnnouncesNothing()
    {
        var catalogue = TestCatalogue.Create();
        catalogue.backGroundTypes.Add(new BackGroundType { name = "ground_days1", lockTheme = TestCatalogue.Lock(LockType.LogGame, 1) });
        var record = ThemeData.FromStoredText("", catalogue, _ => true);

        Assert.Null(record.AddLogCount(new Date(2026, 12, 22)));
        Assert.Equal((1, 0), (record.log_count, record.GetLockNumber(catalogue.Named("ground_days1"))));
    }

    [Fact]
    public void LogGame_CountsEachLaterSynchronizedDayOnce()
    {
        var days = Named("back_4");
        _record.rewardVedio_count = 3;

        Assert.Null(_record.AddLogCount(null));
        Assert.Equal((0, 3), (_record.log_count, _record.rewardVedio_count));

        Assert.Null(_record.AddLogCount(new Date(2026, 12, 22)));
        Assert.Null(_record.AddLogCount(new Date(2026, 12, 22)));
        Assert.Equal((1, 20), (_record.log_count, _record.rewardVedio_count));

        _record.rewardVedio_count = 0;
        Assert.Same(days, _record.AddLogCount(new Date(2026, 12, 23)));
        Assert.Equal((2, 20, 0), (_record.log_count, _record.rewardVedio_count, _record.GetLockNumber(days)));
        Assert.False(_record.ShowHint(days));

        Assert.Null(_record.AddLogCount(new Date(2026, 12, 21)));
        Assert.Equal(2, _record.log_count);
    }

    [Fact]
    public void LogGame_TheNextDayAfterARestartCountsAgain()
    {
        _record.AddLogCount(new Date(2026, 12, 22));
        _record.rewardVedio_count = 4;
        _record.Save();

        var reloaded = ThemeData.FromStoredText(MyStateManager.GetString(ThemeData.themeDataKey), _catalogue, _ => true);
        reloaded.AddLogCount(new Date(2026, 12, 22));
        Assert.Equal((1, 4), (reloaded.log_count, reloaded.rewardVedio_count));

        reloaded.AddLogCount(new Date(2027, 1, 2));
        Assert.Equal((2, 20), (reloaded.log_count, reloaded.rewardVedio_count));
    }

    [Fact]
    public void OnePoker_DrawsNeverRepeatAndTheFiftySecondUnlocksWithABadge()
    {
        Corvane.Core.SharedRandom.Reseed(7);
        var front = Named("front_cards");
        Assert.Same(front, _record.GetOnePokerTheme());

        var drawn = Enumerable.Range(0, 52).Select(_ => _record.GetOnePoker(front)!.Value).ToList();

        Assert.Equal(52, drawn.Distinct().Count());
        Assert.Equal(drawn, _record.CollectedCards(front));
        Assert.Equal((0, true), (_record.GetLockNumber(front), _record.ShowHint(front)));
        Assert.Same(Named("front_cards_two"), _record.GetOnePokerTheme());
        Assert.Null(_record.GetOnePoker(front));
        Assert.Equal(52, _record.CollectedCards(front).Count);
    }

    [Fact]
    public void OnePoker_ASmallerCountUnlocksWithItsLastCard()
    {
        var catalogue = new ThemeConfig
        {
            frontTypes = [new FrontType { name = "plain" }, new FrontType { name = "three_cards", lockTheme = TestCatalogue.Lock(LockType.OnePoker, 3) }],
            backTypes = [new BackType { name = "back_1" }],
            backGroundTypes = [new BackGroundType { name = "ground" }],
        };
        var record = ThemeData.FromStoredText("", catalogue, _ => true);
        var front = catalogue.Named("three_cards");

        record.GetOnePoker(front);
        record.GetOnePoker(front);
        Assert.False(record.ShowHint(front));
        record.GetOnePoker(front);

        Assert.Equal((0, true), (record.GetLockNumber(front), record.ShowHint(front)));
        Assert.Null(record.GetOnePokerTheme());
    }

    [Fact]
    public void OnePoker_CardsSurviveARestartInOrder()
    {
        var front = Named("front_cards_two");
        _record.AddOnePoker(front, new ThemePoker(PokerSuit.Heart, 12));
        _record.AddOnePoker(front, new ThemePoker(PokerSuit.Spade, 1));
        _record.AddOnePoker(front, new ThemePoker(PokerSuit.Heart, 12));
        Assert.Equal(["front_cards;", "front_cards_two;Heart+12;Spade+1;"], _record.onePoker_Json);
        _record.Save();

        var reloaded = ThemeData.FromStoredText(MyStateManager.GetString(ThemeData.themeDataKey), _catalogue, _ => true);

        Assert.Equal([new ThemePoker(PokerSuit.Heart, 12), new ThemePoker(PokerSuit.Spade, 1)], reloaded.CollectedCards(front));
        Assert.Equal(50, reloaded.GetLockNumber(front));
    }

    [Fact]
    public void NextLockTheme_IsTheStillLockedWinThemeNeedingFewestWins()
    {
        _record.win_count = 12;
        Assert.Same(Named("ground_win20"), _record.NextLockTheme(out var number));
        Assert.Equal(8, number);

        _record.win_count = 2;
        Assert.Same(Named("front_win5"), _record.NextLockTheme(out number));
        Assert.Equal(3, number);

        _missingPictures.Add("front_win5/black_poker_1.png");
        Assert.Null(_record.NextLockTheme(out number));
        Assert.Equal(3, number);

        _record.win_count = 20;
        Assert.Null(_record.NextLockTheme(out number));
        Assert.Equal(0, number);
    }

    [Fact]
    public void Badges_AreAddedOnceAndRemoved()
    {
        var ground = Named("ground_days3");
        _record.AddString(ground);
        _record.AddString(ground);
        Assert.Equal(["ground_days3"], _record.theme_names);

        _record.RemoveString(ground);
        Assert.False(_record.ShowHint(ground));
        Assert.False(_record.HasNewTheme());
    }
}
