using System.Numerics;

namespace Corvane.Tweens;

/// <summary>One tween: a value read from its channel when it starts and driven towards its end.</summary>
internal sealed class TweenPlayable(TweenManager manager) : Playable(manager)
{
    private ValueChannel _channel;
    private TweenShape _shape;
    private float _duration;
    private Vector4 _start;
    private Vector4 _end;
    private Vector4 _resolvedEnd;
    private Vector4 _landingEnd;
    private float _shakeStrength;
    private float _shakeCount;
    private TweenPath? _path;

    public override float Duration => _duration;

    public Ease Ease { get; set; }

    /// <summary>The end value is an offset from the start value.</summary>
    public bool IsRelative { get; set; }

    /// <summary>Values are rounded to whole numbers.</summary>
    public bool IsSnapping { get; set; }

    /// <summary>Each angle turns the shortest way to its end.</summary>
    public bool IsShortestRotation { get; set; }

    public void SetUp(in ValueChannel channel, Vector4 end, float duration)
    {
        _channel = channel;
        _shape = TweenShape.Value;
        _end = end;
        _duration = duration;
    }

    public void SetUpShake(in ValueChannel channel, float strength, float count, float duration)
    {
        SetUp(channel, Vector4.Zero, duration);
        _shape = TweenShape.Shake;
        _shakeStrength = float.IsFinite(strength) ? strength : 0f;
        _shakeCount = float.IsFinite(count) ? count : 0f;
    }

    public void SetUpPath(in ValueChannel channel, ReadOnlySpan<Vector3> waypoints, PathType type, int resolution, float duration)
    {
        SetUp(channel, Vector4.Zero, duration);
        _shape = TweenShape.Path;
        _path ??= new TweenPath();
        _path.SetWaypoints(waypoints, type, resolution);
    }

    public override void Reset()
    {
        base.Reset();
        _channel = default;
        _path?.Clear();
        IsRelative = false;
        IsSnapping = false;
        IsShortestRotation = false;
    }

    protected override void Begin()
    {
        if (_channel.IsGone)
        {
            return;
        }

        _start = _channel.Read();
        _resolvedEnd = KeepFinite(IsRelative ? _start + _end : _end, _start);
        _landingEnd = _resolvedEnd;
        if (IsShortestRotation)
        {
            _resolvedEnd = _start + new Vector4(
                ShortestTurn(_start.X, _resolvedEnd.X),
                ShortestTurn(_start.Y, _resolvedEnd.Y),
                ShortestTurn(_start.Z, _resolvedEnd.Z),
                ShortestTurn(_start.W, _resolvedEnd.W));
        }

        if (_shape == TweenShape.Path)
        {
            _path!.Build(new Vector3(_start.X, _start.Y, _start.Z));
        }
    }

    protected override bool RenderActive(float previousActive, float active, bool fireEvents)
    {
        if (_channel.IsGone)
        {
            Manager.Kill(this, complete: false);
            return false;
        }

        var (cycle, local) = Split(active);
        var progress = _duration > 0f
            ? TimelinePoint(cycle, local) / _duration
            : IsBackwardCycle(cycle) ? 0f : 1f;
        _channel.Write(ValueAt(progress));
        return true;
    }

    /// <summary>A component of the end value that is not a finite number stays at its start value.</summary>
    private static Vector4 KeepFinite(Vector4 end, Vector4 start) => new(
        float.IsFinite(end.X) ? end.X : start.X,
        float.IsFinite(end.Y) ? end.Y : start.Y,
        float.IsFinite(end.Z) ? end.Z : start.Z,
        float.IsFinite(end.W) ? end.W : start.W);

    private static float ShortestTurn(float from, float to)
    {
        var turn = (to - from) % 360f;
        if (turn > 180f)
        {
            turn -= 360f;
        }
        else if (turn < -180f)
        {
            turn += 360f;
        }

        return turn;
    }

    private Vector4 ValueAt(float progress)
    {
        var eased = EaseFunctions.Evaluate(Ease, progress);
        switch (_shape)
        {
            case TweenShape.Shake:
                return progress >= 1f
                    ? _start
                    : _start with { X = _start.X + (MathF.Sin(eased * MathF.PI * _shakeCount) * _shakeStrength) };
            case TweenShape.Path:
                return new Vector4(_path!.Evaluate(eased), 0f);
            default:
                // A shortest-way rotation lands on the angles asked for (10 rather than the equal 370, say).
                var value = progress >= 1f ? _landingEnd : Vector4.Lerp(_start, _resolvedEnd, eased);
                return IsSnapping ? Vector4.Round(value) : value;
        }
    }
}
