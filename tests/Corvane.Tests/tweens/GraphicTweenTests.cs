/*
 * Checks tweens of colour and alpha on components of one node, and a colour tween on a plain
 * variable. Each test starts its tweens, advances the test engine by a frame of chosen length and
 * reads the values back.
 */
using Corvane.Core;
using Corvane.Tweens;

namespace Corvane.Tests.Tweens;

public sealed class GraphicTweenTests : IDisposable
{
    private readonly TestEngine _t = new();
    private readonly Node _node;

    public GraphicTweenTests() => _node = _t.Engine.CreateRoot("node");

    public void Dispose() => _t.Dispose();

    [Theory]
    [InlineData(0.5f, 0.75f, 0.5f, 0.75f, 0.5f)]
    [InlineData(1.1f, 0.5f, 0f, 0.5f, 0f)]
    public void DOColor_MovesEveryChannel(float time, float r, float g, float b, float a)
    {
        var image = _node.AddComponent<Image>();
        image.Color = Color.White;
        // From white, half the time gives red 1 - 0.5 × 0.5 = 0.75 and green 0.5; the 1.1 s row
        // steps past the end and must stop on the target.
        image.DOColor(new Color(0.5f, 0f, 0.5f, 0f), 1f).SetEase(Ease.Linear);

        _t.Frame(time);

        Assert.Equal(new Color(r, g, b, a), image.Color);
    }

    [Theory]
    [InlineData(0.25f, 0.75f)]
    [InlineData(1.1f, 0f)]
    public void DOFade_MovesOnlyTheAlphaOfImagesTextsAndGroups(float time, float alpha)
    {
        var image = _node.AddComponent<Image>();
        image.Color = new Color(0.2f, 0.4f, 0.6f);
        var text = _node.AddComponent<Text>();
        var group = _node.AddComponent<CanvasGroup>();
        image.DOFade(0f, 1f).SetEase(Ease.Linear);
        text.DOFade(0f, 1f).SetEase(Ease.Linear);
        group.DOFade(0f, 1f).SetEase(Ease.Linear);

        _t.Frame(time);

        // Red, green and blue must come back unchanged while alpha runs from 1 to 0.
        Assert.Equal(new Color(0.2f, 0.4f, 0.6f, alpha), image.Color);
        Assert.Equal(alpha, text.Color.A, 4);
        Assert.Equal(alpha, group.Alpha, 4);
    }

    [Fact]
    public void FadeOfADestroyedNode_EndsQuietly()
    {
        var group = _node.AddComponent<CanvasGroup>();
        var fade = group.DOFade(0f, 1f);
        _t.Frame(0.1);

        _node.Destroy();
        // The fade has to notice the missing node during this frame and end without throwing.
        _t.Frame(0.1);

        Assert.False(fade.IsActive);
    }

    [Fact]
    public void ColourValueTween_GoesThroughTheStaticEntryPoint()
    {
        var color = Color.Black;
        Tweening.To(() => color, c => color = c, Color.White, 1f).SetEase(Ease.Linear);

        _t.Frame(0.5);

        Assert.Equal(new Color(0.5f, 0.5f, 0.5f), color);
    }
}
