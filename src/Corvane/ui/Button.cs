using System.Diagnostics.CodeAnalysis;
using Corvane.Core;

namespace Corvane.UI;

/// <summary>
/// A clickable element. It answers clicks only while it is interactable itself and every opacity group
/// above it is too; otherwise its graphic shows <see cref="DisabledTint"/>.
/// </summary>
public sealed class Button : Behaviour, IPointerClickHandler
{
    private bool _interactable = true;
    private bool _tinted;
    private Color _untinted;

    [SuppressMessage("Style", "IDE1006:Naming Styles", Justification = "The event keeps the name the game's screens subscribe to.")]
    public Signal onClick { get; private set; } = new();

    public bool Interactable
    {
        get => _interactable;
        set
        {
            _interactable = value;
            ApplyTint();
        }
    }

    /// <summary>Multiplied into the graphic's colour while the button cannot be clicked.</summary>
    public Color DisabledTint { get; set; } = new(0.78f, 0.78f, 0.78f, 0.5f);

    /// <summary>The graphic tinted when disabled; the node's own graphic unless set.</summary>
    public Graphic? TargetGraphic { get; set; }

    /// <summary>Interactable, live and not inside a group that switches interaction off.</summary>
    public bool IsInteractable()
    {
        if (!_interactable || !IsActiveAndEnabled)
        {
            return false;
        }

        for (var node = Node; node is not null; node = node.Parent)
        {
            if (node.GetComponent<CanvasGroup>() is { } group)
            {
                if (!group.Interactable)
                {
                    return false;
                }

                if (group.IgnoreParentGroups)
                {
                    break;
                }
            }
        }

        return true;
    }

    public void OnPointerClick(PointerEventData eventData)
    {
        if (IsInteractable())
        {
            onClick.Invoke();
        }
    }

    protected internal override void Awake() => TargetGraphic ??= Node.GetComponent<Graphic>();

    protected internal override void Update() => ApplyTint();

    protected override void OnCloned(CloneMap map)
    {
        onClick = new Signal();
        TargetGraphic = map.Map(TargetGraphic);
        base.OnCloned(map);
    }

    private void ApplyTint()
    {
        if (TargetGraphic is not { } graphic)
        {
            return;
        }

        var disabled = IsAttached && !IsInteractable();
        if (disabled && !_tinted)
        {
            _untinted = graphic.Color;
            graphic.Color = _untinted * DisabledTint;
        }
        else if (!disabled && _tinted)
        {
            graphic.Color = _untinted;
        }

        _tinted = disabled;
    }
}
