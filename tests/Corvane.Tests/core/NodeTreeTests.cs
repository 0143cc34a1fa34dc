using System.Numerics;
using Corvane.Core;

namespace Corvane.Tests.Core;

public sealed class NodeTreeTests : IDisposable
{
    private readonly TestEngine _t = new();

    public void Dispose() => _t.Dispose();

    [Fact]
    public void SetParent_RejectsCyclesAndSelf()
    {
        var a = _t.Engine.CreateRoot("a");
        var b = a.AddChild(new Node("b"));
        var c = b.AddChild(new Node("c"));

        Assert.Throws<InvalidOperationException>(() => a.SetParent(c));
        Assert.Throws<InvalidOperationException>(() => a.SetParent(a));
        Assert.Equal(["b"], a.Children.Select(n => n.Name));
        Assert.Same(a, b.Parent);
    }

    [Fact]
    public void SetParent_MovesBetweenParentsWithoutLeavingACopy()
    {
        var root = _t.Engine.CreateRoot("root");
        var left = root.AddChild(new Node("left"));
        var right = root.AddChild(new Node("right"));
        var card = left.AddChild(new Node("card"));

        card.SetParent(right);

        Assert.Empty(left.Children);
        Assert.Equal([card], right.Children);
        Assert.Same(_t.Engine, card.Engine);
    }

    [Fact]
    public void SetParent_KeepsOrResetsTheWorldPosition()
    {
        var root = _t.Canvas("canvas");
        var from = root.AddChild(new Node("from") { AnchoredPosition = new Vector2(100, 200) });
        var to = root.AddChild(new Node("to") { AnchoredPosition = new Vector2(-300, 50), LocalScale = new Vector3(2, 2, 1) });
        var kept = from.AddChild(new Node("kept") { AnchoredPosition = new Vector2(10, 10) });
        var reset = from.AddChild(new Node("reset") { AnchoredPosition = new Vector2(10, 10) });

        kept.SetParent(to, keepWorldPosition: true);
        reset.SetParent(to, keepWorldPosition: false);

        Assert.Equal(new Vector3(110, 210, 0), kept.Position);
        Assert.Equal(new Vector3(0.5f, 0.5f, 1), kept.LocalScale);
        Assert.Equal(new Vector3(-280, 70, 0), reset.Position);
    }

    [Fact]
    public void Position_SetInWorldSpaceLandsThroughScaledParents()
    {
        var root = _t.Canvas("canvas");
        var parent = root.AddChild(new Node("p") { AnchoredPosition = new Vector2(50, 0), LocalScale = new Vector3(2, 2, 1), LocalEulerAngles = new Vector3(0, 0, 90) });
        var child = parent.AddChild(new Node("c"));

        child.Position = new Vector3(50, 100, 0);

        Assert.Equal(50f, child.Position.X, 3);
        Assert.Equal(100f, child.Position.Y, 3);
        Assert.Equal(50f, child.LocalPosition.X, 3);
        Assert.Equal(0f, child.LocalPosition.Y, 3);
    }

    [Fact]
    public void SiblingOrder_Operations()
    {
        var root = _t.Engine.CreateRoot("root");
        var nodes = Enumerable.Range(0, 4).Select(i => root.AddChild(new Node($"n{i}"))).ToArray();

        nodes[0].SetAsLastSibling();
        nodes[3].SetAsFirstSibling();
        nodes[1].SetSiblingIndex(2);

        Assert.Equal(["n3", "n2", "n1", "n0"], root.Children.Select(n => n.Name));
        Assert.Equal(2, nodes[1].SiblingIndex);
    }

    [Theory]
    [InlineData(0, "n1 n0 n2 n3")]
    [InlineData(3, "n0 n2 n3 n1")]
    [InlineData(-1, null)]
    [InlineData(4, null)]
    [InlineData(-5, null)]
    [InlineData(99, null)]
    public void SetSiblingIndex_TakesAnIndexOfTheSiblings_AndAnyOtherIsMisuse(int index, string? order)
    {
        var root = _t.Engine.CreateRoot("root");
        var nodes = Enumerable.Range(0, 4).Select(i => root.AddChild(new Node($"n{i}"))).ToArray();

        if (order is null)
        {
            Assert.Throws<MisuseException>(() => nodes[1].SetSiblingIndex(index));
        }
        else
        {
            nodes[1].SetSiblingIndex(index);
        }

        Assert.Equal(order ?? "n0 n1 n2 n3", string.Join(" ", root.Children.Select(n => n.Name)));
    }

    [Fact]
    public void Ordering_ADetachedOrDestroyedNode_IsMisuse()
    {
        var detached = new Node("detached");
        var destroyed = _t.Engine.CreateRoot("root").AddChild(new Node("destroyed"));
        destroyed.Destroy();

        foreach (var node in new[] { detached, destroyed })
        {
            Assert.Throws<MisuseException>(() => node.SetSiblingIndex(0));
            Assert.Throws<MisuseException>(node.SetAsFirstSibling);
            Assert.Throws<MisuseException>(node.SetAsLastSibling);
        }
    }

    [Theory]
    [InlineData("a/b/c", "c")]
    [InlineData("a/b", "b")]
    [InlineData("a/x/c", null)]
    [InlineData("", "root")]
    public void Find_WalksNamesJoinedBySlashes(string path, string? expected)
    {
        var root = _t.Engine.CreateRoot("root");
        root.AddChild(new Node("a")).AddChild(new Node("b")).AddChild(new Node("c"));

        Assert.Equal(expected, root.Find(path)?.Name);
    }

    [Fact]
    public void Anchors_PlaceAndSizeAgainstTheParentRect()
    {
        var canvas = _t.Canvas("canvas");
        var panel = canvas.AddChild(new Node("panel"));
        panel.SetAnchors(new Vector2(0, 0), new Vector2(1, 0), new Vector2(0.5f, 0));
        panel.SizeDelta = new Vector2(-40, 200);
        panel.AnchoredPosition = new Vector2(0, 20);

        Assert.Equal(new Vector2(1040, 200), panel.Size);
        Assert.Equal(new Vector3(0, -960 + 20, 0), panel.Position);
    }

    [Fact]
    public void Activation_CallsEnableAndDisableOnlyWhenLivenessChanges()
    {
        var log = new List<string>();
        var root = _t.Engine.CreateRoot("root");
        var parent = root.AddChild(new Node("parent"));
        var child = parent.AddChild(new Node("child"));
        child.AddComponent(new Recorder(log));

        child.SetActive(false);
        parent.SetActive(false);
        child.SetActive(true);
        parent.SetActive(true);
        child.Destroy();

        Assert.Equal(["awake", "enable", "disable", "enable", "disable", "destroy"], log);
    }

    [Fact]
    public void DetachedNodes_AreNeitherUpdatedNorEnabledUntilTheyJoinTheEngine()
    {
        var log = new List<string>();
        var template = new Node("template");
        template.AddComponent(new Recorder(log));
        _t.Frame();
        Assert.Equal(["awake"], log);

        template.SetParent(_t.Engine.CreateRoot("root"));
        _t.Frame();

        Assert.Equal(["awake", "enable", "start", "update"], log);
    }

    [Fact]
    public void Instantiate_CopiesTheSubtreeAndRenewsReferencesIntoIt()
    {
        var root = _t.Canvas("canvas");
        var original = root.AddChild(new Node("card") { AnchoredPosition = new Vector2(5, 6) });
        var face = original.AddChild(new Node("face"));
        face.AddComponent(new Image { Color = Color.Black });
        face.SetActive(false);
        original.AddComponent(new Pointing { Target = face });

        var copy = original.Instantiate(root);

        Assert.NotSame(original, copy);
        Assert.Equal(new Vector2(5, 6), copy.AnchoredPosition);
        var copiedFace = copy.Find("face")!;
        Assert.False(copiedFace.ActiveSelf);
        Assert.Equal(Color.Black, copiedFace.GetComponent<Image>()!.Color);
        Assert.Same(copiedFace, copy.GetComponent<Pointing>()!.Target);
        Assert.Same(face, original.GetComponent<Pointing>()!.Target);
    }

    private sealed class Pointing : Component
    {
        public Node? Target { get; set; }

        protected override void OnCloned(CloneMap map) => Target = map.Map(Target);
    }

    private sealed class Recorder(List<string> log) : Behaviour
    {
        protected internal override void Awake() => log.Add("awake");

        protected internal override void OnEnable() => log.Add("enable");

        protected internal override void OnDisable() => log.Add("disable");

        protected internal override void Start() => log.Add("start");

        protected internal override void Update() => log.Add("update");

        protected internal override void OnDestroy() => log.Add("destroy");
    }
}
