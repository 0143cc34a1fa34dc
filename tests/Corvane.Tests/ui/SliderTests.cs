using System.Numerics;
using Corvane.Core;
using Corvane.UI;

namespace Corvane.Tests.UI;

public sealed class SliderTests : IDisposable
{
    private readonly UiRig _rig = new();
    private readonly Slider _slider;
    private readonly Node _fill;
    private readonly List<float> _values = [];

    public SliderTests()
    {
        var node = _rig.Element("Slider", 400f, 40f);
        _fill = node.AddChild(new Node("Fill"));
        _slider = node.AddComponent(new Slider { FillRect = _fill, MaxValue = 100f });
        _slider.OnValueChanged.AddListener(_values.Add);
    }

    public void Dispose() => _rig.Dispose();

    [Theory]
    [InlineData(-200f, 0f)]
    [InlineData(-100f, 25f)]
    [InlineData(100f, 75f)]
    [InlineData(190f, 97.5f)]
    public void Press_SetsTheValueByThePointersPlace(float x, float expected)
    {
        _rig.Tap(UiRig.Window(x, 0f));

        Assert.Equal(expected, _slider.Value, 0.01f);
        Assert.Equal(expected / 100f, _fill.AnchorMax.X, 0.001f);
    }

    [Fact]
    public void TheFill_FollowsARangeChangeAndIsPlacedWhenGiven_EvenWhenTheValueStaysTheSame()
    {
        _slider.Value = 20f;
        _slider.MaxValue = 40f;
        Assert.Equal(0.5f, _fill.AnchorMax.X, 0.001f);

        var other = _slider.Node.AddChild(new Node("Other"));
        _slider.FillRect = other;
        Assert.Equal(0.5f, other.AnchorMax.X, 0.001f);
    }

    [Fact]
    public void Drag_FollowsThePointerAndReportsEachChangeOnce()
    {
        _slider.WholeNumbers = true;
        _rig.Drag(UiRig.Window(-200f, 0f), UiRig.Window(0f, 0f), steps: 2);

        Assert.Equal([25f, 50f], _values);
        _slider.Value = 50f;
        _slider.SetValueWithoutNotify(10f);
        Assert.Equal([25f, 50f], _values);
        Assert.Equal(10f, _slider.Value);
        Assert.Throws<ArgumentException>(() => _slider.Value = float.NaN);
    }

    [Fact]
    public void NotInteractable_IgnoresThePointer()
    {
        _slider.Interactable = false;
        _rig.Tap(UiRig.Window(100f, 0f));

        Assert.Empty(_values);
        Assert.Equal(Vector2.Zero, _fill.AnchorMin);
    }
}
