using System.Numerics;
using Corvane.Core;

namespace Corvane.Tweens;

public static partial class NodeTweenExtensions
{
    private const float BreatheStep = 0.1f;

    public static Tween DOScale(this Node node, Vector3 end, float duration) => Start(
        node,
        static o => new Vector4(Self(o).LocalScale, 0f),
        static (o, v) => Self(o).LocalScale = new Vector3(v.X, v.Y, v.Z),
        new Vector4(end, 0f),
        duration);

    /// <summary>Scales all three axes to <paramref name="end"/>.</summary>
    public static Tween DOScale(this Node node, float end, float duration) => node.DOScale(new Vector3(end), duration);

    public static Tween DOScaleX(this Node node, float end, float duration) => Start(
        node,
        static o => new Vector4(Self(o).LocalScale.X, 0f, 0f, 0f),
        static (o, v) => Self(o).LocalScale = Self(o).LocalScale with { X = v.X },
        new Vector4(end, 0f, 0f, 0f),
        duration);

    public static Tween DOScaleY(this Node node, float end, float duration) => Start(
        node,
        static o => new Vector4(Self(o).LocalScale.Y, 0f, 0f, 0f),
        static (o, v) => Self(o).LocalScale = Self(o).LocalScale with { Y = v.X },
        new Vector4(end, 0f, 0f, 0f),
        duration);

    public static Tween DOSizeDelta(this Node node, Vector2 end, float duration) => Start(
        node,
        static o => new Vector4(Self(o).SizeDelta, 0f, 0f),
        static (o, v) => Self(o).SizeDelta = new Vector2(v.X, v.Y),
        new Vector4(end, 0f, 0f),
        duration);

    /// <summary>
    /// A 0.3 s squash: x and y scale to (0.95, 1.05) in 0.1 s, then (1.05, 0.95) in 0.1 s, then (1, 1) in 0.1 s.
    /// </summary>
    public static Sequence DOBreathe(this Node node) => ManagerOf(node).Sequence()
        .Append(node.DOScaleXY(new Vector2(0.95f, 1.05f), BreatheStep))
        .Append(node.DOScaleXY(new Vector2(1.05f, 0.95f), BreatheStep))
        .Append(node.DOScaleXY(Vector2.One, BreatheStep));

    private static Tween DOScaleXY(this Node node, Vector2 end, float duration) => Start(
        node,
        static o => new Vector4(Self(o).LocalScale.X, Self(o).LocalScale.Y, 0f, 0f),
        static (o, v) => Self(o).LocalScale = Self(o).LocalScale with { X = v.X, Y = v.Y },
        new Vector4(end, 0f, 0f),
        duration);
}
