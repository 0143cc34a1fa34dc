using System.Diagnostics.CodeAnalysis;
using Corvane.Core;

namespace Corvane.UI.UIs;

/// <summary>
/// Two looks of one element: <see cref="DefaultObject"/> while <see cref="IsDefault"/>, else
/// <see cref="LightObject"/> (the highlighted look). Unset, they are the children of those names.
/// </summary>
public sealed class UIComplex : Behaviour
{
    private bool _isDefault = true;

    /// <summary>Raised with the new state whenever it changes.</summary>
    [SuppressMessage("Style", "IDE1006:Naming Styles", Justification = "The event keeps the name the game's screens subscribe to.")]
    public Signal<bool> onChanged { get; private set; } = new();

    public Node? DefaultObject { get; set; }

    public Node? LightObject { get; set; }

    public bool IsDefault => _isDefault;

    public void SetState(bool isDefault)
    {
        var changed = _isDefault != isDefault;
        _isDefault = isDefault;
        Show();
        if (changed)
        {
            onChanged.Invoke(isDefault);
        }
    }

    protected internal override void Awake()
    {
        DefaultObject ??= Node.FindChild(nameof(DefaultObject));
        LightObject ??= Node.FindChild(nameof(LightObject));
        Show();
    }

    protected override void OnCloned(CloneMap map)
    {
        onChanged = new Signal<bool>();
        DefaultObject = map.Map(DefaultObject);
        LightObject = map.Map(LightObject);
        base.OnCloned(map);
    }

    private void Show()
    {
        DefaultObject?.SetActive(_isDefault);
        LightObject?.SetActive(!_isDefault);
    }
}
