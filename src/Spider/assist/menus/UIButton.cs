using System.Diagnostics.CodeAnalysis;
using System.Numerics;
using Corvane.Core;
using Corvane.Tweens;
using Spider.Game;

namespace Spider.Assist.Menus;

/// <summary>
/// A press effect for menu buttons: a faint dark disc grows from the button's centre while it is held and
/// fades when it is let go. Both run on unscaled time, so the effect plays while the game is paused too.
/// The button's own mask clips the disc.
/// </summary>
public sealed class UIButton : Behaviour, IPointerDownHandler, IPointerUpHandler
{
    public const string EffectName = "GrayImage";
    public const string EffectSprite = "baidi.png";
    public const float FadeSeconds = 0.5f;

    private readonly List<Node> _images = [];
    private Node? _image;
    private Sequence _sequence;

    /// <summary>Seconds the disc takes to grow; set by the screen's layout.</summary>
    [SuppressMessage("Style", "IDE1006:Naming Styles", Justification = "Screen templates set this member by name.")]
    public float timer { get; set; } = 0.4f;

    /// <summary>The press made its disc.</summary>
    public bool HasCreat { get; private set; }

    /// <summary>The discs still alive, oldest first.</summary>
    public IReadOnlyList<Node> Images => _images;

    public void OnPointerDown(PointerEventData eventData)
    {
        HasCreat = false;
        var size = Node.Size;
        var image = Node.AddChild(new Node(EffectName));
        image.SetAnchors(new Vector2(0.5f), new Vector2(0.5f), new Vector2(0.5f));
        image.SizeDelta = new Vector2(3 * MathF.Max(size.X, size.Y));
        image.AnchoredPosition = Vector2.Zero;
        image.LocalScale = new Vector3(0.1f);
        image.LocalEulerAngles = Vector3.Zero;
        image.AddComponent(new Image
        {
            Sprite = BoardServices.Sprites(EffectSprite),
            PreserveAspect = true,
            RaycastTarget = false,
            Color = new Color(0, 0, 0, 0.1f),
        });
        _images.Add(image);
        _image = image;
        _sequence = ManagerOf().Sequence().Append(image.DOScale(1f, timer)).SetUpdate(true).SetId(this);
        HasCreat = true;
    }

    public void OnPointerUp(PointerEventData eventData)
    {
        if (_image is not { } fading)
        {
            return;
        }

        _image = null;
        if (Engine?.Time.TimeScale == 0)
        {
            Remove(fading);
            return;
        }

        if (fading.GetComponent<Image>() is { } graphic)
        {
            _sequence = ManagerOf().Sequence().Append(graphic.DOFade(0, FadeSeconds)).OnComplete(() => Remove(fading)).SetUpdate(true).SetId(this);
        }
    }

    /// <summary>A button that goes (its screen closed at once) takes its discs' effects with it.</summary>
    protected override void OnDestroy()
    {
        (Engine ?? (Engine.IsRunning ? Engine.Current : null))?.Tweens.Kill(this);
        base.OnDestroy();
    }

    protected override void OnCloned(CloneMap map)
    {
        _images.Clear();
        _image = null;
        _sequence = default;
        HasCreat = false;
        base.OnCloned(map);
    }

    /// <summary>The disc that faded goes, whichever press made it.</summary>
    private void Remove(Node fading)
    {
        _images.Remove(fading);
        fading.Destroy();
    }

    private TweenManager ManagerOf() => (Engine ?? Engine.Current).Tweens;
}
