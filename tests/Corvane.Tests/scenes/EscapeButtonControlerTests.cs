using Corvane.Core;
using Corvane.Scenes;

namespace Corvane.Tests.Scenes;

public sealed class EscapeButtonControlerTests : IDisposable
{
    private readonly SceneRig _rig = new();
    private readonly List<string> _clicks = [];

    public void Dispose() => _rig.Dispose();

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void BackButton_ClicksTheMarkedButtonOfTheTopScene(bool templateHasScene)
    {
        var template = SceneRig.BuildScene("dialog");
        if (templateHasScene)
        {
            template.AddComponent<TestScene>();
        }

        var close = template.Find("Canvas/Root")!.AddChild(new Node("Close"));
        close.AddComponent(new ClickRecorder(_clicks));
        close.AddComponent<EscapeButtonControler>();
        _rig.Templates.Register("dialog", template);
        _rig.Open("board");
        _rig.Manager.Popup<TestScene>("dialog");
        _rig.T.Frame();

        _rig.T.Engine.Input.QueueKey(Key.Back);
        _rig.T.Frame();

        Assert.Equal(["Close"], _clicks);
    }

    [Fact]
    public void WithoutAButton_TheSceneKeepsItsBackAction()
    {
        var template = SceneRig.BuildScene("dialog");
        template.Find("Canvas/Root")!.AddChild(new Node("Label")).AddComponent<EscapeButtonControler>();
        _rig.Templates.Register("dialog", template);
        var scene = _rig.Manager.Popup<TestScene>("dialog")!;
        _rig.T.Frame();

        Assert.Null(scene.OnEscClick);
    }

    private sealed class ClickRecorder(List<string> clicks) : Behaviour, IPointerClickHandler
    {
        public void OnPointerClick(PointerEventData eventData) => clicks.Add(eventData.PressedNode!.Name);
    }
}
