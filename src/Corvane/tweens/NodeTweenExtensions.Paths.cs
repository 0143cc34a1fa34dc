using System.Numerics;
using Corvane.Core;

namespace Corvane.Tweens;

public static partial class NodeTweenExtensions
{
    /// <summary>The number of samples per curved segment used to measure a path.</summary>
    public const int DefaultPathResolution = 10;

    /// <summary>
    /// Moves the node from where it is when the tween starts through world-space <paramref name="waypoints"/>,
    /// at constant speed along the path. The waypoints are copied.
    /// </summary>
    public static Tween DOPath(
        this Node node,
        ReadOnlySpan<Vector3> waypoints,
        float duration,
        PathType type = PathType.Linear,
        int resolution = DefaultPathResolution)
        => ManagerOf(node).StartPath(
            new ValueChannel(
                node,
                static o => new Vector4(Self(o).Position, 0f),
                static (o, v) => Self(o).Position = new Vector3(v.X, v.Y, v.Z),
                IsDestroyed),
            waypoints,
            type,
            resolution,
            duration,
            node);

    /// <summary>Like <see cref="DOPath"/> with waypoints in the parent's space.</summary>
    public static Tween DOLocalPath(
        this Node node,
        ReadOnlySpan<Vector3> waypoints,
        float duration,
        PathType type = PathType.Linear,
        int resolution = DefaultPathResolution)
        => ManagerOf(node).StartPath(
            new ValueChannel(
                node,
                static o => new Vector4(Self(o).LocalPosition, 0f),
                static (o, v) => Self(o).LocalPosition = new Vector3(v.X, v.Y, v.Z),
                IsDestroyed),
            waypoints,
            type,
            resolution,
            duration,
            node);
}
