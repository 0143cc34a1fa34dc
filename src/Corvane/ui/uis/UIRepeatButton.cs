using System.Diagnostics.CodeAnalysis;
using Corvane.Core;
using Corvane.Tweens;

namespace Corvane.UI.UIs;

/// <summary>
/// A button that can repeat: a click raises <see cref="onClick"/> with the breathe squash; with
/// <see cref="Repeat"/> set, holding it down raises the same every <see cref="interval"/> seconds, the first
/// time one interval after the press. Releasing, leaving the element or disabling it stops the repetition;
/// a press that repeated does not raise a further click when released.
/// </summary>
public sealed class UIRepeatButton : Behaviour, IPointerDownHandler, IPointerUpHandler, IPointerExitHandler, IPointerClickHandler
{
    private float _interval = 0.1f;
    private DelayHandle _repeat = DelayHandle.Dropped;
    private bool _repeated;

    [SuppressMessage("Style", "IDE1006:Naming Styles", Justification = "The event keeps the name the game's screens subscribe to.")]
    public Signal onClick { get; private set; } = new();

    /// <summary>Seconds between repeats while held.</summary>
    [SuppressMessage("Style", "IDE1006:Naming Styles", Justification = "A public name the rest of the game is written against.")]
    public float interval
    {
        get => _interval;
        set => _interval = float.IsFinite(value) && value > 0f ? value : throw new ArgumentOutOfRangeException(nameof(value), value, "A repeat interval is positive.");
    }

    public bool Repeat { get; set; }

    public void OnPointerDown(PointerEventData eventData)
    {
        StopRepeating();
        _repeated = false;
        if (Repeat)
        {
            ScheduleRepeat();
        }
    }

    public void OnPointerUp(PointerEventData eventData) => StopRepeating();

    public void OnPointerExit(PointerEventData eventData) => StopRepeating();

    public void OnPointerClick(PointerEventData eventData)
    {
        if (!_repeated)
        {
            Raise();
        }
    }

    protected internal override void OnDisable()
    {
        StopRepeating();
        base.OnDisable();
    }

    protected override void OnCloned(CloneMap map)
    {
        onClick = new Signal();
        _repeat = DelayHandle.Dropped;
        base.OnCloned(map);
    }

    private void ScheduleRepeat()
    {
        if (Engine is { } engine)
        {
            _repeat = engine.Scheduler.Every(_interval, () =>
            {
                _repeated = true;
                Raise();
            });
        }
    }

    private void StopRepeating() => _repeat.Cancel();

    private void Raise()
    {
        if (!Node.ActiveInHierarchy)
        {
            return;
        }

        Node.DOBreathe();
        onClick.Invoke();
    }
}
