using System.Diagnostics.CodeAnalysis;
using Corvane.Core;

namespace Corvane.UI.UIs;

/// <summary>
/// Tabs over pages: clicking a tab's button selects it; the selected tab's page is shown and its look is the
/// default one, every other page is hidden and its tab shows the highlighted look. Starts on the first tab.
/// </summary>
public sealed class UITabView : Behaviour
{
    private List<UITabItem> _items = [];
    private bool _wired;

    /// <summary>Raised with the index of each newly selected tab.</summary>
    [SuppressMessage("Style", "IDE1006:Naming Styles", Justification = "The event keeps the name the game's screens subscribe to.")]
    public Signal<int> onChanged { get; private set; } = new();

    public int Index { get; private set; } = -1;

    /// <summary>The tabs: every <see cref="UITabItem"/> below this node, in tree order.</summary>
    public IReadOnlyList<UITabItem> Items
    {
        get
        {
            Wire();
            return _items;
        }
    }

    /// <summary>Selects a tab; the index is limited to 0 … count − 1.</summary>
    public void SetIndex(int index)
    {
        Wire();
        if (_items.Count == 0)
        {
            return;
        }

        index = Math.Clamp(index, 0, _items.Count - 1);
        for (var i = 0; i < _items.Count; i++)
        {
            var selected = i == index;
            _items[i].Object?.SetActive(selected);
            _items[i].Complex?.SetState(selected);
        }

        var changed = index != Index;
        Index = index;
        if (changed)
        {
            onChanged.Invoke(index);
        }
    }

    protected internal override void Start()
    {
        if (Index < 0)
        {
            SetIndex(0);
        }
    }

    protected override void OnCloned(CloneMap map)
    {
        // The copy finds its own tabs when first used.
        onChanged = new Signal<int>();
        _items = [];
        _wired = false;
        Index = -1;
        base.OnCloned(map);
    }

    private void Wire()
    {
        if (_wired)
        {
            return;
        }

        _wired = true;
        _items.AddRange(Node.GetComponentsInChildren<UITabItem>(includeInactive: true));
        for (var i = 0; i < _items.Count; i++)
        {
            var index = i;
            _items[i].Button?.onClick.AddListener(() => SetIndex(index));
        }
    }
}
