using Corvane.Core;
using Corvane.Tweens;
using Corvane.UI;

namespace Spider.Progress.Themes.Screen;

/// <summary>
/// The scroll position of one theme list and its two arrows. A list shows four items at a time, so one arrow
/// press moves by one item: 1 / (items − 4) of the whole range. A list of four items or fewer has nothing to
/// scroll: it stays at the start with both arrows off. A switched-off arrow is drawn at half opacity by its
/// button's disabled tint.
/// </summary>
public sealed class ThemeListScroll
{
    public const int VisibleItems = 4;
    public const float ArrowSeconds = 0.5f;

    private const float EdgeMargin = 0.05f;

    private readonly ScrollRect _scroll;
    private readonly Button? _left;
    private readonly Button? _right;
    private readonly int _tweenId;
    private int _items;

    public ThemeListScroll(ScrollRect scroll, Button? left, Button? right, int tweenId)
    {
        _scroll = scroll;
        _left = left;
        _right = right;
        _tweenId = tweenId;
        _scroll.OnValueChanged.SetListener(_ => UpdateArrows());
        _left?.onClick.SetListener(() => MoveBy(-Step));
        _right?.onClick.SetListener(() => MoveBy(Step));
    }

    /// <summary>How far one item moves the position; 0 when the list has nothing to scroll.</summary>
    public float Step => StepFor(_items);

    public float Position => _scroll.HorizontalNormalizedPosition;

    /// <summary>The step for a list of <paramref name="items"/> items, within 0 to 1; 0 when four or fewer leave nothing to scroll.</summary>
    public static float StepFor(int items) => items > VisibleItems ? Math.Clamp(1f / (items - VisibleItems), 0f, 1f) : 0f;

    /// <summary>The position that shows the item at <paramref name="scrollIndex"/> in the middle of a list of <paramref name="items"/> items.</summary>
    public static float PositionFor(int items, int scrollIndex) => Math.Clamp(StepFor(items) * (scrollIndex - 2), 0f, 1f);

    /// <summary>Scrolls so that the item at <paramref name="scrollIndex"/> shows, out of <paramref name="items"/>.</summary>
    public void ShowItem(int items, int scrollIndex)
    {
        _items = items;
        _scroll.StopMovement();
        _scroll.HorizontalNormalizedPosition = PositionFor(items, scrollIndex);
        UpdateArrows();
    }

    private void MoveBy(float delta)
    {
        if (delta == 0f)
        {
            return;
        }

        _scroll.StopMovement();
        var manager = (_scroll.Engine ?? Engine.Current).Tweens;
        manager.To(() => _scroll.HorizontalNormalizedPosition, value => _scroll.HorizontalNormalizedPosition = value, Math.Clamp(Position + delta, 0f, 1f), ArrowSeconds)
            .SetId(_tweenId);
    }

    private void UpdateArrows()
    {
        var scrollable = Step > 0f;
        SetArrow(_left, scrollable && Position > EdgeMargin);
        SetArrow(_right, scrollable && Position < 1f - EdgeMargin);
    }

    private static void SetArrow(Button? arrow, bool enabled)
    {
        if (arrow is not null)
        {
            arrow.Interactable = enabled;
        }
    }
}
