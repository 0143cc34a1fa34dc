using System.Numerics;
using Corvane.Core;

namespace Corvane.UI;

/// <summary>
/// A scroll view: dragging moves <see cref="Content"/> inside <see cref="Viewport"/> (which clips it when it
/// carries a <see cref="RectMask"/>), the content never leaving the viewport's edges. After a drag the content
/// coasts on with <see cref="Inertia"/>, slowing by <see cref="DecelerationRate"/> per second.
/// Positions are in the viewport's design units; a normalized position runs 0..1 over the scroll range
/// (left to right, bottom to top). The wheel or touchpad moves the content by <see cref="ScrollSensitivity"/>
/// per notch; a view that scrolls only sideways takes the wheel's up and down as left and right.
/// </summary>
public sealed class ScrollRect : Behaviour, IInitializePotentialDragHandler, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler
{
    private const float StopSpeed = 1f;

    private float _scrollSensitivity = 120f;
    private Vector2 _velocity;
    private Vector2 _dragStartPointer;
    private Vector2 _dragStartContent;

    /// <summary>Raised with the normalized position whenever the content moves.</summary>
    public Signal<Vector2> OnValueChanged { get; private set; } = new();

    public Node? Content { get; set; }

    /// <summary>The visible window onto the content; the scroll view's own node unless set.</summary>
    public Node? Viewport { get; set; }

    public bool Horizontal { get; set; } = true;

    public bool Vertical { get; set; } = true;

    public bool Inertia { get; set; } = true;

    /// <summary>The fraction of its speed the coasting content keeps after one second.</summary>
    public float DecelerationRate { get; set; } = 0.135f;

    public bool IsDragging { get; private set; }

    /// <summary>Design units the content moves for one notch of the wheel.</summary>
    public float ScrollSensitivity
    {
        get => _scrollSensitivity;
        set => _scrollSensitivity = float.IsFinite(value) ? value : throw new ArgumentException("A sensitivity is finite.", nameof(value));
    }

    /// <summary>Whether the wheel moves the content; off where another component turns the wheel into steps (pages).</summary>
    public bool WheelScrolls { get; set; } = true;

    /// <summary>The share of the content the viewport shows along each axis, 1 when all of it shows.</summary>
    public Vector2 VisibleFraction
    {
        get
        {
            if (Content is null)
            {
                return Vector2.One;
            }

            var (_, range) = Bounds();
            var view = ViewNode.LocalRect;
            return new Vector2(Fraction(view.Width, range.X), Fraction(view.Height, range.Y));

            static float Fraction(float view, float range) => view <= 0f ? 1f : view / (view + range);
        }
    }

    /// <summary>Design units per second, while dragging (measured) or coasting.</summary>
    public Vector2 Velocity
    {
        get => _velocity;
        set => _velocity = float.IsFinite(value.X) && float.IsFinite(value.Y) ? value : throw new ArgumentException("A velocity is finite.", nameof(value));
    }

    public Vector2 NormalizedPosition
    {
        get => new(HorizontalNormalizedPosition, VerticalNormalizedPosition);
        set
        {
            HorizontalNormalizedPosition = value.X;
            VerticalNormalizedPosition = value.Y;
        }
    }

    public float HorizontalNormalizedPosition
    {
        get => GetNormalized(0);
        set => SetNormalized(0, value);
    }

    public float VerticalNormalizedPosition
    {
        get => GetNormalized(1);
        set => SetNormalized(1, value);
    }

    private Node ViewNode => Viewport ?? Node;

    public void StopMovement() => _velocity = Vector2.Zero;

    public void OnInitializePotentialDrag(PointerEventData eventData) => _velocity = Vector2.Zero;

    public void OnBeginDrag(PointerEventData eventData)
    {
        _velocity = Vector2.Zero;
        if (Content is null || UIPointer.ToLocal(ViewNode, eventData.Position) is not { } pointer)
        {
            return;
        }

        IsDragging = true;
        _dragStartPointer = pointer;
        _dragStartContent = Bounds().ContentMin;
    }

    /// <summary>The content follows the pointer from where both were when the drag began.</summary>
    public void OnDrag(PointerEventData eventData)
    {
        if (!IsDragging || Content is null || UIPointer.ToLocal(ViewNode, eventData.Position) is not { } pointer)
        {
            return;
        }

        var wanted = _dragStartContent + (pointer - _dragStartPointer);
        var moved = MoveContent(wanted - Bounds().ContentMin);
        var dt = Engine?.Time.UnscaledDeltaTime ?? 0f;
        if (dt > 0f)
        {
            _velocity = Vector2.Lerp(_velocity, moved / dt, MathF.Min(1f, dt * 10f));
        }
    }

    public void OnEndDrag(PointerEventData eventData)
    {
        IsDragging = false;
        if (!Inertia)
        {
            _velocity = Vector2.Zero;
        }
    }

    public void OnScroll(PointerEventData eventData)
    {
        if (!WheelScrolls || IsDragging || Content is null)
        {
            return;
        }

        var notches = eventData.ScrollDelta;
        if (Horizontal && !Vertical && MathF.Abs(notches.Y) > MathF.Abs(notches.X))
        {
            notches = new Vector2(-notches.Y, 0f);
        }

        // Scrolling up shows what lies above: the content moves down; scrolling right moves it left.
        _velocity = Vector2.Zero;
        MoveContent(new Vector2(-notches.X, -notches.Y) * _scrollSensitivity);
    }

    protected internal override void Update()
    {
        if (IsDragging || _velocity == Vector2.Zero || Engine is not { } engine)
        {
            return;
        }

        var dt = engine.Time.UnscaledDeltaTime;
        var moved = MoveContent(_velocity * dt);
        _velocity = new Vector2(moved.X == 0f ? 0f : _velocity.X, moved.Y == 0f ? 0f : _velocity.Y)
            * MathF.Pow(DecelerationRate, dt);
        if (_velocity.Length() < StopSpeed)
        {
            _velocity = Vector2.Zero;
        }
    }

    protected override void OnCloned(CloneMap map)
    {
        OnValueChanged = new Signal<Vector2>();
        Content = map.Map(Content);
        Viewport = map.Map(Viewport);
        base.OnCloned(map);
    }

    /// <summary>Moves the content by up to <paramref name="delta"/> along the enabled axes; answers how far it went.</summary>
    private Vector2 MoveContent(Vector2 delta)
    {
        if (Content is null)
        {
            return Vector2.Zero;
        }

        // Content no larger than the viewport along an axis has nothing to scroll there and stays put.
        var (contentMin, range) = Bounds();
        delta = new Vector2(Horizontal && range.X > 0f ? delta.X : 0f, Vertical && range.Y > 0f ? delta.Y : 0f);
        var view = ViewNode.LocalRect;
        var target = Vector2.Clamp(contentMin + delta, view.Min - range, view.Min);
        var moved = new Vector2(delta.X == 0f ? 0f : target.X - contentMin.X, delta.Y == 0f ? 0f : target.Y - contentMin.Y);
        if (moved != Vector2.Zero)
        {
            Shift(moved);
        }

        return moved;
    }

    private float GetNormalized(int axis)
    {
        if (Content is null)
        {
            return 0f;
        }

        var (contentMin, range) = Bounds();
        var offset = ViewNode.LocalRect.Min - contentMin;
        return Axis(range, axis) <= 0f ? 0f : Axis(offset, axis) / Axis(range, axis);
    }

    private void SetNormalized(int axis, float value)
    {
        if (!float.IsFinite(value))
        {
            throw new ArgumentException($"Not a finite position: {value}.", nameof(value));
        }

        if (Content is null)
        {
            return;
        }

        var (contentMin, range) = Bounds();
        var wanted = Axis(ViewNode.LocalRect.Min, axis) - (Math.Clamp(value, 0f, 1f) * Axis(range, axis));
        var delta = wanted - Axis(contentMin, axis);
        if (delta != 0f)
        {
            Shift(axis == 0 ? new Vector2(delta, 0f) : new Vector2(0f, delta));
        }
    }

    /// <summary>The content's lower-left corner in viewport space and how far it can scroll each way.</summary>
    private (Vector2 ContentMin, Vector2 Range) Bounds()
    {
        var content = Content!;
        var rect = content.LocalRect;
        var min = ToView(content.LocalToWorld(new Vector3(rect.Min, 0f)));
        var max = ToView(content.LocalToWorld(new Vector3(rect.Max, 0f)));
        var view = ViewNode.LocalRect;
        var range = Vector2.Max(Vector2.Zero, (max - min) - new Vector2(view.Width, view.Height));
        return (min, range);
    }

    private Vector2 ToView(Vector3 world)
    {
        var local = ViewNode.WorldToLocal(world);
        return new Vector2(local.X, local.Y);
    }

    private void Shift(Vector2 viewDelta)
    {
        var view = ViewNode;
        var worldDelta = view.LocalToWorld(new Vector3(viewDelta, 0f)) - view.LocalToWorld(Vector3.Zero);
        Content!.Position += worldDelta;
        OnValueChanged.Invoke(NormalizedPosition);
    }

    private static float Axis(Vector2 v, int axis) => axis == 0 ? v.X : v.Y;
}
