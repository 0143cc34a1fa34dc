using System.Globalization;
using System.Numerics;
using Corvane.Core;

namespace Spider.Desktop.Bench;

/// <summary>
/// The timing scene: 104 card-sized nodes (an image with a label each) that all move, turn and pulse
/// every frame, the load a full deal puts on the frame loop.
/// </summary>
internal sealed class BenchScreen : Behaviour
{
    public const int CardCount = 104;

    private readonly List<Node> _cards = [];

    public static BenchScreen Create(Engine engine)
    {
        var root = engine.CreateRoot("Bench");
        root.AddComponent(new Canvas());
        root.AddComponent(new CanvasScaler());
        root.AddComponent<GraphicRaycaster>();
        var background = root.AddChild(new Node("Background"));
        background.Stretch();
        background.AddComponent(new Image { Color = Color.FromHex("#0B5D3B") });
        var screen = root.AddComponent<BenchScreen>();
        for (var i = 0; i < CardCount; i++)
        {
            var card = root.AddChild(new Node($"Card{i}") { SizeDelta = new Vector2(100, 140) });
            card.AddComponent(new Image { Color = i % 2 == 0 ? Color.White : Color.FromHex("#F2D16B") });
            var label = card.AddChild(new Node("Label"));
            label.Stretch();
            label.AddComponent(new Text { Content = (i % 13 + 1).ToString(CultureInfo.InvariantCulture), FontSize = 40, Color = Color.Black });
            screen._cards.Add(card);
        }

        return screen;
    }

    protected override void OnEnable() => Engine?.SetAnimating(this, true);

    protected override void Start() => Engine!.SetAnimating(this, true);

    protected override void Update()
    {
        var t = (float)Engine!.Time.UnscaledTime;
        for (var i = 0; i < _cards.Count; i++)
        {
            var phase = t + (i * 0.06f);
            var column = i % 10;
            var row = i / 10;
            _cards[i].AnchoredPosition = new Vector2(-450 + (column * 100) + (30 * MathF.Sin(phase * 2)), 700 - (row * 130) + (20 * MathF.Cos(phase * 3)));
            _cards[i].LocalEulerAngles = new Vector3(0, 0, 15 * MathF.Sin(phase));
            var pulse = 1f + (0.1f * MathF.Sin(phase * 4));
            _cards[i].LocalScale = new Vector3(pulse, pulse, 1);
        }
    }
}
