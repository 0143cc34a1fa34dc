using Corvane.Core;

namespace Corvane.UI.UIs;

/// <summary>One tab: its button is on this node, <see cref="Object"/> is its page and <see cref="Complex"/> its look.</summary>
public sealed class UITabItem : Component
{
    public UIComplex? Complex { get; set; }

    public Node? Object { get; set; }

    public Button? Button => Node.GetComponent<Button>();

    protected internal override void Awake() => Complex ??= Node.GetComponentInChildren<UIComplex>(includeInactive: true);

    protected override void OnCloned(CloneMap map)
    {
        Complex = map.Map(Complex);
        Object = map.Map(Object);
        base.OnCloned(map);
    }
}
