using Corvane.Core;

namespace Corvane.UI.UIs;

/// <summary>A button that flips a <see cref="UIComplex"/>: true is the default look, false the highlighted one.</summary>
public sealed class UIToggle : Behaviour
{
    private Button? _button;
    private Action<bool>? _subscribed;

    /// <summary>The look driven; the node's own or first one below unless set.</summary>
    public UIComplex? Complex { get; set; }

    /// <summary>Shows <paramref name="state"/> (true = default look) and makes <paramref name="action"/> the one listener to its changes.</summary>
    public void SetState(bool state, Action<bool>? action = null)
    {
        if (Complex is not { } complex)
        {
            return;
        }

        complex.SetState(state);
        complex.onChanged.RemoveListener(_subscribed);
        _subscribed = action;
        complex.onChanged.AddListener(action);
    }

    /// <summary>True while the highlighted look is shown.</summary>
    public bool GetState() => Complex is { IsDefault: false };

    protected internal override void Awake()
    {
        Complex ??= Node.GetComponentInChildren<UIComplex>(includeInactive: true);
        _button = Node.GetComponent<Button>();
        _button?.onClick.AddListener(Flip);
    }

    protected override void OnCloned(CloneMap map)
    {
        // Awake runs again on the copy and subscribes to the copy's button.
        Complex = map.Map(Complex);
        _subscribed = null;
        base.OnCloned(map);
    }

    private void Flip()
    {
        if (Complex is { } complex)
        {
            complex.SetState(!complex.IsDefault);
        }
    }
}
