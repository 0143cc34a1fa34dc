using Corvane.Core;

namespace Corvane.UI.UIs;

/// <summary>One page of a <see cref="UIPageView"/>: its place among the pages and whether it is the one shown.</summary>
public sealed class UIPageItem : Component
{
    public int Index { get; internal set; }

    public bool IsCurrent { get; internal set; }
}
