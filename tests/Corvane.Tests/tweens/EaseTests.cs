/*
 * Checks the easing functions as plain calls from a time and an ease to a progress value, with no
 * tween or engine involved.
 */
using Corvane.Tweens;

namespace Corvane.Tests.Tweens;

public sealed class EaseTests
{
    public static TheoryData<Ease> AllEases() => [.. Enum.GetValues<Ease>()];

    [Theory]
    [MemberData(nameof(AllEases))]
    public void EveryEase_StartsAtZeroAndEndsAtOne(Ease ease)
    {
        Assert.Equal(0f, EaseFunctions.Evaluate(ease, 0f));
        Assert.Equal(1f, EaseFunctions.Evaluate(ease, 1f));
        // Times outside 0 to 1 must give the end values, because a frame can step past the end of
        // a tween.
        Assert.Equal(0f, EaseFunctions.Evaluate(ease, -0.5f));
        Assert.Equal(1f, EaseFunctions.Evaluate(ease, 1.5f));
    }

    /// <summary>
    /// The in and out forms mirror each other: InBounce at 0.5 is 1 - 0.765625 = 0.234375.
    /// </summary>
    [Theory]
    [InlineData(Ease.Linear, 0.25f, 0.25f)]
    [InlineData(Ease.InQuad, 0.5f, 0.25f)]
    [InlineData(Ease.OutQuad, 0.5f, 0.75f)]
    [InlineData(Ease.InOutQuad, 0.25f, 0.125f)]
    [InlineData(Ease.InOutQuad, 0.75f, 0.875f)]
    [InlineData(Ease.OutCubic, 0.5f, 0.875f)]
    [InlineData(Ease.InOutSine, 0.5f, 0.5f)]
    [InlineData(Ease.OutSine, 0.5f, 0.70711f)]
    [InlineData(Ease.OutBounce, 0.5f, 0.765625f)]
    [InlineData(Ease.InBounce, 0.5f, 0.234375f)]
    public void Eases_FollowTheirCurves(Ease ease, float t, float expected)
        => Assert.Equal(expected, EaseFunctions.Evaluate(ease, t), 4);

    [Fact]
    public void OutBack_OvershootsBeforeSettling()
    {
        // Samples 0.01 to 0.99, leaving out both ends, where the value is fixed.
        var peak = Enumerable.Range(1, 99).Max(i => EaseFunctions.Evaluate(Ease.OutBack, i / 100f));
        Assert.InRange(peak, 1.05f, 1.15f);
    }
}
