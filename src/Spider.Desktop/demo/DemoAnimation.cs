using Corvane.Core;

namespace Spider.Desktop.Demo;

/// <summary>
/// A small eased animation for the demo screen: calls its setter with 0..1 over real time and keeps the
/// engine animating while it runs. Progress is measured from the frame it started in, so a start after a
/// long idle pause does not jump to the end.
/// </summary>
internal sealed class DemoAnimation : Behaviour
{
    private double _startedAt;
    private double _duration;
    private Action<float>? _apply;
    private Action? _done;

    public bool IsRunning => _apply is not null;

    public void Play(double duration, Action<float> apply, Action? done = null)
    {
        _startedAt = Engine!.Time.UnscaledTime;
        _duration = duration;
        _apply = apply;
        _done = done;
        Engine.SetAnimating(this, true);
        apply(0f);
    }

    protected override void Update()
    {
        if (_apply is not { } apply)
        {
            return;
        }

        var t = (float)Math.Clamp((Engine!.Time.UnscaledTime - _startedAt) / _duration, 0, 1);
        apply(EaseOutCubic(t));
        if (t >= 1f)
        {
            _apply = null;
            Engine.SetAnimating(this, false);
            var done = _done;
            _done = null;
            done?.Invoke();
        }
    }

    protected override void OnDisable()
    {
        _apply = null;
        Engine?.SetAnimating(this, false);
    }

    private static float EaseOutCubic(float t) => 1f - MathF.Pow(1f - t, 3f);
}
