using System.Diagnostics.CodeAnalysis;
using System.Numerics;
using Corvane.Core;
using Corvane.Tweens;
using Spider.Game;

namespace Spider.Assist.Toolbar;

/// <summary>
/// A toolbar button with no transition of its own: a press asks <see cref="Gate"/> once, and only an
/// accepted press plays the click sound, swaps the resting look "Down" for the breathing pressed look
/// "Up", and lets the click act.
/// </summary>
public sealed class UIAppButton : DelayBehaviour, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
{
    public const string PressedLook = "Up";
    public const string RestingLook = "Down";

    private Sequence _breathe;
    private bool _cooling;

    [SuppressMessage("Style", "IDE1006:Naming Styles", Justification = "The event keeps the name the game's screens subscribe to.")]
    public Signal onClick { get; private set; } = new();

    /// <summary>Whether the current press was accepted.</summary>
    public bool IsFunc { get; private set; }

    /// <summary>Asked at every press: may the button act now.</summary>
    public Func<bool> Gate { get; set; } = () => true;

    /// <summary>Plays the press sound; false for a button that presses silently.</summary>
    public bool PlaysSound { get; set; } = true;

    /// <summary>Whether the button takes taps at all (false while the toolbar is slid away).</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>Takes taps: interactable and not resting after <see cref="CoolDown"/>.</summary>
    public bool TakesTaps => Interactable && !_cooling && IsActiveAndEnabled;

    /// <summary>Takes no taps for <paramref name="seconds"/>.</summary>
    public void CoolDown(double seconds)
    {
        _cooling = true;
        DelayDo(seconds, () => _cooling = false);
    }

    public void OnPointerDown(PointerEventData eventData)
    {
        IsFunc = TakesTaps && Gate();
        if (!IsFunc)
        {
            return;
        }

        if (PlaysSound)
        {
            BoardServices.Play(GameConfig.Audio_Button);
        }

        if (Node.FindChild(PressedLook) is { } pressed)
        {
            pressed.SetActive(true);
            _breathe.Kill();
            _breathe = pressed.DOBreathe();
        }

        Node.FindChild(RestingLook)?.SetActive(false);
    }

    public void OnPointerUp(PointerEventData eventData)
    {
        if (!IsFunc)
        {
            return;
        }

        _breathe.Kill();
        if (Node.FindChild(PressedLook) is { } pressed)
        {
            pressed.LocalScale = Vector3.One;
            pressed.SetActive(false);
        }

        Node.FindChild(RestingLook)?.SetActive(true);
    }

    public void OnPointerClick(PointerEventData eventData)
    {
        if (IsFunc)
        {
            onClick.Invoke();
        }
    }

    protected override void OnCloned(CloneMap map)
    {
        onClick = new Signal();
        _breathe = default;
        _cooling = false;
        IsFunc = false;
        base.OnCloned(map);
    }
}
