using System.Numerics;
using Corvane.Core;

namespace Corvane.Input;

/// <summary>
/// Turns the engine's press, drag and release notifications on its object into four clean events: a click, the
/// start of a drag, each drag step, and the end of a drag. The engine tells a click from a drag; the trigger
/// asks it to make a drag only of a press that moves more than <see cref="DragDistance"/> window pixels.
/// </summary>
public sealed class CorvaneEventTrigger : DelayBehaviour,
    IInitializePotentialDragHandler, IBeginDragHandler, IDragHandler, IEndDragHandler, IPointerClickHandler
{
    public const float DragDistance = 20f;

    private bool _dragging;
    private Vector2 _delta;
    private PointerEventData? _pointerEventData;

    public event CorvaneTriggerEvent? OnPointerClickEvent;

    public event CorvaneTriggerEvent? OnStartDragEvent;

    public event CorvaneTriggerEvent? OnEndDragEvent;

    public event CorvaneTriggerEvent? OnDragEvent;

    /// <summary>A drag started in the current gesture (or in the one that ended this frame).</summary>
    public bool IsDragging => _dragging;

    /// <summary>Movement accumulated since the press.</summary>
    public Vector2 Movement => _delta;

    public void OnInitializePotentialDrag(PointerEventData eventData) => eventData.DragThreshold = DragDistance;

    /// <summary>The press has moved past the drag distance: the drag starts (no drag step for this move).</summary>
    public void OnBeginDrag(PointerEventData eventData)
    {
        _pointerEventData = eventData;
        _delta = eventData.Position - eventData.PressPosition;
        _dragging = true;
        OnStartDragEvent?.Invoke(eventData);
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (_pointerEventData is null)
        {
            return;
        }

        _pointerEventData = eventData;
        _delta += eventData.Delta;
        OnDragEvent?.Invoke(eventData);
    }

    public void OnEndDrag(PointerEventData eventData)
    {
        if (_pointerEventData is not null)
        {
            EndGesture(eventData);
        }
    }

    /// <summary>The engine's click: a press released on this object before it moved the drag distance.</summary>
    public void OnPointerClick(PointerEventData eventData)
    {
        if (!_dragging)
        {
            OnPointerClickEvent?.Invoke(eventData);
        }
    }

    /// <summary>The host's pause notification: on resuming, a drag left open by the pause is ended.</summary>
    public void OnApplicationPause(bool paused)
    {
        if (paused || _pointerEventData is null)
        {
            return;
        }

        // Releasing the engine's gesture ends the drag through it, and keeps its late release from arriving
        // as a fresh click; without an engine the drag is ended here.
        Engine?.Input.CancelGesture();
        if (_pointerEventData is { } gesture)
        {
            EndGesture(gesture);
        }
    }

    protected internal override void OnDisable()
    {
        _dragging = false;
        _pointerEventData = null;
        base.OnDisable();
    }

    protected override void OnCloned(CloneMap map)
    {
        OnPointerClickEvent = OnStartDragEvent = OnEndDragEvent = OnDragEvent = null;
        _dragging = false;
        _pointerEventData = null;
        base.OnCloned(map);
    }

    private void EndGesture(PointerEventData eventData)
    {
        _pointerEventData = null;
        OnEndDragEvent?.Invoke(eventData);

        // Kept until the end of the frame, so nothing of the ended drag reads as a click.
        DelayDo(() => _dragging = false);
    }
}
