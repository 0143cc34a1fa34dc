using System.Numerics;

namespace Corvane.Core;

/// <summary>One pointer notification. Positions are window pixels, y down.</summary>
public sealed class PointerEventData
{
    public Vector2 Position { get; internal set; }

    /// <summary>Movement since the previous notification of this gesture.</summary>
    public Vector2 Delta { get; internal set; }

    public Vector2 PressPosition { get; internal set; }

    /// <summary>The node whose graphic was hit when the pointer went down.</summary>
    public Node? PressedNode { get; internal set; }

    /// <summary>The node whose graphic is under the pointer now.</summary>
    public Node? CurrentNode { get; internal set; }

    /// <summary>The node receiving the drag notifications, once a drag started.</summary>
    public Node? DragNode { get; internal set; }

    public bool IsDragging { get; internal set; }

    /// <summary>
    /// How far the wheel or touchpad scrolled, in wheel notches: y positive away from the player (towards the
    /// top of a list), x positive to the right.
    /// </summary>
    public Vector2 ScrollDelta { get; internal set; }

    /// <summary>Set by a potential-drag handler to start dragging on the first movement.</summary>
    public bool UseDragThreshold { get; set; } = true;

    /// <summary>
    /// Window pixels the pointer must travel from the press before the gesture is a drag rather than a click:
    /// the engine's <see cref="InputSystem.DragThreshold"/>, unless a potential-drag handler asks for another.
    /// </summary>
    public float DragThreshold { get; set; }

    /// <summary>A copy that later notifications of the gesture do not change.</summary>
    public PointerEventData Snapshot() => (PointerEventData)MemberwiseClone();
}
