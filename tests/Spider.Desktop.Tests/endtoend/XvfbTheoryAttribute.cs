namespace Spider.Desktop.Tests.EndToEnd;

/// <summary>A table of window tests, skipped like <see cref="XvfbFactAttribute"/>.</summary>
public sealed class XvfbTheoryAttribute : TheoryAttribute
{
    public XvfbTheoryAttribute()
    {
        Skip = XDisplay.SkipReason();
    }
}
