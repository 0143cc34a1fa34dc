using System.Numerics;
using Corvane.Core;
using Corvane.UI;
using Corvane.UI.UIs;

namespace Corvane.Tests.UI;

public sealed class UIPageViewTests : IDisposable
{
    private readonly UiRig _rig = new();
    private readonly ScrollRect _scroll;
    private readonly UIPageView _pager;
    private readonly List<int> _changes = [];

    public UIPageViewTests()
    {
        var view = _rig.Element("Pager", 400f, 400f);
        var content = _rig.Element("Content", 1600f, 400f, parent: view);
        content.SetAnchors(new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(0f, 0.5f));
        for (var i = 0; i < 4; i++)
        {
            _rig.Element($"Page{i}", 400f, 400f, x: -600f + (i * 400f), parent: content);
        }

        _scroll = view.AddComponent(new ScrollRect { Content = content });
        _pager = view.AddComponent<UIPageView>();
        _pager.PageChanged.AddListener(_changes.Add);
    }

    public void Dispose() => _rig.Dispose();

    private float Position => _scroll.HorizontalNormalizedPosition;

    [Fact]
    public void Init_ShowsTheGivenPageAtOnce()
    {
        _pager.Init(2);

        Assert.Equal(2f / 3f, Position, 0.001f);
        Assert.Equal(4, _pager.PageCount);
        Assert.Equal([false, false, true, false], _pager.Pages.Select(p => p.IsCurrent));
        Assert.Equal([2], _changes);
    }

    [Fact]
    public void NextAndPrevious_MoveOnePageInAFifthOfASecondAndStopAtTheEnds()
    {
        _pager.Init(0);
        _pager.PreviousPage();
        _pager.NextPage();
        _rig.T.Run(0.1);
        Assert.InRange(Position, 0.01f, 1f / 3f - 0.01f);
        _rig.T.Run(0.12);
        Assert.Equal(1f / 3f, Position, 0.001f);

        _pager.SetIndex(3, animate: false);
        _pager.NextPage();
        _rig.T.Run(0.3);
        Assert.Equal(1f, Position, 0.001f);
        Assert.Equal([0, 1, 3], _changes);
    }

    [Fact]
    public void SlowDrag_SnapsToTheNearestPageInAFifthOfASecond()
    {
        _pager.Init(1);
        var called = 0;

        // Dragged at about 50 units a second: 150 units stays nearer page 1, 250 comes nearer page 2.
        _rig.Drag(UiRig.Window(0f, 0f), UiRig.Window(-158f, 0f), steps: 30, frameSeconds: 0.1);
        Assert.InRange(Position, 1f / 3f, 0.5f);
        _rig.T.Run(0.22);
        Assert.Equal(1f / 3f, Position, 0.001f);

        _rig.Drag(UiRig.Window(0f, 0f), UiRig.Window(-258f, 0f), steps: 60, frameSeconds: 0.1);
        _rig.T.Run(0.22);
        Assert.Equal(2f / 3f, Position, 0.001f);
        Assert.Equal([1, 2], _changes);

        _pager.SetIndex(0, true, () => called++, 0.5f);
        _rig.T.Run(0.45);
        Assert.Equal(0, called);
        _rig.T.Run(0.1);
        Assert.Equal(1, called);
    }

    [Fact]
    public void Flick_CoastsThenSnapsWhenSlowerThanTheStopSpeed()
    {
        _pager.Init(0);

        _rig.Drag(UiRig.Window(0f, 0f), UiRig.Window(-120f, 0f), steps: 3);
        Assert.True(MathF.Abs(_scroll.Velocity.X) > _pager.StopDeltaX);
        _rig.T.Run(3.0);

        var page = _pager.PageIndex;
        Assert.True(page >= 1);
        Assert.Equal(page / 3f, Position, 0.001f);
        Assert.Equal(Vector2.Zero, _scroll.Velocity);
    }

    [Fact]
    public void CurrentPage_RecentresInHalfASecond()
    {
        _pager.Init(1);
        _scroll.HorizontalNormalizedPosition = 0.45f;

        _pager.CurrentPage();
        _rig.T.Run(0.4);
        Assert.NotEqual(1f / 3f, Position, 0.001f);
        _rig.T.Run(0.12);
        Assert.Equal(1f / 3f, Position, 0.001f);
        Assert.Equal([1], _changes);
    }

    /// <summary>A wheel notch turns one page, halves of a touchpad add up to one, and a switched-off view turns none.</summary>
    [Fact]
    public void Wheel_TurnsOnePagePerNotch()
    {
        _pager.Init(1);
        _rig.T.Frame();
        void Wheel(float x, float y)
        {
            _rig.Input.QueueScroll(UiRig.Window(0f, 0f), new Vector2(x, y));
            _rig.T.Run(0.25);
        }

        Wheel(0f, -1f);
        Wheel(0f, 1f);
        Wheel(0f, 1f);
        Wheel(0f, 1f);
        Wheel(0.5f, 0f);
        Wheel(0.5f, 0f);
        _scroll.Enabled = false;
        Wheel(0f, -1f);

        Assert.Equal([1, 2, 1, 0, 1], _changes);
        Assert.Equal(1f / 3f, Position, 0.001f);
    }
}
