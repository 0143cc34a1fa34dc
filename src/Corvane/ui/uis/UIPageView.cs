using Corvane.Core;
using Corvane.Tweens;

namespace Corvane.UI.UIs;

/// <summary>
/// A horizontal pager over the <see cref="ScrollRect"/> on the same node, whose content's children are the
/// pages. Page i sits at i / (pages − 1) of the scroll range. A drag that ends slower than
/// <see cref="StopDeltaX"/>, or coasting that slows below it, snaps to the page nearest the centre.
/// Each notch of the wheel or touchpad (down or right) turns one page on, up or left one page back.
/// </summary>
public sealed class UIPageView : Behaviour, IBeginDragHandler, IEndDragHandler, IScrollHandler
{
    public const float SnapDuration = 0.2f;
    public const float RecentreDuration = 0.5f;

    private List<UIPageItem> _pages = [];
    private Tween _move;
    private bool _coasting;
    private WheelSteps _wheel = new();

    /// <summary>Below this horizontal speed (design units a second) a released or coasting view snaps.</summary>
    public float StopDeltaX { get; set; } = 60f;

    public int PageIndex { get; private set; }

    public int PageCount => _pages.Count;

    public IReadOnlyList<UIPageItem> Pages => _pages;

    /// <summary>Raised with the index of every newly shown page.</summary>
    public Signal<int> PageChanged { get; private set; } = new();

    private ScrollRect? Scroll => Node.GetComponent<ScrollRect>();

    /// <summary>Takes the content's children as the pages and shows page <paramref name="initIndex"/> at once.</summary>
    public void Init(int initIndex = 0)
    {
        _pages = [];
        if (Scroll is { Content: { } content } scroll)
        {
            scroll.Vertical = false;
            scroll.WheelScrolls = false;
            foreach (var child in content.Children)
            {
                var page = child.GetOrAddComponent<UIPageItem>();
                page.Index = _pages.Count;
                _pages.Add(page);
            }
        }

        PageIndex = -1;
        SetIndex(initIndex, animate: false);
    }

    /// <summary>
    /// Shows page <paramref name="pageIndex"/> (limited to the pages there are), moving there in
    /// <paramref name="duration"/> seconds when <paramref name="animate"/> is set; <paramref name="callback"/> runs on arrival.
    /// </summary>
    public void SetIndex(int pageIndex, bool animate = true, Action? callback = null, float duration = SnapDuration)
    {
        if (Scroll is not { } scroll || _pages.Count == 0)
        {
            callback?.Invoke();
            return;
        }

        pageIndex = Math.Clamp(pageIndex, 0, _pages.Count - 1);
        var target = _pages.Count == 1 ? 0f : pageIndex / (float)(_pages.Count - 1);
        _move.Kill();
        _coasting = false;
        scroll.StopMovement();
        if (animate && duration > 0f)
        {
            _move = (Engine ?? Engine.Current).Tweens
                .To(() => scroll.HorizontalNormalizedPosition, v => scroll.HorizontalNormalizedPosition = v, target, duration)
                .OnComplete(callback);
        }
        else
        {
            scroll.HorizontalNormalizedPosition = target;
            callback?.Invoke();
        }

        if (pageIndex != PageIndex)
        {
            PageIndex = pageIndex;
            foreach (var page in _pages)
            {
                page.IsCurrent = page.Index == pageIndex;
            }

            PageChanged.Invoke(pageIndex);
        }
    }

    public void NextPage() => SetIndex(PageIndex + 1);

    public void PreviousPage() => SetIndex(Math.Max(0, PageIndex - 1));

    /// <summary>Moves back to the centre of the current page.</summary>
    public void CurrentPage() => SetIndex(PageIndex, duration: RecentreDuration);

    public void OnBeginDrag(PointerEventData eventData)
    {
        _move.Kill();
        _coasting = false;
    }

    public void OnEndDrag(PointerEventData eventData)
    {
        if (Scroll is { } scroll && MathF.Abs(scroll.Velocity.X) < StopDeltaX)
        {
            SnapToNearest();
        }
        else
        {
            _coasting = true;
        }
    }

    /// <summary>One page a notch (see <see cref="WheelSteps"/>); a switched-off scroll view turns no pages by the wheel either.</summary>
    public void OnScroll(PointerEventData eventData)
    {
        if (Scroll is not { IsActiveAndEnabled: true })
        {
            return;
        }

        if (_wheel.Add(eventData.ScrollDelta) is var step and not 0)
        {
            SetIndex(PageIndex + step);
        }
    }

    protected internal override void Update()
    {
        if (_coasting && Scroll is { IsDragging: false } scroll && MathF.Abs(scroll.Velocity.X) < StopDeltaX)
        {
            SnapToNearest();
        }
    }

    protected internal override void OnDisable()
    {
        _move.Kill();
        _coasting = false;
        base.OnDisable();
    }

    protected override void OnCloned(CloneMap map)
    {
        _pages = [.. _pages.Select(map.Map).OfType<UIPageItem>()];
        _move = default;
        _wheel = new WheelSteps();
        PageChanged = new Signal<int>();
        base.OnCloned(map);
    }

    private void SnapToNearest()
    {
        if (Scroll is { } scroll && _pages.Count > 0)
        {
            SetIndex((int)MathF.Round(scroll.HorizontalNormalizedPosition * (_pages.Count - 1)));
        }
    }
}
