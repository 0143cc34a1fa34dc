using System.Numerics;
using Corvane.Core;

namespace Corvane.Input;

/// <summary>
/// Turns the raw press, drag and release notifications on its object into four clean events: a click, the
/// start of a drag, each drag step, and the end of a drag. A press becomes a drag only once the pointer has
/// moved more than <see cref="DragDistance"/> window pixels from where it went down; a shorter press is a click.
/// </summary>
public sealed class CorvaneEventTrigger : DelayBehaviour,
    IInitializePotentialDragHandler, IBeginDragHandler, IDragHandler, IEndDragHandler, IPointerClickHandler
{
    public const float DragDistance = 20f;

    private bool _dragging;
    private Vector2 _startPosition;
    private Vector2 _delta;
    private PointerEventData? _pointerEventData;

    public event CorvaneTriggerEvent? OnPointerClickEvent;

    public event CorvaneTriggerEvent? OnStartDragEvent;

    public event CorvaneTriggerEvent? OnEndDragEvent;

    public event CorvaneTriggerEvent? OnDragEvent;

    /// <summary>A drag started in the current gesture (or in the one that ended this frame).</summary>
    public bool IsDragging => _dragging;

    /// <summary>Movement accumulated since the gesture began.</summary>
    public Vector2 Movement => _delta;

    /// <summary>The engine's own threshold is switched off: the distance rule here decides.</summary>
    public void OnInitializePotentialDrag(PointerEventData eventData) => eventData.UseDragThreshold = false;

    public void OnBeginDrag(PointerEventData eventData)
    {
        _pointerEventData = eventData;
        _delta = eventData.Delta;
        _startPosition = eventData.PressPosition;

        // The engine reports its first movement here, not as a drag step: judge it too, so a move that
        // arrives in one jump past the distance starts the drag.
        StartDragWhenFarEnough(eventData);
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (_pointerEventData is null)
        {
            return;
        }

        _pointerEventData = eventData;
        _delta += eventData.Delta;
        if (_dragging)
        {
            OnDragEvent?.Invoke(eventData);
        }
        else
        {
            StartDragWhenFarEnough(eventData);
        }
    }

    public void OnEndDrag(PointerEventData eventData)
    {
        if (_pointerEventData is not null)
        {
            EndGesture(eventData);
        }
    }

    /// <summary>
    /// The engine's click. While a gesture is in progress its end decides between click and drag, so the
    /// click that the engine sends just before that end is left to it.
    /// </summary>
    public void OnPointerClick(PointerEventData eventData)
    {
        if (!_dragging && _pointerEventData is null)
        {
            OnPointerClickEvent?.Invoke(eventData);
        }
    }

    /// <summary>The host's pause notification: on resuming, a gesture left open by the pause is ended.</summary>
    public void OnApplicationPause(bool paused)
    {
        if (paused || _pointerEventData is null)
        {
            return;
        }

        // Releasing the engine's gesture too keeps its late release from arriving as a fresh click.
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

    private void StartDragWhenFarEnough(PointerEventData eventData)
    {
        if (Vector2.Distance(_startPosition, eventData.Position) > DragDistance)
        {
            _dragging = true;
            OnStartDragEvent?.Invoke(eventData);
        }
    }

    private void EndGesture(PointerEventData eventData)
    {
        _pointerEventData = null;
        if (_dragging)
        {
            OnEndDragEvent?.Invoke(eventData);
        }
        else
        {
            OnPointerClickEvent?.Invoke(eventData);
        }

        // Kept until the end of the frame, so the engine's click that follows a real drag is ignored.
        DelayDo(() => _dragging = false);
    }
}
