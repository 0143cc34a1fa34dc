using System.Numerics;
using Corvane.Core;
using Corvane.Scenes;
using Corvane.Tweens;

namespace Corvane.Tests.Scenes;

/// <summary>Each transition on its own: starting state, length, final state and what it leaves active.</summary>
public sealed class SceneEffectTests : IDisposable
{
    private const float H = 1920f;

    private static readonly Dictionary<string, (SceneEffect Effect, double Seconds, float? StartY, float EndY, Vector2 EndScale, float EndAlpha, bool ActiveAfter)> Effects = new()
    {
        ["ColorFadeIn"] = (SceneEffects.ColorFadeInEffect, 1.01, null, 0f, Vector2.One, 1f, true),
        ["ColorFadeOut"] = (SceneEffects.ColorFadeOutEffect, 1.0, null, 0f, Vector2.One, 0f, false),
        ["ScaleFadeIn"] = (SceneEffects.ScaleFadeInEffect, 0.45, null, 0f, Vector2.One, 1f, true),
        ["ScaleFadeOut"] = (SceneEffects.ScaleFadeOutEffect, 0.4, null, 0f, new Vector2(0.85f), 0f, false),
        ["TopFadeIn"] = (SceneEffects.TopFadeInEffect, 0.6, 0.01f * H, 0f, Vector2.One, 1f, true),
        ["TopFadeOut"] = (SceneEffects.TopFadeOutEffect, 0.6, null, 0.01f * H, Vector2.One, 1f, false),
        ["HalfTopFadeIn"] = (SceneEffects.HalfTopFadeInEffect, 0.35, 0.005f * H, 0f, Vector2.One, 1f, true),
        ["HalfTopFadeOut"] = (SceneEffects.HalfTopFadeOutEffect, 0.35, null, 0.005f * H, Vector2.One, 1f, true),
        ["DownFadeIn"] = (SceneEffects.DownFadeInEffect, 0.6, -H, 0f, Vector2.One, 1f, true),
        ["DownFadeOut"] = (SceneEffects.DownFadeOutEffect, 0.5, null, -H, Vector2.One, 1f, false),
    };

    private readonly SceneRig _rig = new();
    private readonly List<string> _log = [];

    public static TheoryData<string> EffectNames => [.. Effects.Keys];

    public void Dispose() => _rig.Dispose();

    [Theory]
    [MemberData(nameof(EffectNames))]
    public void Effect_SetsItsStart_CompletesOnceAtItsLength_AndLeavesItsEndState(string name)
    {
        var (effect, seconds, startY, endY, endScale, endAlpha, activeAfter) = Effects[name];
        var scene = _rig.Open("board");
        _rig.T.Frame();
        var root = SceneRig.RootOf(scene);

        effect(scene, () => _log.Add($"done, active {scene.Node.ActiveSelf}"));
        if (startY is { } y)
        {
            Assert.Equal(new Vector3(0f, y, 0f), root.LocalPosition);
        }

        _rig.T.Run(seconds - 0.05);
        Assert.Empty(_log);
        _rig.T.Run(0.1);

        Assert.Equal(["done, active True"], _log);
        Assert.Equal(activeAfter, scene.Node.ActiveSelf);
        Assert.Equal(endY, root.LocalPosition.Y, 3);
        Assert.Equal(endScale, new Vector2(root.LocalScale.X, root.LocalScale.Y));
        Assert.Equal(endAlpha, scene.UICanvas!.Node.GetComponent<CanvasGroup>()?.Alpha ?? 1f, 3);
    }

    [Fact]
    public void ScaleFadeIn_StartsSmallAndClear_AndOvershootsBeforeSettling()
    {
        var scene = _rig.Open("board");
        var root = SceneRig.RootOf(scene);

        SceneEffects.ScaleFadeInEffect(scene, null);
        Assert.Equal(new Vector3(0.85f, 0.85f, 1f), root.LocalScale);
        Assert.Equal(0f, scene.UICanvas!.Node.GetComponent<CanvasGroup>()!.Alpha);

        _rig.T.Run(0.3);
        Assert.Equal(1.1f, root.LocalScale.X, 3);
        Assert.Equal(1.1f, root.LocalScale.Y, 3);
        Assert.Equal(1f, scene.UICanvas.Node.GetComponent<CanvasGroup>()!.Alpha, 3);
    }

    [Fact]
    public void StoppingScaleFadeInByTheScenesId_LeavesAnIntermediateScale_AndNeverCompletes()
    {
        var scene = _rig.Open("board");
        var root = SceneRig.RootOf(scene);
        SceneEffects.ScaleFadeInEffect(scene, () => _log.Add("done"));
        _rig.T.Run(0.1);

        _rig.T.Engine.Tweens.Kill(scene.Node.InstanceId);
        var stoppedAt = root.LocalScale;
        _rig.T.Run(1.0);

        Assert.InRange(stoppedAt.X, 0.86f, 1.09f);
        Assert.Equal(stoppedAt, root.LocalScale);
        Assert.Empty(_log);
    }

    [Fact]
    public void CloseDuringTheOpenAnimation_RunsFromTheCurrentScale()
    {
        _rig.Open("board");
        var a = _rig.Popup("a", SceneEffects.ScaleFadeInEffect);
        var root = SceneRig.RootOf(a);
        _rig.T.Run(0.1);
        var stoppedAt = root.LocalScale.X;

        _rig.Manager.Close(SceneEffects.ScaleFadeOutEffect);
        _rig.T.Frame();

        Assert.InRange(root.LocalScale.X, stoppedAt, 1.1f);
        Assert.NotEqual(BaseScene._Opened, a.SceneState);
    }

    [Fact]
    public void HalfTopFadeOutClose_LeavesTheSceneShowingUntilItIsDestroyed()
    {
        _rig.Open("board");
        var a = _rig.Popup("a");
        _rig.T.Frame();

        _rig.Manager.Close(SceneEffects.HalfTopFadeOutEffect);
        _rig.T.Run(0.3);
        Assert.True(a.Node.ActiveSelf);

        _rig.T.Run(0.1);
        Assert.True(a.Node.IsDestroyed);
    }

    [Fact]
    public void CustomizeEffects_HandOverToTheScene()
    {
        var scene = _rig.T.Engine.CreateRoot("custom").AddComponent(new CustomScene(_log));

        SceneEffects.CustomizeOpenEffect(scene, () => _log.Add("open done"));
        SceneEffects.CustomizeCloseEffect(scene, () => _log.Add("close done"));

        Assert.Equal(["open", "open done", "close", "close done"], _log);
    }

    private sealed class CustomScene(List<string> log) : BaseScene
    {
        public override void CustomizeOpenEffect(Action? callback)
        {
            log.Add("open");
            callback?.Invoke();
        }

        public override void CustomizeCloseEffect(Action? callback)
        {
            log.Add("close");
            callback?.Invoke();
        }
    }
}
