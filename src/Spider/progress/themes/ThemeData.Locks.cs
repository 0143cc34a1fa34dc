using Spider.Game;
using Spider.Progress.Record;

namespace Spider.Progress.Themes;

public sealed partial class ThemeData
{
    /// <summary>
    /// Lists the video-locked catalogue themes and fits the videos still to watch to them: a new record starts
    /// each at its lock count, and a record made with another catalogue gains or loses entries at the end.
    /// Loading runs this.
    /// </summary>
    public void AddAdDictionary()
    {
        _adList = LockedBy(LockType.WatchAD).ToList();
        if (ad_number_list.Count > _adList.Count)
        {
            ad_number_list.RemoveRange(_adList.Count, ad_number_list.Count - _adList.Count);
        }

        ad_number_list.AddRange(_adList.Skip(ad_number_list.Count).Select(theme => theme.lockTheme.lockCount));
    }

    /// <summary>The position of <paramref name="theme"/> among the video-locked themes, by name; −1 when it is not one.</summary>
    public int GetIndex(Theme theme) => _adList.FindIndex(entry => entry.name == theme.name);

    /// <summary>
    /// What is still missing to unlock <paramref name="theme"/>: videos, wins, days or cards. The theme is locked
    /// exactly while this is above 0. A theme the record does not follow counts nothing done yet.
    /// </summary>
    public int GetLockNumber(Theme theme)
    {
        var rule = theme.lockTheme;
        if (!rule.IsLock)
        {
            return 0;
        }

        return rule.lockType switch
        {
            LockType.WatchAD => GetIndex(theme) is var slot and >= 0 ? ad_number_list[slot] : rule.lockCount,
            LockType.WinTime => rule.lockCount - win_count,
            LockType.LogGame => rule.lockCount - log_count,
            LockType.OnePoker => rule.lockCount - CollectedCards(theme).Count,
            _ => 0,
        };
    }

    /// <summary>
    /// Counts a won deal. The first win-locked theme in catalogue order that this win unlocks gets the "new"
    /// badge, and is the answer when its pictures are on the device; otherwise the answer is none.
    /// </summary>
    public Theme? AddWinCount()
    {
        var unlocked = FirstUnlockedAt(LockType.WinTime, win_count);
        if (unlocked is not null)
        {
            AddString(unlocked);
        }

        win_count++;
        return PresentOrNone(unlocked);
    }

    /// <summary>
    /// Counts <paramref name="today"/> as a day of play when it is later than the last day counted; none while
    /// the clock is not synchronized. A counted day renews the day's double rewards. From the second counted
    /// day on, the answer is the first day-locked theme in catalogue order that the day unlocks, when its
    /// pictures are on the device (the caller announces it; no badge is set).
    /// </summary>
    public Theme? AddLogCount(Date? today)
    {
        if (today is null || (date is not null && today.CompareTo(date) <= 0))
        {
            return null;
        }

        // The first day counted is the day play began: it announces nothing.
        var unlocked = date is null ? null : FirstUnlockedAt(LockType.LogGame, log_count);
        date = today;
        rewardVedio_count = GameConfig.RewardVedio_Count;
        log_count++;
        return PresentOrNone(unlocked);
    }

    /// <summary>The first theme in catalogue order locked by <paramref name="type"/> that the next step after <paramref name="done"/> unlocks.</summary>
    private Theme? FirstUnlockedAt(LockType type, int done) =>
        LockedBy(type).FirstOrDefault(theme => theme.lockTheme.lockCount - done == 1);

    private Theme? PresentOrNone(Theme? theme) => theme is not null && IsPresent(theme) ? theme : null;

    /// <summary>
    /// Counts one watched video for a video-locked <paramref name="theme"/>; true when it unlocked the theme,
    /// which then carries the "new" badge (the theme screen drops its lock look). A theme already unlocked, or
    /// not video-locked, counts nothing.
    /// </summary>
    public bool AddADCount(Theme theme)
    {
        var slot = GetIndex(theme);
        if (slot < 0 || ad_number_list[slot] <= 0)
        {
            return false;
        }

        if (--ad_number_list[slot] > 0)
        {
            return false;
        }

        AddString(theme);
        return true;
    }

    /// <summary>
    /// The still-locked win-locked theme that needs the fewest wins (the first in catalogue order on a tie), with
    /// the wins it still needs in <paramref name="number"/>; the answer is none when its pictures are not on the
    /// device, and <paramref name="number"/> is 0 when no such theme is left.
    /// </summary>
    public Theme? NextLockTheme(out int number)
    {
        var next = LockedBy(LockType.WinTime).Where(theme => theme.lockTheme.lockCount - win_count > 0).MinBy(theme => theme.lockTheme.lockCount);
        number = next is null ? 0 : next.lockTheme.lockCount - win_count;
        return next is not null && IsPresent(next) ? next : null;
    }

    private IEnumerable<Theme> LockedBy(LockType lockType) =>
        _catalogue.GetAll().Where(theme => theme.lockTheme.IsLock && theme.lockTheme.lockType == lockType);
}
