using System.Globalization;
using System.Numerics;
using Corvane.Core;
using Corvane.Graphics;
using Corvane.Platform;

namespace Spider.Desktop.Demo;

/// <summary>
/// The screen the host shows until the game has one: a title, a clock ticking once a second, a card
/// that slides in, a clipped line of text and a button that opens a popup. It follows the window's
/// shape, laying itself out for portrait or landscape.
/// </summary>
internal sealed class DemoScreen : Behaviour
{
    private static readonly Vector2 Portrait = new(1080, 1920);
    private static readonly Vector2 Landscape = new(1920, 1080);

    private Action<string> _report = _ => { };
    private CanvasScaler _scaler = null!;
    private Text _clock = null!;
    private Node _card = null!;
    private Node _clipPanel = null!;
    private Node _button = null!;
    private DemoPopup _popup = null!;
    private bool? _portrait;

    public static DemoScreen Create(Engine engine, Action<string> report)
    {
        var root = engine.CreateRoot("Demo");
        root.AddComponent(new Canvas());
        var screen = root.AddComponent<DemoScreen>();
        screen._report = report;
        screen._scaler = root.AddComponent(new CanvasScaler { ReferenceResolution = Portrait });
        root.AddComponent<GraphicRaycaster>();

        DemoNodes.Stretched(root, "Background", Color.FromHex("#0B5D3B"));
        var title = DemoNodes.Label(root, "Title", "Corvane engine demo", 72, Color.White, new Vector2(1000, 120), new Vector2(0, -130));
        title.Node.AnchorMin = title.Node.AnchorMax = new Vector2(0.5f, 1f);
        screen._clock = DemoNodes.Label(root, "Clock", "", 44, Color.FromHex("#CDE8D6"), new Vector2(800, 70), new Vector2(0, -230));
        screen._clock.Node.AnchorMin = screen._clock.Node.AnchorMax = new Vector2(0.5f, 1f);

        screen._card = DemoNodes.Panel(root, "Card", new Vector2(240, 336), Vector2.Zero, Color.White);
        DemoNodes.Panel(screen._card, "Face", new Vector2(200, 296), Vector2.Zero, Color.FromHex("#C8102E"));
        DemoNodes.Label(screen._card, "Rank", "A♠", 110, Color.White, new Vector2(220, 200), Vector2.Zero);

        screen._clipPanel = DemoNodes.Panel(root, "Clip", new Vector2(700, 110), Vector2.Zero, Color.FromHex("#08462C"));
        screen._clipPanel.AddComponent<RectMask>();
        var ticker = DemoNodes.Label(screen._clipPanel, "Ticker", "This line is longer than its box and is clipped at both edges — ÀÉÎÕÜ ÆØÅ ß ½ €",
            48, Color.FromHex("#F2D16B"), new Vector2(1500, 100), Vector2.Zero, TextAlignment.MiddleCenter);
        ticker.Wrap = false;

        screen._popup = DemoPopup.Create(engine, report);
        screen._button = DemoNodes.Button(root, "OpenPopup", "Open popup", new Vector2(520, 140), Vector2.Zero, Color.FromHex("#2E7BD6")).Node;
        screen._button.GetComponent<DemoButton>()!.Clicked.AddListener(() =>
        {
            report("click OpenPopup");
            screen._popup.Open();
        });
        return screen;
    }

    protected override void Start()
    {
        FollowOrientation();
        ShowTime();
        Engine!.Scheduler.Every(1.0, ShowTime, unscaled: true);
        Node.AddComponent<DemoAnimation>().Play(0.8, t =>
        {
            _card.AnchoredPosition = Vector2.Lerp(CardRest() - new Vector2(700, 0), CardRest(), t);
            _card.LocalEulerAngles = new Vector3(0, 0, -30f * (1f - t));
        });
    }

    protected override void Update()
    {
        FollowOrientation();
        if (Engine!.Input.WasPressed(Key.Back) && _popup.IsOpen)
        {
            _popup.Close();
        }
    }

    private void FollowOrientation()
    {
        var portrait = Engine!.Screen.IsPortrait;
        if (portrait != _portrait)
        {
            _portrait = portrait;
            Layout(portrait);
        }
    }

    private Vector2 CardRest() => _portrait == false ? new Vector2(-420, 60) : new Vector2(0, 330);

    private void Layout(bool portrait)
    {
        _scaler.ReferenceResolution = portrait ? Portrait : Landscape;
        _popup.Node.GetComponent<CanvasScaler>()!.ReferenceResolution = _scaler.ReferenceResolution;
        _card.AnchoredPosition = CardRest();
        _clipPanel.AnchoredPosition = portrait ? new Vector2(0, -120) : new Vector2(380, 160);
        _button.AnchoredPosition = portrait ? new Vector2(0, -420) : new Vector2(380, -120);
        var centre = Node.GetComponent<Canvas>()!.CanvasToWindow(_button.AnchoredPosition);
        _report(string.Create(CultureInfo.InvariantCulture, $"layout {(portrait ? "portrait" : "landscape")} OpenPopup {centre.X:0} {centre.Y:0}"));
    }

    private void ShowTime() =>
        _clock.Content = WallClock.Get().LocalNow.ToString("dddd HH:mm:ss", CultureInfo.InvariantCulture);
}
