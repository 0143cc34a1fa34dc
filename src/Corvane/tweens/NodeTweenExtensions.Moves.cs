using System.Numerics;
using Corvane.Core;

namespace Corvane.Tweens;

public static partial class NodeTweenExtensions
{
    /// <summary>Moves the node's pivot to a world position.</summary>
    public static Tween DOMove(this Node node, Vector3 end, float duration) => Start(
        node,
        static o => new Vector4(Self(o).Position, 0f),
        static (o, v) => Self(o).Position = new Vector3(v.X, v.Y, v.Z),
        new Vector4(end, 0f),
        duration);

    public static Tween DOMoveX(this Node node, float end, float duration) => Start(
        node,
        static o => new Vector4(Self(o).Position.X, 0f, 0f, 0f),
        static (o, v) => Self(o).Position = Self(o).Position with { X = v.X },
        new Vector4(end, 0f, 0f, 0f),
        duration);

    public static Tween DOMoveY(this Node node, float end, float duration) => Start(
        node,
        static o => new Vector4(Self(o).Position.Y, 0f, 0f, 0f),
        static (o, v) => Self(o).Position = Self(o).Position with { Y = v.X },
        new Vector4(end, 0f, 0f, 0f),
        duration);

    /// <summary>Moves the node's pivot to a position in its parent's space.</summary>
    public static Tween DOLocalMove(this Node node, Vector3 end, float duration) => Start(
        node,
        static o => new Vector4(Self(o).LocalPosition, 0f),
        static (o, v) => Self(o).LocalPosition = new Vector3(v.X, v.Y, v.Z),
        new Vector4(end, 0f),
        duration);

    public static Tween DOLocalMoveX(this Node node, float end, float duration) => Start(
        node,
        static o => new Vector4(Self(o).LocalPosition.X, 0f, 0f, 0f),
        static (o, v) => Self(o).LocalPosition = Self(o).LocalPosition with { X = v.X },
        new Vector4(end, 0f, 0f, 0f),
        duration);

    public static Tween DOLocalMoveY(this Node node, float end, float duration) => Start(
        node,
        static o => new Vector4(Self(o).LocalPosition.Y, 0f, 0f, 0f),
        static (o, v) => Self(o).LocalPosition = Self(o).LocalPosition with { Y = v.X },
        new Vector4(end, 0f, 0f, 0f),
        duration);

    /// <summary>Moves the node's anchored position (its pivot relative to its anchors).</summary>
    public static Tween DOAnchorPos(this Node node, Vector2 end, float duration) => Start(
        node,
        static o => new Vector4(Self(o).AnchoredPosition, 0f, 0f),
        static (o, v) => Self(o).AnchoredPosition = new Vector2(v.X, v.Y),
        new Vector4(end, 0f, 0f),
        duration);

    public static Tween DOAnchorPosX(this Node node, float end, float duration) => Start(
        node,
        static o => new Vector4(Self(o).AnchoredPosition.X, 0f, 0f, 0f),
        static (o, v) => Self(o).AnchoredPosition = Self(o).AnchoredPosition with { X = v.X },
        new Vector4(end, 0f, 0f, 0f),
        duration);

    public static Tween DOAnchorPosY(this Node node, float end, float duration) => Start(
        node,
        static o => new Vector4(Self(o).AnchoredPosition.Y, 0f, 0f, 0f),
        static (o, v) => Self(o).AnchoredPosition = Self(o).AnchoredPosition with { Y = v.X },
        new Vector4(end, 0f, 0f, 0f),
        duration);
}
