/*
 * Checks the tween calls on a node: moving, scaling, sizing, rotating, shaking and following
 * paths, and how such tweens end. The tests use a child node under a parent shifted by 100 on x,
 * so world and local positions differ and a mix-up between them shows. A test starts tweens,
 * advances the engine, mostly through Run in short frames, and then reads the property.
 * Ease.Linear is set where the expected value is a plain share of the elapsed time.
 */
using System.Numerics;
using Corvane.Core;
using Corvane.Tweens;

namespace Corvane.Tests.Tweens;

public sealed class NodeTweenVerbTests : IDisposable
{
    /// <summary>
    /// Pairs a call that starts a tween with a way to read the property it drives. Delegates cannot
    /// be attribute arguments, so the test rows name an entry by its key, and an entry is exercised
    /// only if a row names it. Two-component properties are widened with z = 0 so that one
    /// comparison serves them all.
    /// </summary>
    private static readonly Dictionary<string, (Func<Node, Tween> Start, Func<Node, Vector3> Read)> Verbs = new()
    {
        ["DOMove"] = (n => n.DOMove(new Vector3(110f, 20f, 4f), 1f), n => n.Position),
        ["DOMoveX"] = (n => n.DOMoveX(110f, 1f), n => n.Position),
        ["DOMoveY"] = (n => n.DOMoveY(20f, 1f), n => n.Position),
        ["DOLocalMove"] = (n => n.DOLocalMove(new Vector3(10f, 20f, 4f), 1f), n => n.LocalPosition),
        ["DOLocalMoveX"] = (n => n.DOLocalMoveX(10f, 1f), n => n.LocalPosition),
        ["DOLocalMoveY"] = (n => n.DOLocalMoveY(20f, 1f), n => n.LocalPosition),
        ["DOAnchorPos"] = (n => n.DOAnchorPos(new Vector2(10f, 20f), 1f), n => new Vector3(n.AnchoredPosition, 0f)),
        ["DOAnchorPosX"] = (n => n.DOAnchorPosX(10f, 1f), n => new Vector3(n.AnchoredPosition, 0f)),
        ["DOAnchorPosY"] = (n => n.DOAnchorPosY(20f, 1f), n => new Vector3(n.AnchoredPosition, 0f)),
        ["DOScale"] = (n => n.DOScale(new Vector3(3f, 5f, 1f), 1f), n => n.LocalScale),
        ["DOScaleUniform"] = (n => n.DOScale(3f, 1f), n => n.LocalScale),
        ["DOScaleX"] = (n => n.DOScaleX(3f, 1f), n => n.LocalScale),
        ["DOScaleY"] = (n => n.DOScaleY(5f, 1f), n => n.LocalScale),
        ["DOSizeDelta"] = (n => n.DOSizeDelta(new Vector2(200f, 300f), 1f), n => new Vector3(n.SizeDelta, 0f)),
        ["DOLocalRotate"] = (n => n.DOLocalRotate(new Vector3(0f, 90f, 40f), 1f), n => n.LocalEulerAngles),
        ["DOLocalRotateZ"] = (n => n.DOLocalRotateZ(40f, 1f), n => n.LocalEulerAngles),
        ["DOLocalRotateY"] = (n => n.DOLocalRotateY(90f, 1f), n => n.LocalEulerAngles),
        ["DOLocalRotateZShortest"] = (n => n.DOLocalRotateZ(-340f, 1f), n => n.LocalEulerAngles),
        ["DOLocalRotateZBeyond360"] = (n => n.DOLocalRotateZ(-720f, 1f, RotateMode.FastBeyond360), n => n.LocalEulerAngles),
    };

    private readonly TestEngine _t = new();
    private readonly Node _parent;
    private readonly Node _node;

    public NodeTweenVerbTests()
    {
        _parent = _t.Engine.CreateRoot("parent");
        _parent.LocalPosition = new Vector3(100f, 0f, 0f);
        _node = _parent.AddChild(new Node("node"));
    }

    public void Dispose() => _t.Dispose();

    /// <summary>Every verb starts from the node at local (0, 0, 0), scale 1, size 100 x 100, no rotation.</summary>
    [Theory]
    [InlineData("DOMove", 0.5f, 105f, 10f, 2f)]
    [InlineData("DOMove", 1.1f, 110f, 20f, 4f)]
    [InlineData("DOMoveX", 0.5f, 105f, 0f, 0f)]
    [InlineData("DOMoveY", 0.5f, 100f, 10f, 0f)]
    [InlineData("DOLocalMove", 0.25f, 2.5f, 5f, 1f)]
    [InlineData("DOLocalMoveX", 0.5f, 5f, 0f, 0f)]
    [InlineData("DOLocalMoveY", 1.1f, 0f, 20f, 0f)]
    [InlineData("DOAnchorPos", 0.5f, 5f, 10f, 0f)]
    [InlineData("DOAnchorPosX", 0.5f, 5f, 0f, 0f)]
    [InlineData("DOAnchorPosY", 0.5f, 0f, 10f, 0f)]
    [InlineData("DOScale", 0.5f, 2f, 3f, 1f)]
    [InlineData("DOScaleUniform", 0.5f, 2f, 2f, 2f)]
    [InlineData("DOScaleX", 0.5f, 2f, 1f, 1f)]
    [InlineData("DOScaleY", 1.1f, 1f, 5f, 1f)]
    [InlineData("DOSizeDelta", 0.5f, 150f, 200f, 0f)]
    [InlineData("DOLocalRotate", 0.5f, 0f, 45f, 20f)]
    [InlineData("DOLocalRotateZ", 0.5f, 0f, 0f, 20f)]
    [InlineData("DOLocalRotateY", 1.1f, 0f, 90f, 0f)]
    [InlineData("DOLocalRotateZShortest", 0.5f, 0f, 0f, 10f)]
    [InlineData("DOLocalRotateZShortest", 1.1f, 0f, 0f, -340f)]
    [InlineData("DOLocalRotateZBeyond360", 0.5f, 0f, 0f, -360f)]
    public void Verbs_DriveTheirProperty(string verb, float time, float x, float y, float z)
    {
        // DOMove starts at world (100, 0, 0), so halfway to (110, 20, 4) is (105, 10, 2).
        // DOLocalRotateZShortest turns 20 degrees forward to reach -340, reading 10 at the middle
        // but exactly -340 at the end. With FastBeyond360 the full -720 is travelled, giving -360
        // halfway.
        var (start, read) = Verbs[verb];
        start(_node).SetEase(Ease.Linear);

        Run(time);

        AssertNear(new Vector3(x, y, z), read(_node));
    }

    [Fact]
    public void RelativeRotation_TurnsByTheGivenAngle()
    {
        _node.LocalEulerAngles = new Vector3(0f, 0f, 30f);
        // SetRelative adds the angle to the start instead of replacing it: 30 - 720 = -690, with
        // no wrapping into one turn.
        _node.DOLocalRotateZ(-720f, 1f, RotateMode.FastBeyond360).SetRelative().SetEase(Ease.Linear);

        Run(1.1f);

        Assert.Equal(-690f, _node.LocalEulerAngles.Z, 2);
    }

    /// <summary>
    /// The rows sample one full swing over 0.05 s: 30 + 7 at a quarter, 30 at the half, 30 - 7 at
    /// three quarters. The last row lies past the end and must rest at the start angle.
    /// </summary>
    [Theory]
    [InlineData(0.0125f, 37f)]
    [InlineData(0.025f, 30f)]
    [InlineData(0.0375f, 23f)]
    [InlineData(0.06f, 30f)]
    public void ShakeRotateZ_SwingsAroundTheStartAngleAndEndsThere(float time, float expected)
    {
        _node.LocalEulerAngles = new Vector3(0f, 0f, 30f);
        var shake = _node.DOShakeRotateZ(7f, 2f, 0.05f);

        _t.Frame(time);

        Assert.Equal(expected, _node.LocalEulerAngles.Z, 3);
        Assert.Equal(time < 0.05f, shake.IsActive);
    }

    /// <summary>
    /// The values fit three steps of 0.1 s that take x from 1 to 0.95, to 1.05 and back to 1, each
    /// three quarters done at its midpoint. At 0.15 s that is 0.95 + 0.75 × 0.1 = 1.025; y mirrors
    /// x around 1.
    /// </summary>
    [Theory]
    [InlineData(0.05f, 0.9625f, 1.0375f)]
    [InlineData(0.1f, 0.95f, 1.05f)]
    [InlineData(0.15f, 1.025f, 0.975f)]
    [InlineData(0.25f, 1.0125f, 0.9875f)]
    [InlineData(0.31f, 1f, 1f)]
    public void Breathe_SquashesInThreeSteps(float time, float x, float y)
    {
        // An unusual z shows that the effect leaves depth alone, where a reset to 1 would go
        // unnoticed.
        _node.LocalScale = new Vector3(1f, 1f, 2f);
        _node.DOBreathe();

        Run(time);

        AssertNear(new Vector3(x, y, 2f), _node.LocalScale);
    }

    [Theory]
    [InlineData(0.25f, 5f, 0f)]
    [InlineData(0.5f, 10f, 0f)]
    [InlineData(0.75f, 10f, 5f)]
    [InlineData(1.1f, 10f, 10f)]
    public void LinearPath_MovesAtConstantSpeedThroughItsCorners(float time, float x, float y)
    {
        // The two legs are 10 units each, so at 0.75 s the node has covered 15 of 20: the whole
        // first leg and half of the second.
        _node.DOLocalPath([new Vector3(10f, 0f, 0f), new Vector3(10f, 10f, 0f)], 1f).SetEase(Ease.Linear);

        Run(time);

        AssertNear(new Vector3(x, y, 0f), _node.LocalPosition);
    }

    [Fact]
    public void CatmullRomPath_PassesEveryWaypointAtAnEvenPace()
    {
        const float radius = 100f;
        // Nineteen points 20 degrees apart close the circle, the last falling on the first. The
        // centre is given in world space, since DOPath drives Position.
        var circle = Enumerable.Range(0, 19)
            .Select(i => new Vector3(MathF.Sin(i * 20f * MathF.PI / 180f) * radius, MathF.Cos(i * 20f * MathF.PI / 180f) * radius, 0f) + new Vector3(100f, 0f, 0f))
            .ToArray();
        _node.Position = circle[0];
        _node.DOPath(circle, 1.5f, PathType.CatmullRom).SetEase(Ease.Linear);

        var visited = new List<Vector3>();
        for (var i = 0; i < 90; i++)
        {
            _t.Frame();
            visited.Add(_node.Position);
        }

        // An even pace means the shortest frame step is at least 90% of the longest. A waypoint
        // may fall between two frames, so the nearest visited position only has to lie within one
        // longest step of it.
        var steps = visited.Zip(visited.Skip(1), Vector3.Distance).ToList();
        Assert.InRange(steps.Min() / steps.Max(), 0.9f, 1f);
        Assert.All(circle, point => Assert.InRange(visited.Min(v => Vector3.Distance(v, point)), 0f, steps.Max()));
        AssertNear(circle[^1], _node.Position);
    }

    [Fact]
    public void TweenOfADestroyedNode_EndsQuietly()
    {
        var log = new List<string>();
        var move = _node.DOLocalMoveX(10f, 1f).OnComplete(() => log.Add("complete")).OnKill(() => log.Add("killed"));
        var delayed = _node.DOScale(2f, 1f).SetDelay(0.5f).OnStart(() => log.Add("started"));
        Run(0.25f);

        _node.Destroy();
        Run(1f);

        Assert.False(move.IsActive);
        Assert.False(delayed.IsActive);
        // The running move is killed without completing. The delayed scale still reports its
        // start, since its delay runs out only after the node is gone, and then ends as well.
        Assert.Equal(["killed", "started"], log);
        Assert.Equal(0, _t.Engine.Tweens.ActiveCount);
    }

    [Fact]
    public void UnscaledTweensAndSequences_RunWhileTheTimeScaleIsZero()
    {
        var paused = new Node("paused");
        _parent.AddChild(paused);
        _t.Engine.Time.TimeScale = 0f;
        paused.DOLocalMoveX(10f, 1f).SetEase(Ease.Linear);
        _node.DOLocalMoveX(10f, 1f).SetEase(Ease.Linear).SetUpdate(isUnscaled: true);
        // At 0.5 s the interval has used 0.25 s and the scale is halfway through its 0.5 s, so x
        // is 1.5.
        Tweening.Sequence().AppendInterval(0.25f).Append(_node.DOScaleX(2f, 0.5f).SetEase(Ease.Linear)).SetUpdate(isUnscaled: true);

        Run(0.5f);

        Assert.Equal(0f, paused.LocalPosition.X);
        Assert.Equal(5f, _node.LocalPosition.X, 2);
        Assert.Equal(1.5f, _node.LocalScale.X, 2);
        Assert.True(_t.Engine.IsAnimating);
    }

    [Fact]
    public void DOKill_StopsTheNodesTweensAndTheEngineGoesIdle()
    {
        _node.DOLocalMoveX(10f, 1f);
        _node.DOScale(2f, 1f);
        Run(0.1f);
        Assert.True(_t.Engine.IsAnimating);

        // The result counts the tweens ended, and completing puts each on its exact end value
        // although only 0.1 s has passed.
        Assert.Equal(2, _node.DOKill(complete: true));

        Assert.Equal(10f, _node.LocalPosition.X);
        Assert.Equal(Vector3.One * 2f, _node.LocalScale);
        Assert.False(_t.Engine.IsAnimating);
    }

    [Fact]
    public void StaticEntryPoints_UseTheRunningEngine()
    {
        var value = 0f;
        Tweening.Sequence().Append(Tweening.To(() => value, v => value = v, 8f, 1f).SetEase(Ease.Linear)).SetId("static");
        Run(0.5f);
        Assert.True(Tweening.IsTweening("static"));

        // Found by its id, the sequence is carried from halfway to its end, so the nested tween
        // writes 8 at once.
        Assert.Equal(1, Tweening.Kill("static", complete: true));

        Assert.Equal(8f, value);
    }

    private void Run(float seconds)
    {
        const float frame = 0.01f;
        // Splits the time into frames of 0.01 s with a shorter last one. The tolerance keeps
        // rounding in the running sum from adding one more, almost empty frame.
        for (var elapsed = 0f; seconds - elapsed > 1e-4f; elapsed += frame)
        {
            _t.Frame(Math.Min(frame, seconds - elapsed));
        }
    }

    private static void AssertNear(Vector3 expected, Vector3 actual)
        => Assert.True(Vector3.Distance(expected, actual) < 2e-3f, $"expected {expected}, got {actual}");
}
