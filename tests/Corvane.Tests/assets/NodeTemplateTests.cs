using System.Numerics;
using Corvane.Assets;
using Corvane.Core;
using Corvane.Graphics;
using static Corvane.Tests.Assets.AssetFixture;

namespace Corvane.Tests.Assets;

public sealed class NodeTemplateTests : IDisposable
{
    private readonly AssetFixture _assets = new();

    public NodeTemplateTests()
    {
        ComponentRegistry.Register<ProbeComponent>();
    }

    public void Dispose() => _assets.Dispose();

    [Fact]
    public void Template_BuildsTheNodeTreeItDescribes()
    {
        _assets.Bundle("gameui.assetbundle", Png("assets/ui/baidi.png", 10, 20));
        _assets.Load("gameui.assetbundle");
        var template = NodeTemplate.Parse("Dialog", """
            {
              "anchorMin": [0, 0], "anchorMax": [1, 1], "sizeDelta": [0, 0],
              "components": [ { "type": "CanvasGroup", "Alpha": 0.5 } ],
              "children": [
                {
                  "name": "Panel", "pivot": [0, 1], "anchoredPosition": [-240, 230], "sizeDelta": [600, 400],
                  "localScale": [2, 2, 1], "localEulerAngles": [0, 0, 90],
                  "components": [ { "type": "Image", "Sprite": "baidi.png", "Color": "#FF000080", "Type": "Sliced", "RaycastTarget": false } ],
                  "children": [ { "name": "Title", "active": false, "components": [ { "type": "Corvane.Core.Text", "Content": "Hello", "FontSize": 48, "Enabled": false } ] } ]
                },
                { "name": "Probe", "components": [ { "type": "ProbeComponent", "is_face": true, "Values": ["a", "b"], "Tint": [0, 1, 0] } ] }
              ]
            }
            """);

        var root = template.Instantiate();

        Assert.Equal("Dialog", root.Name);
        Assert.Equal((Vector2.Zero, Vector2.One, 0.5f), (root.AnchorMin, root.AnchorMax, root.GetComponent<CanvasGroup>()!.Alpha));
        var panel = root.Find("Panel")!;
        Assert.Equal((new Vector2(0, 1), new Vector2(-240, 230), new Vector2(600, 400)), (panel.Pivot, panel.AnchoredPosition, panel.SizeDelta));
        Assert.Equal((new Vector3(2, 2, 1), new Vector3(0, 0, 90)), (panel.LocalScale, panel.LocalEulerAngles));
        var image = panel.GetComponent<Image>()!;
        Assert.Equal(("baidi", ImageType.Sliced, false), (image.Sprite?.Name, image.Type, image.RaycastTarget));
        Assert.Equal(new Color(1, 0, 0, 128 / 255f), image.Color);
        var title = root.Find("Panel/Title")!;
        Assert.False(title.ActiveSelf);
        Assert.Equal(("Hello", 48f, false), (title.GetComponent<Text>()!.Content, title.GetComponent<Text>()!.FontSize, title.GetComponent<Text>()!.Enabled));
        var probe = root.Find("Probe")!.GetComponent<ProbeComponent>()!;
        Assert.Equal((true, new Color(0, 1, 0)), (probe.is_face, probe.Tint));
        Assert.Equal(["a", "b"], probe.Values);
        Assert.True(probe.SawItsValuesWhenAwake);
        Assert.NotSame(root, template.Instantiate());
    }

    [Theory]
    [InlineData("""{ "components": [ { "type": "Imagee" } ] }""", "node 'T'", "no component type 'Imagee'")]
    [InlineData("""{ "children": [ { "name": "A", "components": [ { "type": "Image", "Colour": "#FFFFFF" } ] } ] }""", "node 'T/A'", "Image has no public settable property or field")]
    [InlineData("""{ "components": [ { "type": "Image", "Type": "Tiled" } ] }""", "Image.Type", "not one of Simple, Sliced, Filled")]
    [InlineData("""{ "sizeDelta": [1, 2, 3] }""", "'sizeDelta'", "a list of 2 numbers")]
    [InlineData("""{ "components": [ { "type": "Text", "FontSize": "big" } ] }""", "Text.FontSize", "expected Single")]
    [InlineData("""{ "size": [1, 2] }""", "'size'", "unknown key")]
    [InlineData("""{ "components": [ { "Image": {} } ] }""", "node 'T'", "with a \"type\"")]
    [InlineData("""{ "children": [ 3 ] }""", "under 'T'", "a node is a JSON object")]
    [InlineData("""{ "name": "T", """, "Template 'T'", "not valid JSON")]
    public void FaultyTemplate_IsRejectedWithTheTemplateAndThePlace(string json, string place, string problem)
    {
        var error = Assert.Throws<TemplateFormatException>(() => NodeTemplate.Parse("T", json));

        Assert.Contains(place, error.Message, StringComparison.Ordinal);
        Assert.Contains(problem, error.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void FaultyTemplateInABundle_IsReportedAndGivesNone()
    {
        _assets.Bundle("gameui.assetbundle", Text("assets/scenes/broken.template", """{ "components": [ { "type": "Nothing" } ] }"""));
        _assets.Load("gameui.assetbundle");

        Assert.Null(_assets.Loader.GetAsset<NodeTemplate>("Broken"));
        Assert.Contains(_assets.Messages, m => m.Contains("'broken'", StringComparison.Ordinal) && m.Contains("'Nothing'", StringComparison.Ordinal));
    }

    public sealed class ProbeComponent : Component
    {
        public bool is_face;

        public List<string> Values { get; set; } = [];

        public Color Tint { get; set; }

        public bool SawItsValuesWhenAwake { get; private set; }

        protected internal override void Awake() => SawItsValuesWhenAwake = is_face && Values.Count == 2;
    }
}
