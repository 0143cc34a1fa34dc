namespace Spider.ArtTool.Themes;

/// <summary>A theme's lock rule; <see cref="Free"/> for a theme without one.</summary>
public sealed record ThemeLock(bool IsLock, LockType Type, int Count)
{
    public static ThemeLock Free { get; } = new(false, LockType.WatchAD, 0);

    public static ThemeLock By(LockType type, int count) => new(true, type, count);
}
