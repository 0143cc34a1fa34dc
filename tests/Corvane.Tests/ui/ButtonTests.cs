using Corvane.Core;
using Corvane.UI;

namespace Corvane.Tests.UI;

public sealed class ButtonTests : IDisposable
{
    private static readonly Color Red = new(1f, 0f, 0f);

    private readonly UiRig _rig = new();
    private readonly Node _group;
    private readonly Button _button;
    private int _clicks;

    public ButtonTests()
    {
        _group = _rig.Element("Group", 400f, 400f);
        _group.GetComponent<Image>()!.RaycastTarget = false;
        var node = _rig.Element("Button", parent: _group);
        node.GetComponent<Image>()!.Color = Red;
        _button = node.AddComponent<Button>();
        _button.onClick.AddListener(() => _clicks++);
    }

    public void Dispose() => _rig.Dispose();

    private Color Drawn => _button.TargetGraphic!.Color;

    [Theory]
    [InlineData(true, true, false, 1)]
    [InlineData(false, true, false, 0)]
    [InlineData(true, false, false, 0)]
    [InlineData(true, false, true, 1)]
    public void Click_CountsOnlyWhileTheButtonAndItsGroupsAreInteractable(bool buttonOn, bool outerGroupOn, bool innerIgnoresParent, int expected)
    {
        _rig.Canvas.AddComponent(new CanvasGroup { Interactable = outerGroupOn });
        _group.AddComponent(new CanvasGroup { IgnoreParentGroups = innerIgnoresParent });
        _button.Interactable = buttonOn;

        _rig.Tap(UiRig.Window(0f, 0f));

        Assert.Equal(expected, _clicks);
        Assert.Equal(expected == 1 ? Red : Red * _button.DisabledTint, Drawn);
    }

    [Fact]
    public void Tint_IsUndoneWhenTheButtonComesBack()
    {
        var group = _group.AddComponent<CanvasGroup>();
        group.Interactable = false;
        _rig.T.Frame();
        Assert.Equal(Red * _button.DisabledTint, Drawn);

        group.Interactable = true;
        _rig.T.Frame();
        Assert.Equal(Red, Drawn);

        _button.Interactable = false;
        _button.Interactable = false;
        _button.Interactable = true;
        Assert.Equal(Red, Drawn);
    }

    [Fact]
    public void Copy_HasItsOwnListeners()
    {
        var copy = _button.Node.Instantiate(_group).GetComponent<Button>()!;
        copy.onClick.Invoke();

        Assert.Equal(0, _clicks);
        Assert.Same(copy.Node.GetComponent<Image>(), copy.TargetGraphic);
    }
}
