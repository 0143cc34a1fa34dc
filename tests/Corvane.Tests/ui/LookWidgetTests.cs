using Corvane.Core;
using Corvane.UI;
using Corvane.UI.UIs;

namespace Corvane.Tests.UI;

/// <summary>UIComplex and the widgets built on it: toggles and tab views.</summary>
public sealed class LookWidgetTests : IDisposable
{
    private readonly UiRig _rig = new();

    public void Dispose() => _rig.Dispose();

    private UIComplex Complex(Node parent)
    {
        var node = parent.AddChild(new Node("Look"));
        node.AddChild(new Node("DefaultObject"));
        node.AddChild(new Node("LightObject"));
        return node.AddComponent<UIComplex>();
    }

    private static (bool Default, bool Light) Shown(UIComplex complex) =>
        (complex.DefaultObject!.ActiveSelf, complex.LightObject!.ActiveSelf);

    [Fact]
    public void Complex_ShowsOneLookAndReportsOnlyChanges()
    {
        var complex = Complex(_rig.Canvas);
        var changes = new List<bool>();
        complex.onChanged.AddListener(changes.Add);

        Assert.Equal((true, false), Shown(complex));
        complex.SetState(true);
        complex.SetState(false);
        Assert.Equal((false, true), Shown(complex));
        complex.SetState(false);
        complex.SetState(true);

        Assert.Equal([false, true], changes);
    }

    [Fact]
    public void Toggle_FlipsOnClickAndReportsToItsOneListener()
    {
        var node = _rig.Element("Toggle");
        node.AddComponent<Button>();
        var complex = Complex(node);
        var toggle = node.AddComponent<UIToggle>();
        var first = new List<bool>();
        var second = new List<bool>();

        toggle.SetState(false, first.Add);
        toggle.SetState(false, second.Add);
        Assert.True(toggle.GetState());
        Assert.Empty(first);

        _rig.Tap(UiRig.Window(0f, 0f));
        Assert.False(toggle.GetState());
        Assert.True(complex.IsDefault);

        _rig.Tap(UiRig.Window(0f, 0f));
        Assert.True(toggle.GetState());
        Assert.Empty(first);
        Assert.Equal([true, false], second);
    }

    [Fact]
    public void TabView_StartsOnTheFirstTabAndSelectsByClickAndByIndex()
    {
        var view = _rig.Canvas.AddChild(new Node("Tabs"));
        var tabs = new List<UITabItem>();
        for (var i = 0; i < 3; i++)
        {
            var tab = _rig.Element($"Tab{i}", 100f, 100f, x: (i - 1) * 200f, parent: view);
            tab.AddComponent<Button>();
            var complex = Complex(tab);
            var page = view.AddChild(new Node($"Page{i}"));
            tabs.Add(tab.AddComponent(new UITabItem { Complex = complex, Object = page }));
        }

        var tabView = view.AddComponent<UITabView>();
        var selections = new List<int>();
        tabView.onChanged.AddListener(selections.Add);

        string State() => string.Concat(tabs.Select(t => (t.Object!.ActiveSelf ? "P" : "-") + (t.Complex!.IsDefault ? "d" : "h")));

        _rig.T.Frame();
        Assert.Equal("Pd-h-h", State());

        _rig.Tap(UiRig.Window(200f, 0f));
        Assert.Equal("-h-hPd", State());

        tabView.SetIndex(7);
        Assert.Equal(2, tabView.Index);
        tabView.SetIndex(-3);
        Assert.Equal("Pd-h-h", State());
        Assert.Equal([0, 2, 0], selections);
    }
}
