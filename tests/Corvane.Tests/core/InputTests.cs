using System.Numerics;
using Corvane.Core;

namespace Corvane.Tests.Core;

public sealed class InputTests : IDisposable
{
    private readonly TestEngine _t = new(width: 1080, height: 1920);
    private readonly List<string> _log = [];

    public void Dispose() => _t.Dispose();

    [Fact]
    public void Press_HitsTheTopmostTargetAcrossCanvases()
    {
        Target(_t.Canvas("low", order: 100), "under");
        Target(_t.Canvas("high", order: 200), "over");

        Click(new Vector2(540, 960));

        Assert.Equal(["over:down", "over:up", "over:click"], _log);
    }

    [Fact]
    public void GraphicsThatAreNotTargets_AndCanvasesWithInputOff_LetThePointerThrough()
    {
        Target(_t.Canvas("low", order: 100), "under");
        var glass = _t.Canvas("glass", order: 200).AddChild(new Node("glass"));
        glass.AddComponent(new Image { RaycastTarget = false });
        var blocked = _t.Canvas("blocked", order: 300);
        Target(blocked, "off");
        blocked.GetComponent<GraphicRaycaster>()!.Enabled = false;

        Click(new Vector2(540, 960));

        Assert.Equal(["under:down", "under:up", "under:click"], _log);
    }

    [Fact]
    public void AKeyPressedTwiceBeforeAFrame_CountsInTwoFrames_InOrderWithTheKeysAfterIt()
    {
        var input = _t.Engine.Input;
        foreach (var key in new[] { Key.Down, Key.Down, Key.Right, Key.Enter })
        {
            input.QueueKey(key);
        }

        var frames = new List<string>();
        while (input.HasPendingInput)
        {
            _t.Frame();
            frames.Add(string.Join(' ', Enum.GetValues<Key>().Where(input.WasPressed)));
        }

        Assert.Equal(["Down", "Enter Right Down"], frames);
    }

    [Fact]
    public void Notifications_BubbleToTheNearestHandler()
    {
        var button = Target(_t.Canvas("c"), "button");
        button.AddChild(new Node("label")).AddComponent(new Text { Content = "OK" });

        Click(new Vector2(540, 960));

        Assert.Equal(["button:down", "button:up", "button:click"], _log);
    }

    [Fact]
    public void Drag_StartsPastTheThreshold_AndEndsWithDropInsteadOfAClick()
    {
        var target = Target(_t.Canvas("c"), "card");
        target.SizeDelta = new Vector2(600, 600);
        _t.Frame();

        _t.Engine.Input.QueuePointerDown(new Vector2(540, 960));
        _t.Engine.Input.QueuePointerMove(new Vector2(545, 960));
        _t.Frame();
        _t.Engine.Input.QueuePointerMove(new Vector2(560, 960));
        _t.Engine.Input.QueuePointerMove(new Vector2(580, 960));
        _t.Engine.Input.QueuePointerUp(new Vector2(580, 960));
        _t.Frame();

        Assert.Equal(["card:down", "card:begin", "card:drag", "card:up", "card:drop", "card:end"], _log);
    }

    private void Click(Vector2 at)
    {
        _t.Frame();
        _t.Engine.Input.QueuePointerDown(at);
        _t.Engine.Input.QueuePointerUp(at);
        _t.Frame();
    }

    private Node Target(Node parent, string name)
    {
        var node = parent.AddChild(new Node(name) { SizeDelta = new Vector2(200, 200) });
        node.AddComponent<Image>();
        node.AddComponent(new Logger(name, _log));
        return node;
    }

    private sealed class Logger(string name, List<string> log) : Behaviour,
        IPointerDownHandler, IPointerUpHandler, IPointerClickHandler, IBeginDragHandler, IDragHandler, IEndDragHandler, IDropHandler
    {
        public void OnPointerDown(PointerEventData eventData) => log.Add($"{name}:down");

        public void OnPointerUp(PointerEventData eventData) => log.Add($"{name}:up");

        public void OnPointerClick(PointerEventData eventData) => log.Add($"{name}:click");

        public void OnBeginDrag(PointerEventData eventData) => log.Add($"{name}:begin");

        public void OnDrag(PointerEventData eventData) => log.Add($"{name}:drag");

        public void OnEndDrag(PointerEventData eventData) => log.Add($"{name}:end");

        public void OnDrop(PointerEventData eventData) => log.Add($"{name}:drop");
    }
}
