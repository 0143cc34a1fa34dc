namespace Spider.Progress.Themes;

/// <summary>A theme's lock rule.</summary>
public sealed class LockTheme
{
    /// <summary>The theme has a lock at all.</summary>
    public bool IsLock;

    public LockType lockType;

    /// <summary>Videos, wins, days or cards needed.</summary>
    public int lockCount;
}
