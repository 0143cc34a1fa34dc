/*
 * Checks the ways a tween can end early: killed or completed through its handle, by id or all
 * together, from inside a callback, or as part of a sequence. It also covers handles that outlive
 * their tween and the reuse of pooled objects. TweenA and TweenB build linear tweens on the fields
 * _a and _b, so a value shows how far a tween got, and _log records which callbacks ran and in
 * what order.
 */
using Corvane.Tweens;

namespace Corvane.Tests.Tweens;

public sealed class TweenKillTests
{
    private readonly TweenClock _clock = new();
    private readonly List<string> _log = [];
    private float _a;
    private float _b;

    private TweenManager Manager => _clock.Manager;

    [Theory]
    [InlineData(false, 5f, new[] { "a killed" })]
    [InlineData(true, 10f, new[] { "a complete", "a killed" })]
    public void Kill_StopsWhereItIs_OrCompletesFirst(bool complete, float expected, string[] expectedLog)
    {
        var tween = TweenA(10f, 1f).OnComplete(() => _log.Add("a complete")).OnKill(() => _log.Add("a killed"));
        _clock.Run(0.5f);

        tween.Kill(complete);
        // Running on after the kill shows that the tween no longer writes its value.
        _clock.Run(1f);

        Assert.Equal(expected, _a, 2);
        Assert.Equal(expectedLog, _log);
        Assert.False(tween.IsActive);
        Assert.Equal(0, Manager.ActiveCount);
    }

    [Fact]
    public void KillById_TouchesOnlyTopLevelTweensWithThatId()
    {
        var tagged = TweenA(10f, 1f).SetId(7);
        var other = TweenB(10f, 1f).SetId("other");
        // The nested tween carries id 7 too, yet Kill(7) reports one: a child is reached through
        // its parent, not by its own id. A second call and a null id find nothing.
        var sequence = Manager.Sequence().Append(TweenB(10f, 1f).SetId(7)).SetId("sequence");
        _clock.Run(0.5f);

        Assert.True(Manager.IsTweening(7));
        Assert.Equal(1, Manager.Kill(7));
        Assert.Equal(0, Manager.Kill(7));
        Assert.Equal(0, Manager.Kill(null!));

        Assert.False(tagged.IsActive);
        Assert.True(other.IsActive);
        Assert.True(sequence.IsActive);
        Assert.False(Manager.IsTweening(7));
        Assert.True(Manager.IsTweening("sequence"));
        Assert.Equal(5f, _a, 2);
    }

    [Fact]
    public void KillingARunningScaleEffectById_LeavesItMidwayWithoutItsCompletion()
    {
        const int sceneId = 42;
        Manager.Sequence()
            .Append(TweenA(1.1f, 0.25f))
            .Join(TweenB(1.1f, 0.3f))
            .Append(TweenA(1f, 0.1f))
            .OnComplete(() => _log.Add("effect done"))
            .SetId(sceneId);
        _clock.Run(0.1f);

        Manager.Kill(sceneId);
        _clock.Run(1f);

        // After 0.1 s, _a is 1.1 × 0.1 / 0.25 = 0.44 and _b about 0.37. Staying below 1 shows that
        // neither jumped to its target.
        Assert.InRange(_a, 0.1f, 1f);
        Assert.InRange(_b, 0.1f, 1f);
        Assert.Empty(_log);
    }

    [Fact]
    public void KillAll_WithCompletion_FinishesEveryTweenInCreationOrder()
    {
        // An endless tween has no last cycle, so completing it puts it on its end value of 10 and
        // then kills it.
        TweenA(10f, 1f).SetLoops(-1).OnKill(() => _log.Add("endless a"));
        Manager.Sequence().Append(TweenB(4f, 5f)).AppendCallback(() => _log.Add("sequence callback")).OnComplete(() => _log.Add("sequence"));
        _clock.Run(2.5f);

        Assert.Equal(2, Manager.KillAll(complete: true));

        Assert.Equal(["endless a", "sequence callback", "sequence"], _log);
        Assert.Equal(10f, _a, 3);
        Assert.Equal(4f, _b, 3);
        Assert.False(Manager.HasActiveTweens);
    }

    [Fact]
    public void CompletingASequenceMidway_RunsTheRestInOrder_ThenKillsItsChildrenWithIt()
    {
        var sequence = Manager.Sequence()
            .Append(TweenA(1f, 1f).OnComplete(() => _log.Add("a")).OnKill(() => _log.Add("a killed")))
            .AppendCallback(() => _log.Add("callback"))
            .Append(TweenB(2f, 1f).OnComplete(() => _log.Add("b")))
            .OnComplete(() => _log.Add("sequence"))
            .OnKill(() => _log.Add("killed"));
        _clock.Run(0.5f);

        sequence.Complete();

        // The remaining steps finish in timeline order and the sequence completes before any kill
        // is reported; then the child's kill comes ahead of the sequence's own.
        Assert.Equal(["a", "callback", "b", "sequence", "a killed", "killed"], _log);
        Assert.Equal(2f, _b);
    }

    [Fact]
    public void KillingARunningSequencesChild_StopsOnlyThatChild()
    {
        var child = TweenA(10f, 1f).OnKill(() => _log.Add("child killed")).OnComplete(() => _log.Add("child done"));
        var sequence = Manager.Sequence()
            .Append(child)
            .Join(TweenB(10f, 1f))
            .AppendCallback(() => _log.Add("callback"));
        _clock.Run(0.5f);

        // Stops _a at 5 while the joined tween goes on to 10. The appended callback still fires at
        // 1 s and the sequence ends normally.
        child.Kill();
        _clock.Run(0.6f);

        Assert.Equal(["child killed", "callback"], _log);
        Assert.Equal(5f, _a, 2);
        Assert.Equal(10f, _b, 2);
        Assert.False(sequence.IsActive);
    }

    [Fact]
    public void CallbacksMayKillAndStartTweens_DuringTheUpdate()
    {
        // Needs a value before the lambda can capture it. The lambda reads the variable when it
        // runs, by which time it holds the real handle.
        Tween second = default;
        var first = TweenA(1f, 0.1f).OnComplete(() =>
        {
            _log.Add("first done");
            second.Kill();
            TweenB(5f, 0.1f).OnStart(() => _log.Add("started in a callback"));
        });
        second = TweenB(1f, 1f).OnKill(() => _log.Add("second killed"));
        var selfKilling = Manager.To(() => _a, v => _a = v, 9f, 1f);
        // Killing with completion from its own update callback must log the completion once,
        // without running into itself again.
        selfKilling.OnUpdate(() => selfKilling.Kill(complete: true)).OnComplete(() => _log.Add("self complete"));

        Manager.Update(0.1f, 0.1f);
        // The tween started inside the callback is counted as active but not advanced in this
        // update; its start appears only in the next one.
        Assert.Equal(["first done", "second killed", "self complete"], _log);
        Assert.Equal(1, Manager.ActiveCount);

        Manager.Update(0.2f, 0.2f);
        Assert.Equal(["first done", "second killed", "self complete", "started in a callback"], _log);
        Assert.False(first.IsActive);
        Assert.Equal(5f, _b, 3);
    }

    [Fact]
    public void SequenceKillingItselfFromACallback_StopsAtOnce()
    {
        Sequence sequence = default;
        // The callback sits at time 0 ahead of the tween, so the kill must stop the same update
        // from going on to start TweenA.
        sequence = Manager.Sequence()
            .AppendCallback(() => sequence.Kill())
            .Append(TweenA(1f, 1f).OnStart(() => _log.Add("never")))
            .OnKill(() => _log.Add("killed"));

        _clock.Run(2f);

        Assert.Equal(["killed"], _log);
        Assert.Equal(0f, _a);
    }

    [Fact]
    public void StaleHandle_DoesNotReachTheTweenThatReusedItsObject()
    {
        var old = TweenA(10f, 1f);
        old.Kill();
        var fresh = TweenB(10f, 1f);

        // Calls on an ended handle must do nothing; if they reached the fresh tween, it would take
        // the id, log "stale" and stop short of 10.
        old.SetId("stale").OnComplete(() => _log.Add("stale")).Kill();
        _clock.Run(1.1f);

        Assert.False(old.IsActive);
        Assert.NotEqual(old, fresh);
        Assert.Same(old.Resolve(), null);
        Assert.Equal(10f, _b);
        Assert.Empty(_log);
        Assert.False(Manager.IsTweening("stale"));
    }

    [Fact]
    public void DefaultHandles_AreInactiveAndIgnored()
    {
        Tween tween = default;
        Sequence sequence = default;

        // Each call on an empty handle returns a handle again, so whole chains run without a null
        // check by the caller.
        tween.SetEase(Ease.InQuad).SetId(1).Kill(complete: true);
        sequence.Append(tween).AppendCallback(() => _log.Add("never")).Complete();

        Assert.False(tween.IsActive);
        Assert.False(sequence.IsPlaying());
        Assert.Equal(0f, sequence.Duration());
        Assert.Empty(_log);
    }

    [Fact]
    public void PooledObjects_AreReusedAfterTheirTweensEnd()
    {
        Manager.Reserve(tweens: 2, sequences: 1);
        var first = TweenA(1f, 0.1f);
        var child = TweenB(1f, 0.1f);
        var sequence = Manager.Sequence().Append(child);
        // Resolved while the tweens are still active, because a handle whose tween has ended
        // resolves to null.
        TweenPlayable?[] used = [first.Resolve(), child.Resolve()];
        _clock.Run(0.2f);

        var again = TweenA(2f, 0.1f);

        // The new tween must run on one of the two earlier objects, while the old handle to that
        // object stays inactive.
        Assert.Contains(again.Resolve(), used);
        Assert.False(first.IsActive);
        Assert.False(sequence.IsActive);
        Assert.True(again.IsActive);
    }

    private Tween TweenA(float end, float duration) => Manager.To(() => _a, v => _a = v, end, duration).SetEase(Ease.Linear);

    private Tween TweenB(float end, float duration) => Manager.To(() => _b, v => _b = v, end, duration).SetEase(Ease.Linear);
}
