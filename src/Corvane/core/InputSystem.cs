using System.Numerics;

namespace Corvane.Core;

/// <summary>
/// The one pointer (the mouse, or a finger) and the keys. The host queues raw events as they arrive; at
/// the start of each frame they are turned into notifications on the nodes under the pointer, bubbling
/// from the hit node to the nearest ancestor with a matching handler.
/// </summary>
public sealed class InputSystem
{
    private readonly Queue<RawInput> _pending = new();
    private readonly HashSet<Key> _pressedThisFrame = [];
    private readonly List<Key> _pressedInOrder = [];
    private readonly Func<Vector2, Graphic?> _raycast;
    private PointerEventData? _gesture;
    private Node? _pressHandler;
    private Node? _clickHandler;
    private Node? _dragHandler;
    private Node? _hovered;
    private bool _eligibleForClick;

    internal InputSystem(Func<Vector2, Graphic?> raycast)
    {
        _raycast = raycast;
    }

    /// <summary>
    /// Window pixels the pointer must travel beyond before a press becomes a drag; this is the one place that
    /// tells a click from a drag. A potential-drag handler may ask for another distance for its gesture.
    /// </summary>
    public float DragThreshold { get; set; } = 8f;

    public Vector2 PointerPosition { get; private set; }

    public bool IsPointerDown { get; private set; }

    /// <summary>0 or 1: the desktop has one finger.</summary>
    public int TouchCount => IsPointerDown ? 1 : 0;

    public bool HasPendingInput => _pending.Count > 0;

    /// <summary>
    /// Whether the player did anything this frame: a press, a release, a key, a scroll, or input the engine does not
    /// dispatch (<see cref="QueueActivity"/>). Pointer motion alone does not count.
    /// </summary>
    public bool WasActive { get; private set; }

    /// <summary>
    /// Raised as the pointer goes down, before the press reaches the node under it: what a press puts away
    /// (a hint shown over the board) is gone by then, and the press goes on to what lies beneath.
    /// </summary>
    public Signal Pressing { get; } = new();

    public void QueuePointerDown(Vector2 position) => _pending.Enqueue(new RawInput(RawInputKind.Down, position, default));

    public void QueuePointerMove(Vector2 position) => _pending.Enqueue(new RawInput(RawInputKind.Move, position, default));

    public void QueuePointerUp(Vector2 position) => _pending.Enqueue(new RawInput(RawInputKind.Up, position, default));

    public void QueueKey(Key key) => _pending.Enqueue(new RawInput(RawInputKind.Key, default, key));

    /// <summary>The wheel or touchpad scrolled by <paramref name="delta"/> notches (see <see cref="PointerEventData.ScrollDelta"/>) with the pointer at <paramref name="position"/>.</summary>
    public void QueueScroll(Vector2 position, Vector2 delta) => _pending.Enqueue(new RawInput(RawInputKind.Scroll, position, default, delta));

    /// <summary>Input that reaches no node (a key the game does not answer) but shows the player is there.</summary>
    public void QueueActivity() => _pending.Enqueue(new RawInput(RawInputKind.Activity, default, default));

    /// <summary>Whether <paramref name="key"/> went down during this frame.</summary>
    public bool WasPressed(Key key) => _pressedThisFrame.Contains(key);

    /// <summary>The keys that went down during this frame, in the order they went down (typing reads them so).</summary>
    public IReadOnlyList<Key> PressedKeys => _pressedInOrder;

    /// <summary>Ends a gesture in progress as if the pointer were released where it is (used on pause).</summary>
    public void CancelGesture()
    {
        if (_gesture is not null)
        {
            Release(PointerPosition);
        }
    }

    internal void ProcessFrame()
    {
        _pressedThisFrame.Clear();
        _pressedInOrder.Clear();
        WasActive = false;
        while (_pending.TryPeek(out var input))
        {
            // A key pressed twice before a frame counts twice: its second press, and all that came after it,
            // wait for the next frame.
            if (input.Kind == RawInputKind.Key && _pressedThisFrame.Contains(input.Key))
            {
                break;
            }

            _pending.Dequeue();
            WasActive |= input.Kind != RawInputKind.Move;
            switch (input.Kind)
            {
                case RawInputKind.Down:
                    Press(input.Position);
                    break;
                case RawInputKind.Move:
                    Move(input.Position);
                    break;
                case RawInputKind.Up:
                    Release(input.Position);
                    break;
                case RawInputKind.Scroll:
                    Scroll(input.Position, input.Delta);
                    break;
                case RawInputKind.Activity:
                    break;
                default:
                    _pressedThisFrame.Add(input.Key);
                    _pressedInOrder.Add(input.Key);
                    break;
            }
        }
    }

    private void Press(Vector2 position)
    {
        if (_gesture is not null)
        {
            Release(position);
        }

        Pressing.Invoke();
        UpdateHover(position);
        IsPointerDown = true;
        PointerPosition = position;
        var hit = _raycast(position)?.Node;
        _gesture = new PointerEventData { Position = position, PressPosition = position, PressedNode = hit, CurrentNode = hit, DragThreshold = DragThreshold };
        _pressHandler = Send<IPointerDownHandler>(hit, (h, e) => h.OnPointerDown(e)) ?? FindHandler<IPointerClickHandler>(hit);
        _clickHandler = FindHandler<IPointerClickHandler>(hit);
        _dragHandler = FindHandler<IDragHandler>(hit);
        _eligibleForClick = true;
        Send<IInitializePotentialDragHandler>(_dragHandler, (h, e) => h.OnInitializePotentialDrag(e));
    }

    private void Move(Vector2 position)
    {
        UpdateHover(position);
        var delta = position - PointerPosition;
        PointerPosition = position;
        if (_gesture is not { } gesture)
        {
            return;
        }

        gesture.Delta = delta;
        gesture.Position = position;
        gesture.CurrentNode = _raycast(position)?.Node;
        if (!gesture.IsDragging && _dragHandler is not null && PassedThreshold(gesture))
        {
            gesture.IsDragging = true;
            gesture.DragNode = _dragHandler;
            Send<IBeginDragHandler>(_dragHandler, (h, e) => h.OnBeginDrag(e), exactNode: true);

            // A drag is never a click; when it takes the gesture from another object, that object is released now.
            _eligibleForClick = false;
            if (_pressHandler is not null && _pressHandler != _dragHandler)
            {
                Send<IPointerUpHandler>(_pressHandler, (h, e) => h.OnPointerUp(e), exactNode: true);
                _pressHandler = null;
            }
        }
        else if (gesture.IsDragging && _dragHandler is not null)
        {
            Send<IDragHandler>(_dragHandler, (h, e) => h.OnDrag(e), exactNode: true);
        }
    }

    private void Release(Vector2 position)
    {
        if (position != PointerPosition)
        {
            Move(position);
        }

        IsPointerDown = false;
        if (_gesture is not { } gesture)
        {
            return;
        }

        gesture.Delta = Vector2.Zero;
        var over = _raycast(position)?.Node;
        gesture.CurrentNode = over;
        Send<IPointerUpHandler>(_pressHandler, (h, e) => h.OnPointerUp(e), exactNode: true);
        if (_eligibleForClick && _clickHandler is not null && _clickHandler == FindHandler<IPointerClickHandler>(over))
        {
            Send<IPointerClickHandler>(_clickHandler, (h, e) => h.OnPointerClick(e), exactNode: true);
        }

        if (gesture.IsDragging)
        {
            Send<IDropHandler>(over, (h, e) => h.OnDrop(e));
            Send<IEndDragHandler>(_dragHandler, (h, e) => h.OnEndDrag(e), exactNode: true);
        }

        _gesture = null;
        _pressHandler = _clickHandler = _dragHandler = null;
    }

    /// <summary>Sends a scroll to the nearest scroll handler under <paramref name="position"/>; the gesture in progress is left alone.</summary>
    private void Scroll(Vector2 position, Vector2 delta)
    {
        if (!float.IsFinite(delta.X) || !float.IsFinite(delta.Y) || delta == Vector2.Zero)
        {
            return;
        }

        UpdateHover(position);
        var hit = _raycast(position)?.Node;
        if (FindHandler<IScrollHandler>(hit) is { } target)
        {
            var data = new PointerEventData { Position = position, CurrentNode = hit, ScrollDelta = delta };
            SendToNode<IScrollHandler>(target, h => h.OnScroll(data));
        }
    }

    private bool PassedThreshold(PointerEventData gesture) =>
        !gesture.UseDragThreshold || Vector2.Distance(gesture.PressPosition, gesture.Position) > gesture.DragThreshold;

    private void UpdateHover(Vector2 position)
    {
        var now = _raycast(position)?.Node;
        if (now == _hovered)
        {
            return;
        }

        var data = new PointerEventData { Position = position, CurrentNode = now };
        var common = CommonAncestor(_hovered, now);
        for (var node = _hovered; node is not null && node != common; node = node.Parent)
        {
            SendToNode<IPointerExitHandler>(node, h => h.OnPointerExit(data));
        }

        for (var node = now; node is not null && node != common; node = node.Parent)
        {
            SendToNode<IPointerEnterHandler>(node, h => h.OnPointerEnter(data));
        }

        _hovered = now;
    }

    private static Node? CommonAncestor(Node? a, Node? b)
    {
        for (var x = a; x is not null; x = x.Parent)
        {
            if (x == b || (b is not null && x.IsAncestorOf(b)))
            {
                return x;
            }
        }

        return null;
    }

    /// <summary>The nearest node from <paramref name="node"/> upwards with a live handler of kind T.</summary>
    private static Node? FindHandler<T>(Node? node)
        where T : class
    {
        for (var n = node; n is not null; n = n.Parent)
        {
            if (HasLiveHandler<T>(n))
            {
                return n;
            }
        }

        return null;
    }

    private static bool HasLiveHandler<T>(Node node)
        where T : class
    {
        foreach (var component in node.Components)
        {
            if (component is T && (component is not Behaviour behaviour || behaviour.IsActiveAndEnabled))
            {
                return true;
            }
        }

        return false;
    }

    private Node? Send<T>(Node? node, Action<T, PointerEventData> call, bool exactNode = false)
        where T : class
    {
        var target = exactNode ? node : FindHandler<T>(node);
        if (target is null || _gesture is null || target.IsDestroyed)
        {
            return null;
        }

        var gesture = _gesture;
        SendToNode<T>(target, h => call(h, gesture));
        return target;
    }

    private static void SendToNode<T>(Node node, Action<T> call)
        where T : class
    {
        foreach (var component in node.Components.ToArray())
        {
            if (component is T handler && (component is not Behaviour behaviour || behaviour.IsActiveAndEnabled))
            {
                call(handler);
            }
        }
    }

    private enum RawInputKind
    {
        Down,
        Move,
        Up,
        Key,
        Scroll,
        Activity,
    }

    private readonly record struct RawInput(RawInputKind Kind, Vector2 Position, Key Key, Vector2 Delta = default);
}
