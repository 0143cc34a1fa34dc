using System.Numerics;
using Corvane.Core;

namespace Corvane.UI;

/// <summary>
/// A horizontal value picker: pressing or dragging on its rect sets the value by the pointer's position
/// from left (<see cref="MinValue"/>) to right (<see cref="MaxValue"/>). The fill grows with the value and
/// the handle follows it.
/// </summary>
public sealed class Slider : Behaviour, IPointerDownHandler, IInitializePotentialDragHandler, IBeginDragHandler, IDragHandler
{
    private float _minValue;
    private float _maxValue = 1f;
    private float _value;
    private Node? _fillRect;
    private Node? _handleRect;

    public Signal<float> OnValueChanged { get; private set; } = new();

    public float MinValue
    {
        get => _minValue;
        set
        {
            _minValue = Finite(value);
            SetValue(_value, notify: true);
            UpdateVisuals();
        }
    }

    public float MaxValue
    {
        get => _maxValue;
        set
        {
            _maxValue = Finite(value);
            SetValue(_value, notify: true);
            UpdateVisuals();
        }
    }

    /// <summary>Rounds the value to whole numbers.</summary>
    public bool WholeNumbers { get; set; }

    public bool Interactable { get; set; } = true;

    /// <summary>Stretched from the left edge to the value's position.</summary>
    public Node? FillRect
    {
        get => _fillRect;
        set
        {
            _fillRect = value;
            UpdateVisuals();
        }
    }

    /// <summary>Anchored at the value's position.</summary>
    public Node? HandleRect
    {
        get => _handleRect;
        set
        {
            _handleRect = value;
            UpdateVisuals();
        }
    }

    public float Value
    {
        get => _value;
        set => SetValue(value, notify: true);
    }

    /// <summary>The value as a fraction 0..1 of the range.</summary>
    public float NormalizedValue
    {
        get => _maxValue == _minValue ? 0f : (_value - _minValue) / (_maxValue - _minValue);
        set => Value = _minValue + ((_maxValue - _minValue) * Math.Clamp(Finite(value), 0f, 1f));
    }

    /// <summary>Sets the value without raising <see cref="OnValueChanged"/>.</summary>
    public void SetValueWithoutNotify(float value) => SetValue(value, notify: false);

    public void OnPointerDown(PointerEventData eventData) => SetFromPointer(eventData.Position);

    public void OnInitializePotentialDrag(PointerEventData eventData) => eventData.UseDragThreshold = false;

    public void OnBeginDrag(PointerEventData eventData) => SetFromPointer(eventData.Position);

    public void OnDrag(PointerEventData eventData) => SetFromPointer(eventData.Position);

    protected internal override void Awake() => UpdateVisuals();

    protected override void OnCloned(CloneMap map)
    {
        OnValueChanged = new Signal<float>();
        FillRect = map.Map(FillRect);
        HandleRect = map.Map(HandleRect);
        base.OnCloned(map);
    }

    private void SetFromPointer(Vector2 windowPixel)
    {
        if (!Interactable || UIPointer.ToLocal(Node, windowPixel) is not { } local)
        {
            return;
        }

        var rect = Node.LocalRect;
        NormalizedValue = rect.Width <= 0 ? 0f : Math.Clamp((local.X - rect.X) / rect.Width, 0f, 1f);
    }

    private void SetValue(float value, bool notify)
    {
        value = Math.Clamp(Finite(value), Math.Min(_minValue, _maxValue), Math.Max(_minValue, _maxValue));
        if (WholeNumbers)
        {
            value = MathF.Round(value);
        }

        if (value == _value)
        {
            return;
        }

        _value = value;
        UpdateVisuals();
        if (notify)
        {
            OnValueChanged.Invoke(value);
        }
    }

    private void UpdateVisuals()
    {
        var t = NormalizedValue;
        if (FillRect is { } fill)
        {
            fill.AnchorMin = Vector2.Zero;
            fill.AnchorMax = new Vector2(t, 1f);
        }

        if (HandleRect is { } handle)
        {
            handle.AnchorMin = new Vector2(t, 0f);
            handle.AnchorMax = new Vector2(t, 1f);
        }
    }

    private static float Finite(float value) =>
        float.IsFinite(value) ? value : throw new ArgumentException($"Not a finite number: {value}.", nameof(value));
}
