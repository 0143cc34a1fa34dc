namespace Spider.ArtTool.Themes;

/// <summary>How a theme unlocks, numbered as the catalogue stores it.</summary>
public enum LockType
{
    WatchAD = 0,
    WinTime = 1,
    LogGame = 2,
    OnePoker = 3,
}
