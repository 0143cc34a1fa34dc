using System.Numerics;
using Corvane.Core;

namespace Corvane.Tweens;

/// <summary>Colour tweens of images and texts; a tween whose node is destroyed ends quietly.</summary>
public static class GraphicTweenExtensions
{
    private static readonly Func<object, bool> IsDestroyed = static o => ((Graphic)o).Node.IsDestroyed;

    public static Tween DOColor(this Graphic graphic, Color end, float duration) => Start(
        graphic,
        static o => ValueChannels.ToVector(Self(o).Color),
        static (o, v) => Self(o).Color = ValueChannels.ToColor(v),
        ValueChannels.ToVector(end),
        duration);

    /// <summary>Tweens only the alpha of the colour.</summary>
    public static Tween DOFade(this Graphic graphic, float end, float duration) => Start(
        graphic,
        static o => new Vector4(Self(o).Color.A, 0f, 0f, 0f),
        static (o, v) => Self(o).Color = Self(o).Color.WithAlpha(v.X),
        new Vector4(end, 0f, 0f, 0f),
        duration);

    private static Tween Start(Graphic graphic, Func<object, Vector4> read, Action<object, Vector4> write, Vector4 end, float duration)
        => (graphic.Engine?.Tweens ?? Engine.Current.Tweens)
            .Start(new ValueChannel(graphic, read, write, IsDestroyed), end, duration, graphic);

    private static Graphic Self(object target) => (Graphic)target;
}
