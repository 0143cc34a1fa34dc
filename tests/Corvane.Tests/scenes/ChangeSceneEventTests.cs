namespace Corvane.Tests.Scenes;

/// <summary>What the banner hook hears after each stack change, with the game's rules for two screens.</summary>
public sealed class ChangeSceneEventTests : IDisposable
{
    private static readonly Dictionary<string, (Action<SceneRig> Run, bool[] Expected)> Scenarios = new()
    {
        ["a popup over the board"] = (r => r.Popup("a"), [true]),
        ["the rules tutorial over the board"] = (r => r.Popup("rule"), [false]),
        ["the result screen over the board"] = (r => r.Popup("result"), [false]),
        ["closing the last popup over the board"] = (r => { r.Popup("a"); r.Manager.Close(); }, [true, false]),
        ["closing a popup that uncovers the result screen"] = (r => { r.Popup("result"); r.Popup("a"); r.Manager.Close(); }, [false, true, false]),
        ["closing a popup that uncovers another popup"] = (r => { r.Popup("a"); r.Popup("b"); r.Manager.Close(); }, [true, true, true]),
        ["closing a given scene below the top"] = (r => { var a = r.Popup("a"); r.Popup("b"); r.Manager.Close(a); }, [true, true, true]),
        ["closing the given top scene"] = (r => { var a = r.Popup("a"); r.Manager.Close(a); }, [true, false, false]),
        ["closing a given scene no longer in the stack"] = (r => { var a = r.Popup("a"); r.Popup("b"); r.Manager.Close(a); r.Manager.Close(a); }, [true, true, true, true]),
        ["navigation to a single scene"] = (r => { r.Popup("a"); r.Manager.Navigation<TestScene>("game"); }, [true, false]),
    };

    private readonly SceneRig _rig = new();
    private readonly List<bool> _heard = [];

    public static TheoryData<string> ScenarioNames => [.. Scenarios.Keys];

    public void Dispose() => _rig.Dispose();

    [Theory]
    [MemberData(nameof(ScenarioNames))]
    public void StackChange_RaisesTheseValues(string scenario)
    {
        _rig.Manager.KeepsBannerOffWhenOpened = scene => scene.Node.Name is "rule" or "result";
        _rig.Manager.KeepsBannerOffWhenUncovered = scene => scene.Node.Name is "result";
        _rig.Open("board");
        _rig.Manager.ChangeSceneEvent += _heard.Add;

        var (run, expected) = Scenarios[scenario];
        run(_rig);

        Assert.Equal(expected, _heard);
    }
}
