namespace Corvane.Tweens;

/// <summary>
/// A timeline of nested tweens, sequences and callbacks. Rendering walks from the previous playhead to the
/// new one, stopping at every start and end of an item on the way, so that in a long frame the items still
/// start, finish and call back in time order, and each nested tween reads its start value only when the
/// playhead reaches it. Callbacks fire only while the timeline plays forwards.
/// </summary>
internal sealed class SequencePlayable(TweenManager manager) : Playable(manager)
{
    private readonly List<SequenceItem> _items = [];
    private float _duration;
    private float _lastStart;
    private int _renderIndex = -1;

    public override float Duration => _duration;

    public void Append(Playable child) => Insert(_duration, child);

    public void Join(Playable child) => Insert(_lastStart, child);

    /// <summary>Adds a top-level playable, which from now on plays only as part of this sequence.</summary>
    public void Insert(float time, Playable child)
    {
        child.Parent = this;
        Manager.OnNested(child);
        Add(new SequenceItem(time, child, null));
    }

    public void AppendInterval(float interval)
    {
        _lastStart = _duration;
        _duration += interval;
    }

    public void InsertCallback(float time, Action callback) => Add(new SequenceItem(time, null, callback));

    public void AppendCallback(Action callback) => InsertCallback(_duration, callback);

    /// <summary>True when <paramref name="playable"/> is this sequence or one of the sequences holding it.</summary>
    public bool IsSelfOrAncestor(Playable playable)
    {
        for (Playable? current = this; current is not null; current = current.Parent)
        {
            if (current == playable)
            {
                return true;
            }
        }

        return false;
    }

    protected override void KillChildren()
    {
        // Kill callbacks may touch this sequence, so the list is walked by index.
        for (var i = 0; i < _items.Count; i++)
        {
            _items[i].Child?.MarkKilled();
        }
    }

    /// <summary>Hands every nested playable back to the pool.</summary>
    public void ReleaseChildren()
    {
        foreach (var item in _items)
        {
            if (item.Child is { } child)
            {
                Manager.Release(child);
            }
        }

        _items.Clear();
    }

    public override void Reset()
    {
        base.Reset();
        _items.Clear();
        _duration = 0f;
        _lastStart = 0f;
        _renderIndex = -1;
    }

    protected override void Begin()
    {
        // Nested items may have been given loops or delays after they were added.
        foreach (var item in _items)
        {
            _duration = Math.Max(_duration, item.End);
        }
    }

    protected override bool RenderActive(float previousActive, float active, bool fireEvents)
    {
        var renderId = CurrentRenderId;
        var (cycle, local) = Split(active);
        var target = TimelinePoint(cycle, local);
        var previousCycle = -1;
        var current = float.NegativeInfinity;
        if (previousActive >= 0f)
        {
            (previousCycle, var previousLocal) = Split(previousActive);
            current = TimelinePoint(previousCycle, previousLocal);
            if (active < previousActive || cycle == previousCycle)
            {
                return RenderSegment(current, target, fireEvents && active >= previousActive, renderId);
            }

            if (!RenderSegment(current, CycleEnd(previousCycle), fireEvents, renderId))
            {
                return false;
            }

            current = CycleEnd(previousCycle);
        }

        // Cycles wholly inside one frame are not played; the last one before the target still is,
        // so its end state and callbacks lead into the target cycle. A first render starts on a
        // forward cycle, since nothing has played yet.
        var firstCycle = previousCycle >= 0
            ? Math.Max(previousCycle + 1, cycle - 1)
            : Math.Max(0, cycle - 1 - ((cycle - 1) % 2));
        if (firstCycle > previousCycle + 1 && previousCycle >= 0)
        {
            var skippedTo = IsBackwardCycle(firstCycle) ? _duration : 0f;
            if (!RenderSegment(current, skippedTo, false, renderId))
            {
                return false;
            }

            current = skippedTo;
        }

        for (var c = firstCycle; c <= cycle; c++)
        {
            if (!IsBackwardCycle(c))
            {
                if (current > 0f && !RenderSegment(current, 0f, false, renderId))
                {
                    return false;
                }

                current = float.NegativeInfinity;
            }

            var end = c == cycle ? target : CycleEnd(c);
            if (!RenderSegment(current, end, fireEvents, renderId))
            {
                return false;
            }

            current = end;
        }

        return true;
    }

    private float CycleEnd(int cycle) => IsBackwardCycle(cycle) ? 0f : _duration;

    private void Add(SequenceItem item)
    {
        var index = _items.Count;
        while (index > 0 && _items[index - 1].Start > item.Start)
        {
            index--;
        }

        _items.Insert(index, item);
        _lastStart = item.Start;
        _duration = Math.Max(_duration, item.End);

        // An item added by a callback in front of the item being rendered shifts it one place on.
        if (index <= _renderIndex)
        {
            _renderIndex++;
        }
    }

    private bool RenderSegment(float from, float to, bool fireEvents, int renderId)
    {
        var forward = to >= from;
        var cursor = from;
        while (true)
        {
            var next = forward ? NextBoundaryAfter(cursor, to) : NextBoundaryBefore(cursor, to);
            var rendered = forward
                ? RenderForward(cursor, next, fireEvents, renderId)
                : RenderBackward(next, renderId);
            if (!rendered)
            {
                return false;
            }

            if (next == to)
            {
                return true;
            }

            cursor = next;
        }
    }

    private float NextBoundaryAfter(float cursor, float limit)
    {
        var next = limit;
        foreach (var item in _items)
        {
            if (item.Start > cursor && item.Start < next)
            {
                next = item.Start;
            }

            if (item.End > cursor && item.End < next)
            {
                next = item.End;
            }
        }

        return next;
    }

    private float NextBoundaryBefore(float cursor, float limit)
    {
        var next = limit;
        foreach (var item in _items)
        {
            if (item.Start < cursor && item.Start > next)
            {
                next = item.Start;
            }

            if (item.End < cursor && item.End > next)
            {
                next = item.End;
            }
        }

        return next;
    }

    /// <summary>Brings every item to <paramref name="time"/>, firing the callbacks in (cursor, time].</summary>
    private bool RenderForward(float cursor, float time, bool fireEvents, int renderId)
    {
        for (_renderIndex = 0; _renderIndex < _items.Count; _renderIndex++)
        {
            var item = _items[_renderIndex];
            if (item.Callback is { } callback)
            {
                if (fireEvents && item.Start > cursor && item.Start <= time)
                {
                    callback();
                }
            }
            else
            {
                var child = item.Child!;
                var local = time - item.Start;
                if (child.IsKilled || (local < 0f && !child.HasStarted))
                {
                    continue;
                }

                GotoChild(child, local, fireEvents);
            }

            if (IsInterrupted(renderId))
            {
                _renderIndex = -1;
                return false;
            }
        }

        _renderIndex = -1;
        return true;
    }

    /// <summary>Takes every started item back to <paramref name="time"/>, latest items first.</summary>
    private bool RenderBackward(float time, int renderId)
    {
        for (_renderIndex = _items.Count - 1; _renderIndex >= 0; _renderIndex--)
        {
            var item = _items[_renderIndex];
            if (item.Child is not { IsKilled: false, HasStarted: true } child)
            {
                continue;
            }

            GotoChild(child, time - item.Start, fireEvents: false);
            if (IsInterrupted(renderId))
            {
                _renderIndex = -1;
                return false;
            }
        }

        _renderIndex = -1;
        return true;
    }

    private static void GotoChild(Playable child, float local, bool fireEvents)
    {
        var clamped = Math.Clamp(local, 0f, child.FullDuration);
        if (!child.HasStarted || clamped != child.Position)
        {
            child.Goto(clamped, fireEvents);
        }
    }
}
