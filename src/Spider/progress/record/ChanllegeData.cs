using Spider.Game;
using Spider.Game.Model;

namespace Spider.Progress.Record;

/// <summary>One day of the daily-challenge calendar.</summary>
public sealed class ChanllegeData
{
    /// <summary>The challenge's day; its week day is always 0.</summary>
    public Date date = new();

    /// <summary>Difficulty of the day's deal.</summary>
    public GameType type;

    /// <summary>1 = Monday … 6 = Saturday, 7 = Sunday.</summary>
    public int weekDay;

    /// <summary>The day's deal has been won; each such day is one crown.</summary>
    public bool finish;

    /// <summary>The day has been unlocked by a rewarded video.</summary>
    public bool unlock;
}
