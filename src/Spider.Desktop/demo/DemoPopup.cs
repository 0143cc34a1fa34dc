using System.Numerics;
using Corvane.Core;

namespace Spider.Desktop.Demo;

/// <summary>
/// A popup on its own canvas above the screen: a dimming layer fades in behind a panel that grows and
/// fades in; closing plays it backwards. A click on the dimming layer or the close button closes it.
/// </summary>
internal sealed class DemoPopup : Behaviour
{
    private const float DimAlpha = 0.6f;

    private CanvasGroup _dim = null!;
    private CanvasGroup _panelGroup = null!;
    private Node _panel = null!;
    private DemoAnimation _animation = null!;
    private Action<string> _report = _ => { };

    public bool IsOpen { get; private set; }

    public static DemoPopup Create(Engine engine, Action<string> report)
    {
        var root = engine.CreateRoot("Popup");
        root.AddComponent(new Canvas { SortingOrder = 10 });
        root.AddComponent(new CanvasScaler());
        root.AddComponent<GraphicRaycaster>();
        var popup = root.AddComponent<DemoPopup>();
        popup._report = report;

        var dim = DemoNodes.Stretched(root, "Dim", Color.Black.WithAlpha(DimAlpha));
        popup._dim = dim.AddComponent<CanvasGroup>();
        dim.AddComponent<DemoButton>().Clicked.AddListener(popup.Close);

        popup._panel = DemoNodes.Panel(root, "Panel", new Vector2(820, 620), Vector2.Zero, Color.FromHex("#F4F1E8"));
        popup._panelGroup = popup._panel.AddComponent<CanvasGroup>();
        DemoNodes.Label(popup._panel, "Title", "A popup", 72, Color.FromHex("#1B3A2A"), new Vector2(760, 110), new Vector2(0, 210));
        DemoNodes.Label(popup._panel, "Body", "It opened with a scale and fade over a dimming layer. Escape or a click outside closes it too.",
            40, Color.FromHex("#333333"), new Vector2(720, 220), new Vector2(0, 30));
        DemoNodes.Button(popup._panel, "Close", "Close", new Vector2(360, 120), new Vector2(0, -210), Color.FromHex("#B03A2E"))
            .Clicked.AddListener(popup.Close);
        popup._animation = root.AddComponent<DemoAnimation>();
        root.SetActive(false);
        return popup;
    }

    public void Open()
    {
        if (IsOpen)
        {
            return;
        }

        IsOpen = true;
        Node.SetActive(true);
        _animation.Play(0.3, Show, () => _report("popup opened"));
    }

    public void Close()
    {
        if (!IsOpen || _animation.IsRunning)
        {
            return;
        }

        IsOpen = false;
        _animation.Play(0.2, t => Show(1f - t), () =>
        {
            Node.SetActive(false);
            _report("popup closed");
        });
    }

    private void Show(float t)
    {
        _dim.Alpha = t;
        _panelGroup.Alpha = t;
        var scale = 0.7f + (0.3f * t);
        _panel.LocalScale = new Vector3(scale, scale, 1f);
    }
}
