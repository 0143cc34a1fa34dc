using System.Numerics;
using Corvane.Core;

namespace Corvane.Tweens;

/// <summary>
/// Runs tweens and sequences. Tweens play in the order they were created; each frame's
/// <see cref="Update"/> moves every playing one by the scaled or unscaled frame time. Killing, creating
/// and completing tweens from inside callbacks is safe: a tween created during an update first moves in
/// the next one, and killed tweens leave the list after the update. Tween and sequence objects are pooled.
/// </summary>
public sealed class TweenManager : IFrameAnimation
{
    private readonly List<Playable> _playing = [];
    private readonly Stack<TweenPlayable> _freeTweens = new();
    private readonly Stack<SequencePlayable> _freeSequences = new();
    private readonly List<Playable> _dead = [];
    private int _deferral;
    private bool _needsCompaction;
    private bool _frameUnderway;

    /// <summary>Easing given to every new tween.</summary>
    public Ease DefaultEase { get; set; } = Ease.OutQuad;

    /// <summary>Tweens and sequences alive at top level (playing, paused or in their delay).</summary>
    public int ActiveCount { get; private set; }

    /// <summary>True while any top-level tween or sequence is alive and not paused, so frames must keep coming.</summary>
    public bool HasActiveTweens
    {
        get
        {
            foreach (var playable in _playing)
            {
                if (IsTopLevelAlive(playable) && !playable.IsPaused)
                {
                    return true;
                }
            }

            return false;
        }
    }

    /// <summary>
    /// Says that a frame has read its time: tweens created from now until this frame's <see cref="Update"/>
    /// (by input handlers and behaviour updates) begin moving in the next update. Otherwise a tween started
    /// by the first frame after an idle stretch would take in the whole stretch and jump to its end.
    /// </summary>
    public void BeginFrame() => _frameUnderway = true;

    bool IFrameAnimation.IsActive => HasActiveTweens;

    /// <summary>
    /// Advances every playing top-level tween; negative or non-finite times count as 0. A call made from
    /// inside a tween callback does nothing.
    /// </summary>
    public void Update(float deltaTime, float unscaledDeltaTime)
    {
        if (_deferral > 0)
        {
            return;
        }

        deltaTime = TweenTime.Sanitize(deltaTime);
        unscaledDeltaTime = TweenTime.Sanitize(unscaledDeltaTime);
        _frameUnderway = false;
        using (Defer())
        {
            var count = _playing.Count;
            for (var i = 0; i < count; i++)
            {
                var playable = _playing[i];
                if (!IsTopLevelAlive(playable) || playable.IsPaused)
                {
                    continue;
                }

                if (playable.WaitsForNextUpdate)
                {
                    playable.WaitsForNextUpdate = false;
                    continue;
                }

                playable.WrapEndlessPosition();
                playable.Goto(playable.Position + ((playable.IsUnscaled ? unscaledDeltaTime : deltaTime) * playable.TimeScale), fireEvents: true);
                if (playable.IsComplete && !playable.IsKilled)
                {
                    Kill(playable, complete: false);
                }
            }
        }
    }

    /// <summary>Makes room for this many tweens and sequences, so that starting them does not allocate.</summary>
    public void Reserve(int tweens, int sequences)
    {
        _playing.EnsureCapacity(tweens + sequences);
        while (_freeTweens.Count < tweens)
        {
            _freeTweens.Push(new TweenPlayable(this));
        }

        while (_freeSequences.Count < sequences)
        {
            _freeSequences.Push(new SequencePlayable(this));
        }
    }

    /// <summary>A new, empty sequence; it starts playing in the next update.</summary>
    public Sequence Sequence() => new(Acquire(_freeSequences, static m => new SequencePlayable(m)));

    /// <summary>Tweens a float read by <paramref name="getter"/> and written by <paramref name="setter"/>.</summary>
    public Tween To(Func<float> getter, Action<float> setter, float end, float duration)
        => Start(ValueChannels.Of(getter, setter), new Vector4(end, 0f, 0f, 0f), duration, target: null);

    public Tween To(Func<Vector2> getter, Action<Vector2> setter, Vector2 end, float duration)
        => Start(ValueChannels.Of(getter, setter), new Vector4(end, 0f, 0f), duration, target: null);

    public Tween To(Func<Vector3> getter, Action<Vector3> setter, Vector3 end, float duration)
        => Start(ValueChannels.Of(getter, setter), new Vector4(end, 0f), duration, target: null);

    public Tween To(Func<Vector4> getter, Action<Vector4> setter, Vector4 end, float duration)
        => Start(ValueChannels.Of(getter, setter), end, duration, target: null);

    public Tween To(Func<Color> getter, Action<Color> setter, Color end, float duration)
        => Start(ValueChannels.Of(getter, setter), ValueChannels.ToVector(end), duration, target: null);

    /// <summary>Kills the top-level tweens and sequences tagged with <paramref name="id"/>; answers how many.</summary>
    public int Kill(object id, bool complete = false)
        => id is null ? 0 : KillWhere(static (p, id) => Equals(p.Id, id), id, complete);

    /// <summary>Kills the top-level tweens animating <paramref name="target"/>; answers how many.</summary>
    public int KillTarget(object target, bool complete = false)
        => KillWhere(static (p, target) => ReferenceEquals(p.Target, target), target, complete);

    /// <summary>Kills every top-level tween and sequence; answers how many.</summary>
    public int KillAll(bool complete = false) => KillWhere(static (_, _) => true, this, complete);

    /// <summary>True while a top-level tween or sequence tagged with <paramref name="id"/> is alive.</summary>
    public bool IsTweening(object id)
    {
        foreach (var playable in _playing)
        {
            if (IsTopLevelAlive(playable) && Equals(playable.Id, id))
            {
                return true;
            }
        }

        return false;
    }

    internal Tween Start(in ValueChannel channel, Vector4 end, float duration, object? target)
    {
        var seconds = TweenTime.Checked(duration, "a tween's duration");
        var tween = Acquire(_freeTweens, static m => new TweenPlayable(m));
        tween.SetUp(channel, end, seconds);
        tween.Ease = DefaultEase;
        tween.Target = target;
        return new Tween(tween);
    }

    internal Tween StartShake(in ValueChannel channel, float strength, float count, float duration, object? target)
    {
        var seconds = TweenTime.Checked(duration, "a shake's duration");
        var tween = Acquire(_freeTweens, static m => new TweenPlayable(m));
        tween.SetUpShake(channel, strength, count, seconds);
        tween.Ease = Ease.Linear;
        tween.Target = target;
        return new Tween(tween);
    }

    internal Tween StartPath(in ValueChannel channel, ReadOnlySpan<Vector3> waypoints, PathType type, int resolution, float duration, object? target)
    {
        var seconds = TweenTime.Checked(duration, "a path tween's duration");
        var tween = Acquire(_freeTweens, static m => new TweenPlayable(m));
        tween.SetUpPath(channel, waypoints, type, resolution, seconds);
        tween.Ease = DefaultEase;
        tween.Target = target;
        return new Tween(tween);
    }

    /// <summary>
    /// Ends <paramref name="playable"/>, completing it first when asked. A playable that is already finishing
    /// ignores the call: it ends as soon as its completion has run.
    /// </summary>
    internal void Kill(Playable playable, bool complete)
    {
        if (playable.IsKilled || playable.IsFinishing)
        {
            return;
        }

        // The callbacks below may kill more; nothing goes back to the pool while they run.
        using (Defer())
        {
            if (complete)
            {
                playable.FinishNow();
                if (playable.IsKilled)
                {
                    return;
                }
            }

            var isTopLevel = playable.Parent is null;
            playable.MarkKilled();
            if (isTopLevel)
            {
                ActiveCount--;
                RequestCompaction();
            }
        }
    }

    /// <summary>Takes a top-level playable off the list because a sequence now plays it.</summary>
    internal void OnNested(Playable playable)
    {
        ActiveCount--;

        // Usually the tween was created just before it is added, so it is last and leaves at no cost.
        if (_deferral == 0 && _playing.Count > 0 && _playing[^1] == playable)
        {
            _playing.RemoveAt(_playing.Count - 1);
        }
        else
        {
            RequestCompaction();
        }
    }

    internal void Release(Playable playable)
    {
        switch (playable)
        {
            case SequencePlayable sequence:
                sequence.ReleaseChildren();
                sequence.Reset();
                _freeSequences.Push(sequence);
                break;
            case TweenPlayable tween:
                tween.Reset();
                _freeTweens.Push(tween);
                break;
        }
    }

    private static bool IsTopLevelAlive(Playable playable) => !playable.IsKilled && playable.Parent is null;

    private T Acquire<T>(Stack<T> pool, Func<TweenManager, T> create)
        where T : Playable
    {
        var playable = pool.Count > 0 ? pool.Pop() : create(this);
        playable.WaitsForNextUpdate = _frameUnderway;
        _playing.Add(playable);
        ActiveCount++;
        return playable;
    }

    private int KillWhere<TState>(Func<Playable, TState, bool> match, TState state, bool complete)
    {
        var killed = 0;
        using (Defer())
        {
            // Tweens started by the completions of this call are not part of it.
            var count = _playing.Count;
            for (var i = 0; i < count; i++)
            {
                var playable = _playing[i];
                if (IsTopLevelAlive(playable) && match(playable, state))
                {
                    Kill(playable, complete);
                    killed++;
                }
            }
        }

        return killed;
    }

    private void RequestCompaction()
    {
        _needsCompaction = true;
        if (_deferral == 0)
        {
            Compact();
        }
    }

    /// <summary>
    /// Drops dead and nested entries from the list, keeping the order, then pools the dead ones. Pooling comes
    /// last because releasing a sequence resets its nested tweens, which may still be listed behind it.
    /// </summary>
    private void Compact()
    {
        _needsCompaction = false;
        var kept = 0;
        for (var i = 0; i < _playing.Count; i++)
        {
            var playable = _playing[i];
            if (playable.Parent is not null)
            {
                continue;
            }

            if (playable.IsKilled)
            {
                _dead.Add(playable);
            }
            else
            {
                _playing[kept++] = playable;
            }
        }

        _playing.RemoveRange(kept, _playing.Count - kept);
        foreach (var playable in _dead)
        {
            Release(playable);
        }

        _dead.Clear();
    }

    private DeferralScope Defer()
    {
        _deferral++;
        return new DeferralScope(this);
    }

    /// <summary>Holds list compaction back while the list is being walked.</summary>
    private readonly struct DeferralScope(TweenManager manager) : IDisposable
    {
        public void Dispose()
        {
            if (--manager._deferral == 0 && manager._needsCompaction)
            {
                manager.Compact();
            }
        }
    }
}
