using System.Diagnostics.CodeAnalysis;
using System.Numerics;
using Corvane.Core;
using Corvane.Tweens;

namespace Corvane.UI.UIs;

/// <summary>Press feedback: a click sound and the breathe squash on press, scale 1 again on release.</summary>
public sealed class UISelectable : Behaviour, IPointerDownHandler, IPointerUpHandler
{
    public const string ClickSound = "Button.mp3";

    private static Action<string> _playSound = _ => { };
    private Sequence _breathe;

    /// <summary>Plays the click sound on press.</summary>
    [SuppressMessage("Style", "IDE1006:Naming Styles", Justification = "A public name the rest of the game is written against.")]
    public bool show_audio { get; set; } = true;

    /// <summary>Plays a sound effect by its file name; the audio layer installs it.</summary>
    public static Action<string> PlaySound
    {
        get => _playSound;
        set => _playSound = value ?? throw new ArgumentNullException(nameof(value));
    }

    public void OnPointerDown(PointerEventData eventData)
    {
        if (Node.GetComponent<Button>() is { } button && !button.IsInteractable())
        {
            return;
        }

        if (show_audio)
        {
            PlaySound(ClickSound);
        }

        _breathe.Kill();
        _breathe = Node.DOBreathe();
    }

    public void OnPointerUp(PointerEventData eventData)
    {
        _breathe.Kill();
        Node.LocalScale = Vector3.One;
    }

    protected override void OnCloned(CloneMap map)
    {
        _breathe = default;
        base.OnCloned(map);
    }
}
