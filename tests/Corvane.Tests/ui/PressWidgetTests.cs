using System.Numerics;
using Corvane.Core;
using Corvane.UI;
using Corvane.UI.UIs;

namespace Corvane.Tests.UI;

/// <summary>Press feedback, the repeat button and the pointer relays.</summary>
public sealed class PressWidgetTests : IDisposable
{
    private static readonly Vector2 Centre = UiRig.Window(0f, 0f);

    private readonly UiRig _rig = new();
    private readonly Node _element;

    public PressWidgetTests()
    {
        _element = _rig.Element("Element");
    }

    public void Dispose()
    {
        UISelectable.PlaySound = _ => { };
        _rig.Dispose();
    }

    private void Press()
    {
        _rig.T.Frame();
        _rig.Input.QueuePointerDown(Centre);
        _rig.T.Frame();
    }

    private void Release()
    {
        _rig.Input.QueuePointerUp(Centre);
        _rig.T.Frame();
    }

    [Theory]
    [InlineData(true, true, true)]
    [InlineData(false, true, false)]
    [InlineData(true, false, false)]
    public void Selectable_PlaysTheClickAndBreathesWhenPressable(bool interactable, bool audio, bool expectSound)
    {
        var sounds = new List<string>();
        UISelectable.PlaySound = sounds.Add;
        _element.AddComponent<Button>().Interactable = interactable;
        _element.AddComponent<UISelectable>().show_audio = audio;

        Press();
        _rig.T.Frame(0.05);
        var squashed = _element.LocalScale != Vector3.One;
        Release();

        Assert.Equal(expectSound ? ["Button.mp3"] : [], sounds);
        Assert.Equal(interactable, squashed);
        Assert.Equal(Vector3.One, _element.LocalScale);
        _rig.T.Run(0.5);
        Assert.Equal(Vector3.One, _element.LocalScale);
    }

    [Fact]
    public void RepeatButton_RepeatsEveryIntervalWhileHeldAndStopsOnRelease()
    {
        var button = _element.AddComponent(new UIRepeatButton { Repeat = true, interval = 0.25f });
        var times = new List<double>();
        button.onClick.AddListener(() => times.Add(_rig.T.Engine.Time.Time));

        Press();
        var pressedAt = _rig.T.Engine.Time.Time;
        for (var i = 0; i < 60; i++)
        {
            _rig.T.Frame(0.01);
        }

        Release();
        _rig.T.Run(1.0);

        Assert.Collection(
            times,
            t => Assert.Equal(0.25, t - pressedAt, 0.011),
            t => Assert.Equal(0.5, t - pressedAt, 0.011));
    }

    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 1)]
    public void RepeatButton_AShortPressIsOneClick(bool repeat, int expected)
    {
        var button = _element.AddComponent(new UIRepeatButton { Repeat = repeat, interval = 0.25f });
        var clicks = 0;
        button.onClick.AddListener(() => clicks++);

        Press();
        _rig.T.Frame(0.1);
        Release();
        _rig.T.Run(1.0);

        Assert.Equal(expected, clicks);
    }

    [Fact]
    public void RepeatButton_StopsWhenThePointerLeavesOrTheElementIsHidden()
    {
        var button = _element.AddComponent(new UIRepeatButton { Repeat = true, interval = 0.25f });
        var clicks = 0;
        button.onClick.AddListener(() => clicks++);

        Press();
        _rig.T.Frame(0.3);
        _rig.Input.QueuePointerMove(UiRig.Window(500f, 0f));
        _rig.T.Frame(0.01);
        _rig.T.Run(1.0);
        Assert.Equal(1, clicks);
        Release();

        Press();
        _element.SetActive(false);
        _rig.T.Run(1.0);
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void Relays_PassTheNotificationsOnInOrder()
    {
        var log = new List<string>();
        var pointer = _element.AddComponent<UIPointerHandler>();
        pointer.onPointerDown.AddListener(_ => log.Add("down"));
        pointer.onPointerUp.AddListener(_ => log.Add("up"));
        pointer.onPointerEnter.AddListener(_ => log.Add("enter"));
        pointer.onPointerClick.AddListener(_ => log.Add("click"));
        var dragNode = _rig.Element("Drag", x: 300f);
        dragNode.AddComponent<UIDragHandler>().onDrag.AddListener(e => log.Add(e.IsDragging ? "drag" : "press"));

        _rig.Tap(Centre);
        _rig.Drag(UiRig.Window(300f, 0f), UiRig.Window(350f, 0f), steps: 2);

        Assert.Equal(["enter", "down", "up", "click", "press", "drag", "drag", "drag"], log);
    }
}
