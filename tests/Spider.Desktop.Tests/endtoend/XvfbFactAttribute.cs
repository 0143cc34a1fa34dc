namespace Spider.Desktop.Tests.EndToEnd;

/// <summary>
/// A test that needs a virtual X display and xdotool. Without them it is skipped with the reason, except
/// under CI, where a missing tool is a failure (./test.sh installs them).
/// </summary>
public sealed class XvfbFactAttribute : FactAttribute
{
    public XvfbFactAttribute()
    {
        Skip = XDisplay.SkipReason();
    }
}
