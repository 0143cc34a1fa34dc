using System.Numerics;
using Corvane.Core;
using Corvane.Graphics;

namespace Corvane.Tests.Core;

public sealed class DrawListTests : IDisposable
{
    private readonly TestEngine _t = new(width: 540, height: 960);

    public void Dispose() => _t.Dispose();

    [Fact]
    public void Canvases_DrawInAscendingOrderThenTreeOrder()
    {
        Box(_t.Canvas("top", order: 300), "c");
        Box(_t.Canvas("bottom", order: 100), "a");
        var middle = _t.Canvas("middle", order: 200);
        Box(middle, "b1");
        Box(middle, "b2");
        Box(_t.Canvas("alsoTop", order: 300), "d");

        _t.Frame();

        Assert.Equal(["a", "b1", "b2", "c", "d"], Owners());
    }

    [Fact]
    public void InactiveNodes_AndDetachedCanvases_AreNotDrawn()
    {
        var canvas = _t.Canvas("canvas");
        Box(canvas, "shown");
        Box(canvas, "hidden").SetActive(false);
        var detached = new Node("detached");
        detached.AddComponent<Canvas>();
        Box(detached, "never");

        _t.Frame();

        Assert.Equal(["shown"], Owners());
    }

    [Fact]
    public void Corners_MapDesignUnitsToWindowPixels()
    {
        var canvas = _t.Canvas("canvas");
        canvas.AddComponent(new CanvasScaler { ReferenceResolution = new Vector2(1080, 1920), MatchWidthOrHeight = 0 });
        var box = Box(canvas, "box");
        box.SizeDelta = new Vector2(200, 100);
        box.AnchoredPosition = new Vector2(100, 50);

        _t.Frame();

        var command = _t.Engine.DrawList[0];
        Assert.Equal(new Vector2(270, 430), command.TopLeft);
        Assert.Equal(new Vector2(370, 480), command.BottomRight);
    }

    [Fact]
    public void CanvasGroups_MultiplyOpacityUnlessTheyIgnoreTheirParents()
    {
        var canvas = _t.Canvas("canvas");
        var outer = canvas.AddChild(new Node("outer"));
        outer.AddComponent(new CanvasGroup { Alpha = 0.5f });
        var inner = outer.AddChild(new Node("inner"));
        inner.AddComponent(new CanvasGroup { Alpha = 0.5f });
        Box(inner, "faded").GetComponent<Image>()!.Color = Color.White.WithAlpha(0.8f);
        var own = outer.AddChild(new Node("own"));
        own.AddComponent(new CanvasGroup { Alpha = 0.9f, IgnoreParentGroups = true });
        Box(own, "independent");

        _t.Frame();

        Assert.Equal(0.2f, _t.Engine.DrawList[0].Color.A, 4);
        Assert.Equal(0.9f, _t.Engine.DrawList[1].Color.A, 4);
    }

    [Fact]
    public void RectMask_ClipsItsSubtreeToItsRect()
    {
        var canvas = _t.Canvas("canvas");
        var viewport = canvas.AddChild(new Node("viewport") { SizeDelta = new Vector2(100, 100) });
        viewport.AddComponent<RectMask>();
        Box(viewport, "inside");
        Box(canvas, "outside");

        _t.Frame();

        var inside = _t.Engine.DrawList[0];
        Assert.True(inside.HasClip);
        Assert.Equal(new RectF(220, 430, 100, 100), inside.Clip);
        Assert.False(_t.Engine.DrawList[1].HasClip);
    }

    [Fact]
    public void SlicedImage_KeepsItsCornersAndStretchesTheRest()
    {
        var texture = new HeadlessTextureFactory().CreateTexture(new Picture(30, 30));
        var canvas = _t.Canvas("canvas");
        var panel = Box(canvas, "panel");
        panel.SizeDelta = new Vector2(300, 90);
        var image = panel.GetComponent<Image>()!;
        image.Sprite = new Sprite(texture, new RectF(0, 0, 30, 30), new Vector2(0.5f, 0.5f), new Vector4(10, 10, 10, 10));
        image.Type = ImageType.Sliced;

        _t.Frame();

        Assert.Equal(9, _t.Engine.DrawList.Count);
        var topLeftCorner = _t.Engine.DrawList[6];
        Assert.Equal(new RectF(0, 0, 10, 10), topLeftCorner.Source);
        Assert.Equal(10f, topLeftCorner.TopRight.X - topLeftCorner.TopLeft.X, 3);
    }

    [Fact]
    public void BuildingASteadyScene_AllocatesNothing()
    {
        var canvas = _t.Canvas("canvas");
        for (var i = 0; i < 104; i++)
        {
            var card = Box(canvas, $"card{i}");
            card.AddChild(new Node("label")).AddComponent(new Text { Content = "A" });
        }

        _t.Frame();
        _t.Frame();
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 10; i++)
        {
            _t.Frame();
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    private static Node Box(Node parent, string name)
    {
        var node = parent.AddChild(new Node(name));
        node.AddComponent<Image>();
        return node;
    }

    private List<string> Owners()
    {
        var names = new List<string>();
        foreach (var command in _t.Engine.DrawList.Commands)
        {
            names.Add(command.Owner.Name);
        }

        return names;
    }
}
