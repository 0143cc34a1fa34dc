using Corvane.Core;
using Corvane.Storage;
using Corvane.Tweens;

namespace Corvane.Tests.Core;

[Collection(ProcessWidePolicyCollection.Name)]
public sealed class MisuseReporterTests : IDisposable
{
    private readonly TestEngine _t = new();
    private float _value;

    public void Dispose() => _t.Dispose();

    public static TheoryData<string, Action<MisuseReporterTests>> Misuses => new()
    {
        { "zero loops", t => t.Tween().SetLoops(0) },
        { "a completion on an endless tween", t => t.Endless().OnComplete(() => { }) },
        { "a delay that is not a number", t => t._t.Engine.Scheduler.After(double.NaN, () => { }) },
        { "a repeat interval of 0", t => t._t.Engine.Scheduler.Every(0, () => { }) },
        { "a clock stepped by NaN", t => t._t.Clock.Advance(double.NaN) },
        { "a clock stepped back", t => t._t.Clock.Advance(-1) },
    };

    [Theory]
    [MemberData(nameof(Misuses))]
    public void A_misuse_throws_in_tests(string why, Action<MisuseReporterTests> misuse)
    {
        var error = Record.Exception(() =>
        {
            misuse(this);
            _t.Frame();
        });

        Assert.True(error is MisuseException, why);
    }

    [Fact]
    public void An_endless_tween_inside_a_sequence_completes_with_its_one_cycle()
    {
        var done = false;
        _t.Engine.Tweens.Sequence().Append(Endless().OnComplete(() => done = true));

        _t.Run(1.1);

        Assert.True(done);
    }

    [Fact]
    public void A_release_build_reports_each_misuse_once_and_carries_on()
    {
        var reported = new List<string>();
        var root = _t.Engine.CreateRoot("root");
        var first = root.AddChild(new Node("first"));
        root.AddChild(new Node("second"));
        Warnings.Sink = reported.Add;
        MisuseReporter.Policy = MisusePolicy.ReportOnce;
        try
        {
            first.SetSiblingIndex(99);
            first.SetSiblingIndex(99);
            _t.Clock.Advance(double.NaN);
            var tween = _t.Engine.Tweens.To(() => _value, v => _value = v, 5f, float.NaN);
            _t.Frame();

            Assert.Equal(["first", "second"], root.Children.Select(node => node.Name));
            Assert.Equal(1.0 / 60.0, _t.Clock.Now, 9);
            Assert.Equal(5f, _value);
            Assert.False(tween.IsActive);
        }
        finally
        {
            MisuseReporter.Policy = MisusePolicy.Throw;
            Warnings.Sink = null;
        }

        Assert.Equal(3, reported.Count);
        Assert.Contains(reported, message => message.Contains(nameof(Node.SetSiblingIndex), StringComparison.Ordinal));
    }

    private Tween Tween() => _t.Engine.Tweens.To(() => _value, v => _value = v, 5f, 1f);

    private Tween Endless() => Tween().SetLoops(-1);
}
