using System.Numerics;
using Corvane.Core;
using Corvane.UI;

namespace Corvane.Tests.UI;

public sealed class ScrollRectTests : IDisposable
{
    private readonly UiRig _rig = new();
    private readonly ScrollRect _scroll;
    private readonly Node _content;
    private readonly List<Vector2> _changes = [];

    public ScrollRectTests()
    {
        var view = _rig.Element("Scroll", 400f, 400f);
        view.AddComponent<RectMask>();
        _content = _rig.Element("Content", 1200f, 400f, parent: view);
        _content.SetAnchors(new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(0f, 0.5f));
        _scroll = view.AddComponent(new ScrollRect { Content = _content, Vertical = false });
        _scroll.OnValueChanged.AddListener(_changes.Add);
    }

    public void Dispose() => _rig.Dispose();

    [Theory]
    [InlineData(-200f, 0.1875f)]
    [InlineData(150f, 0f)]
    [InlineData(-1800f, 1f)]
    public void Drag_MovesTheContentWithinTheViewport(float dragX, float expected)
    {
        _scroll.Inertia = false;
        _rig.Drag(UiRig.Window(0f, 0f), UiRig.Window(dragX, 0f));

        Assert.Equal(expected, _scroll.HorizontalNormalizedPosition, 0.001f);
        Assert.Equal(0f, _scroll.VerticalNormalizedPosition);
        Assert.Equal(0f, _content.AnchoredPosition.Y);
    }

    [Fact]
    public void Drag_FollowsThePointerFromWhereTheDragBegan()
    {
        _scroll.Inertia = false;
        _rig.Drag(UiRig.Window(0f, 0f), UiRig.Window(-100f, 0f), steps: 10, release: false);
        var followed = _content.AnchoredPosition.X;
        _rig.Input.QueuePointerMove(UiRig.Window(-60f, 30f));
        _rig.T.Frame();

        Assert.Equal(-90f, followed, 0.01f);
        Assert.Equal(-50f, _content.AnchoredPosition.X, 0.01f);
        Assert.NotEmpty(_changes);
    }

    [Fact]
    public void NormalizedPosition_PlacesTheContentOverTheScrollRange()
    {
        _scroll.HorizontalNormalizedPosition = 0.5f;
        Assert.Equal(-400f, _content.AnchoredPosition.X, 0.01f);

        _scroll.NormalizedPosition = new Vector2(2f, 0.3f);
        Assert.Equal(-800f, _content.AnchoredPosition.X, 0.01f);
        Assert.Equal(1f, _scroll.HorizontalNormalizedPosition, 0.001f);
    }

    [Fact]
    public void Inertia_CoastsOnAfterAFlickAndComesToRest()
    {
        _rig.Drag(UiRig.Window(0f, 0f), UiRig.Window(-200f, 0f), steps: 4);
        var released = _scroll.HorizontalNormalizedPosition;
        Assert.True(_scroll.Velocity.X < -1000f);

        var positions = new List<float>();
        for (var i = 0; i < 300; i++)
        {
            _rig.T.Frame();
            positions.Add(_scroll.HorizontalNormalizedPosition);
        }

        Assert.True(positions[0] > released);
        Assert.Equal(positions.Order(), positions);
        Assert.Equal(Vector2.Zero, _scroll.Velocity);
        Assert.Equal(positions[^1], positions[^2]);
    }

    [Fact]
    public void ContentSmallerThanTheViewport_StaysWhereItIs()
    {
        _scroll.Vertical = true;
        _content.AnchoredPosition = new Vector2(0f, 50f);
        _content.SizeDelta = new Vector2(1200f, 100f);

        _rig.Drag(UiRig.Window(0f, 0f), UiRig.Window(-100f, -100f));

        Assert.Equal(50f, _content.AnchoredPosition.Y);
        Assert.True(_content.AnchoredPosition.X < -50f);
    }

    [Fact]
    public void WithoutInertia_TheContentStopsOnRelease()
    {
        _scroll.Inertia = false;
        _rig.Drag(UiRig.Window(0f, 0f), UiRig.Window(-200f, 0f));
        var released = _content.AnchoredPosition;
        _rig.T.Run(1.0);

        Assert.Equal(released, _content.AnchoredPosition);
    }

    [Fact]
    public void Content_IsClippedToTheViewport()
    {
        _rig.T.Frame();

        var drawn = _rig.T.Engine.DrawList.Commands.ToArray().Single(c => c.Owner == _content);
        Assert.True(drawn.HasClip);
        Assert.Equal(new RectF(340f, 760f, 400f, 400f), drawn.Clip);
        Assert.Equal(340f, drawn.TopLeft.X);
        Assert.Equal(1540f, drawn.TopRight.X);
    }

    /// <summary>Notches (y up, x right) over a sideways list of 800 units' range, 120 units a notch.</summary>
    [Theory]
    [InlineData(0f, -1f, 120f)]
    [InlineData(0f, -3f, 360f)]
    [InlineData(1f, 0f, 120f)]
    [InlineData(0f, 1f, 0f)]
    [InlineData(0f, -20f, 800f)]
    public void Wheel_OverASidewaysList_TurnsDownAndRightIntoForward(float x, float y, float expectedOffset)
    {
        _rig.T.Frame();
        _rig.Input.QueueScroll(UiRig.Window(0f, 0f), new Vector2(x, y));
        _rig.T.Frame();

        Assert.Equal(expectedOffset / 800f, _scroll.HorizontalNormalizedPosition, 0.001f);
    }

    [Fact]
    public void Wheel_OverAList_ScrollsItAndNothingElse_OutsideItNothingMoves()
    {
        _content.SizeDelta = new Vector2(400f, 1000f);
        _scroll.Horizontal = false;
        _scroll.Vertical = true;
        _scroll.VerticalNormalizedPosition = 1f;
        var beside = _rig.Element("Beside", 100f, 100f, x: 400f);
        var clicks = 0;
        beside.AddComponent<Corvane.UI.Button>().onClick.AddListener(() => clicks++);
        _rig.T.Frame();

        _rig.Input.QueueScroll(UiRig.Window(0f, 0f), new Vector2(0f, -1f));
        _rig.T.Frame();
        Assert.Equal(1f - (120f / 600f), _scroll.VerticalNormalizedPosition, 0.001f);
        Assert.Equal(Vector2.Zero, _scroll.Velocity);

        _rig.Input.QueueScroll(UiRig.Window(400f, 0f), new Vector2(0f, -1f));
        _rig.Input.QueueScroll(UiRig.Window(0f, 0f), new Vector2(0f, 1f));
        _rig.T.Frame();
        Assert.Equal(1f, _scroll.VerticalNormalizedPosition, 0.001f);
        Assert.Equal(0, clicks);

        _scroll.WheelScrolls = false;
        _rig.Input.QueueScroll(UiRig.Window(0f, 0f), new Vector2(0f, -1f));
        _rig.T.Frame();
        Assert.Equal(1f, _scroll.VerticalNormalizedPosition, 0.001f);
    }
}
