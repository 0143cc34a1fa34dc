using System.Numerics;
using Corvane.Core;

namespace Corvane.Tweens;

/// <summary>Opacity tweens of a whole subtree; a tween whose node is destroyed ends quietly.</summary>
public static class CanvasGroupTweenExtensions
{
    public static Tween DOFade(this CanvasGroup group, float end, float duration)
        => (group.Engine?.Tweens ?? Engine.Current.Tweens).Start(
            new ValueChannel(
                group,
                static o => new Vector4(((CanvasGroup)o).Alpha, 0f, 0f, 0f),
                static (o, v) => ((CanvasGroup)o).Alpha = v.X,
                static o => ((CanvasGroup)o).Node.IsDestroyed),
            new Vector4(end, 0f, 0f, 0f),
            duration,
            group);
}
