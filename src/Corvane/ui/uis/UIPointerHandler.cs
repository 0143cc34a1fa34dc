using System.Diagnostics.CodeAnalysis;
using Corvane.Core;

namespace Corvane.UI.UIs;

/// <summary>
/// Passes the pointer notifications of its element on as signals. The notifications are taken through the
/// interfaces only, so the signals' names are the component's only members of those names.
/// </summary>
public sealed class UIPointerHandler : Behaviour, IPointerDownHandler, IPointerUpHandler, IPointerEnterHandler, IPointerClickHandler
{
    [SuppressMessage("Style", "IDE1006:Naming Styles", Justification = "The event keeps the name the game's screens subscribe to.")]
    public Signal<PointerEventData> onPointerDown { get; private set; } = new();

    [SuppressMessage("Style", "IDE1006:Naming Styles", Justification = "The event keeps the name the game's screens subscribe to.")]
    public Signal<PointerEventData> onPointerUp { get; private set; } = new();

    [SuppressMessage("Style", "IDE1006:Naming Styles", Justification = "The event keeps the name the game's screens subscribe to.")]
    public Signal<PointerEventData> onPointerEnter { get; private set; } = new();

    [SuppressMessage("Style", "IDE1006:Naming Styles", Justification = "The event keeps the name the game's screens subscribe to.")]
    public Signal<PointerEventData> onPointerClick { get; private set; } = new();

    void IPointerDownHandler.OnPointerDown(PointerEventData eventData) => onPointerDown.Invoke(eventData);

    void IPointerUpHandler.OnPointerUp(PointerEventData eventData) => onPointerUp.Invoke(eventData);

    void IPointerEnterHandler.OnPointerEnter(PointerEventData eventData) => onPointerEnter.Invoke(eventData);

    void IPointerClickHandler.OnPointerClick(PointerEventData eventData) => onPointerClick.Invoke(eventData);

    protected override void OnCloned(CloneMap map)
    {
        onPointerDown = new();
        onPointerUp = new();
        onPointerEnter = new();
        onPointerClick = new();
        base.OnCloned(map);
    }
}
