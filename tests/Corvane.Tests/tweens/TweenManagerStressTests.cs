using Corvane.Tweens;

namespace Corvane.Tests.Tweens;

/// <summary>
/// Random starts, kills and completions, from outside and from inside callbacks, must leave the manager
/// consistent: its count matches the live top-level handles and no pooled object serves two live handles.
/// </summary>
public sealed class TweenManagerStressTests
{
    private static readonly float[] FrameLengths = [0f, 0.01f, 0.05f, 0.05f, 0.05f, 0.5f, 3f];

    private readonly TweenManager _manager = new();
    private Random _random = new(0);
    private readonly List<ITweenHandle> _topLevel = [];
    private readonly List<ITweenHandle> _all = [];
    private float _value;
    private bool _quiet;

    public static TheoryData<int> Seeds() => [.. Enumerable.Range(0, 20)];

    [Theory]
    [MemberData(nameof(Seeds))]
    public void RandomOperations_KeepTheManagerConsistent(int seed)
    {
        _random = new Random(seed);
        for (var frame = 0; frame < 600; frame++)
        {
            for (var op = 0; op < 3; op++)
            {
                RandomOperation();
            }

            var delta = FrameLengths[_random.Next(FrameLengths.Length)];
            _manager.Update(delta, delta);
            AssertConsistent();
        }

        _quiet = true;
        _manager.KillAll(complete: true);
        AssertConsistent();
        Assert.Equal(0, _manager.ActiveCount);
        Assert.False(_manager.HasActiveTweens);
    }

    private void RandomOperation()
    {
        switch (_random.Next(6))
        {
            case 0:
                _topLevel.Add(Track(NewTween()));
                break;
            case 1:
                _topLevel.Add(Track(NewSequence(depth: 0)));
                break;
            case 2 when _all.Count > 0:
                Kill(_all[_random.Next(_all.Count)]);
                break;
            case 3:
                _manager.Kill(_random.Next(4), complete: _random.Next(2) == 0);
                break;
            case 4 when _all.Count > 0:
                Pause(_all[_random.Next(_all.Count)]);
                break;
            default:
                break;
        }
    }

    private Tween NewTween()
    {
        var tween = _manager.To(() => _value, v => _value = v, _random.Next(10), _random.Next(4) * 0.1f)
            .SetId(_random.Next(4))
            .SetDelay(_random.Next(3) * 0.05f)
            .SetLoops(Loops(), _random.Next(2) == 0 ? LoopType.Restart : LoopType.Yoyo);
        Complete(tween).OnKill(RandomCallback());
        return tween;
    }

    private Sequence NewSequence(int depth)
    {
        var sequence = _manager.Sequence().SetId(_random.Next(4)).SetLoops(Loops());
        for (var i = _random.Next(4); i > 0; i--)
        {
            switch (_random.Next(4))
            {
                case 0:
                    sequence.Append(Track(NewTween()));
                    break;
                case 1:
                    sequence.Join(Track(NewTween()));
                    break;
                case 2 when depth < 2:
                    sequence.Insert(_random.Next(3) * 0.1f, Track(NewSequence(depth + 1)));
                    break;
                default:
                    sequence.AppendCallback(RandomCallback());
                    break;
            }
        }

        Complete(sequence);
        return sequence;
    }

    /// <summary>Endless, one or two cycles.</summary>
    private int Loops() => _random.Next(3) switch
    {
        0 => -1,
        var cycles => cycles,
    };

    /// <summary>A completion callback, unless the tween is endless: it has no end to complete at.</summary>
    private T Complete<T>(T handle)
        where T : struct, ITweenHandle =>
        handle.Duration() < float.PositiveInfinity ? handle.OnComplete(RandomCallback()) : handle;

    private Action RandomCallback()
    {
        Action action = _random.Next(5) switch
        {
            0 => () => _topLevel.Add(Track(NewTween())),
            1 => () =>
            {
                if (_all.Count > 0)
                {
                    Kill(_all[_random.Next(_all.Count)]);
                }
            },
            2 => () => _manager.Kill(_random.Next(4), complete: _random.Next(2) == 0),
            _ => () => { },
        };
        return () =>
        {
            if (!_quiet)
            {
                action();
            }
        };
    }

    private void Kill(ITweenHandle handle)
    {
        var complete = _random.Next(2) == 0;
        switch (handle)
        {
            case Tween tween:
                tween.Kill(complete);
                break;
            case Sequence sequence:
                sequence.Kill(complete);
                break;
        }
    }

    private void Pause(ITweenHandle handle)
    {
        switch (handle)
        {
            case Tween tween when _random.Next(2) == 0:
                tween.Pause();
                break;
            case Tween tween:
                tween.Play();
                break;
            case Sequence sequence:
                sequence.Play();
                break;
        }
    }

    private T Track<T>(T handle)
        where T : struct, ITweenHandle
    {
        _all.Add(handle);
        return handle;
    }

    private void AssertConsistent()
    {
        Assert.Equal(_topLevel.Count(h => h.IsActive), _manager.ActiveCount);

        var liveObjects = _all.Where(h => h.IsActive).Select(h => h.Resolve()).ToList();
        Assert.Equal(liveObjects.Count, liveObjects.Distinct().Count());
    }
}
