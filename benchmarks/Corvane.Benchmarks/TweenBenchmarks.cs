using BenchmarkDotNet.Attributes;
using Corvane.Tweens;

namespace Corvane.Benchmarks;

/// <summary>
/// 500 tweens and 500 sequences (each of two tweens, an interval and a callback) at once: one frame of
/// them running, and a whole round of starting them from the pool, playing them out and pooling them again.
/// Both must allocate nothing once the pool is warm.
/// </summary>
[MemoryDiagnoser]
public class TweenBenchmarks
{
    private const int Count = 500;
    private const float Frame = 1f / 60f;
    private const float RoundDuration = 0.3f;
    private const int FramesPerRound = 20;

    private readonly Target[] _targets = CreateTargets(3 * Count);
    private readonly Action _callback = static () => { };
    private readonly object[] _ids = [.. Enumerable.Range(0, Count).Select(i => (object)i)];
    private TweenManager _running = null!;
    private TweenManager _churning = null!;

    [GlobalSetup]
    public void SetUp()
    {
        _running = new TweenManager();
        Start(_running, endless: true);

        _churning = new TweenManager();
        _churning.Reserve(3 * Count, Count);
        PlayRound();
    }

    /// <summary>One frame of 500 endless tweens and 500 endless sequences.</summary>
    [Benchmark]
    public void UpdateRunningTweens() => _running.Update(Frame, Frame);

    /// <summary>Starts 500 tweens and 500 sequences and plays them to their end (20 frames).</summary>
    [Benchmark]
    public void PlayRound()
    {
        Start(_churning, endless: false);
        for (var i = 0; i < FramesPerRound; i++)
        {
            _churning.Update(Frame, Frame);
        }
    }

    private void Start(TweenManager manager, bool endless)
    {
        var loops = endless ? -1 : 1;
        for (var i = 0; i < Count; i++)
        {
            var target = _targets[i];
            manager.To(target.Get, target.Set, 10f, RoundDuration).SetLoops(loops, LoopType.Yoyo);

            var first = _targets[Count + (2 * i)];
            var second = _targets[Count + (2 * i) + 1];
            manager.Sequence()
                .Append(manager.To(first.Get, first.Set, 10f, RoundDuration / 2f))
                .Join(manager.To(second.Get, second.Set, -10f, RoundDuration / 3f).SetEase(Ease.OutBack))
                .AppendInterval(RoundDuration / 4f)
                .AppendCallback(_callback)
                .SetId(_ids[i])
                .SetLoops(loops);
        }
    }

    private static Target[] CreateTargets(int count)
    {
        var targets = new Target[count];
        for (var i = 0; i < count; i++)
        {
            targets[i] = new Target();
        }

        return targets;
    }

    /// <summary>An animated value with its accessors made once, as a screen keeps its delegates.</summary>
    private sealed class Target
    {
        public Target()
        {
            Get = () => Value;
            Set = v => Value = v;
        }

        public float Value { get; private set; }

        public Func<float> Get { get; }

        public Action<float> Set { get; }
    }
}
