using System.Numerics;
using Corvane.Core;
using Corvane.Extensions;

namespace Corvane.Tests.Extensions;

public sealed class TransformExtensionTests : IDisposable
{
    private readonly TestEngine _t = new();
    private readonly Node _screen;
    private readonly Text _label;

    public TransformExtensionTests()
    {
        _screen = _t.Canvas("Screen");
        var image = _screen.AddChild(new Node("BackGround")).AddChild(new Node("Image"));
        _label = image.AddChild(new Node("Label")).AddComponent<Text>();
        image.AddComponent<Image>();
    }

    public void Dispose() => _t.Dispose();

    [Theory]
    [InlineData("BackGround/Image/Label", true, true)]
    [InlineData("BackGround/Image", true, false)]
    [InlineData("BackGround/Missing/Label", false, false)]
    [InlineData("Nowhere", false, false)]
    public void FindType_AnswersWhetherTheNodeExistsAndCallsOnlyWithAComponent(string path, bool found, bool called)
    {
        var calls = new List<Text>();

        Assert.Equal(found, _screen.FindType<Text>(path, calls.Add));
        Assert.Equal(called, calls.Count == 1);
        Assert.Equal(found, _screen.FindType<Text>(path, out var result));
        Assert.Equal(called ? _label : null, result);
    }

    [Fact]
    public void FindType_OnTheElementItself()
    {
        var labelNode = _label.Node;
        Text? called = null;

        Assert.True(labelNode.FindType<Text>(t => called = t));
        Assert.Same(_label, called);
        Assert.True(labelNode.FindType<Image>(out var image));
        Assert.Null(image);
    }

    [Fact]
    public void Presets_SquashAndShakeTheElement()
    {
        var node = _label.Node;
        TransformExtension.DOBreathe(node);
        _t.Frame(0.1);
        Assert.Equal(new Vector2(0.95f, 1.05f), new Vector2(node.LocalScale.X, node.LocalScale.Y));
        _t.Frame(0.2);
        Assert.Equal(Vector3.One, node.LocalScale);

        TransformExtension.DOShakeRotateZ(node, 7f, 2f, 0.1f);
        _t.Frame(0.025);
        Assert.Equal(7f, node.LocalEulerAngles.Z, 0.01f);
        _t.Frame(0.1);
        Assert.Equal(0f, node.LocalEulerAngles.Z, 0.001f);
    }
}
