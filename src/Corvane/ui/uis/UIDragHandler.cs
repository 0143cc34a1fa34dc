using System.Diagnostics.CodeAnalysis;
using Corvane.Core;

namespace Corvane.UI.UIs;

/// <summary>Raises <see cref="onDrag"/> for the press, the start, every step and the end of a drag on its element.</summary>
public sealed class UIDragHandler : Behaviour, IPointerDownHandler, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    [SuppressMessage("Style", "IDE1006:Naming Styles", Justification = "The event keeps the name the game's screens subscribe to.")]
    public Signal<PointerEventData> onDrag { get; private set; } = new();

    void IPointerDownHandler.OnPointerDown(PointerEventData eventData) => onDrag.Invoke(eventData);

    void IBeginDragHandler.OnBeginDrag(PointerEventData eventData) => onDrag.Invoke(eventData);

    void IDragHandler.OnDrag(PointerEventData eventData) => onDrag.Invoke(eventData);

    void IEndDragHandler.OnEndDrag(PointerEventData eventData) => onDrag.Invoke(eventData);

    protected override void OnCloned(CloneMap map)
    {
        onDrag = new();
        base.OnCloned(map);
    }
}
