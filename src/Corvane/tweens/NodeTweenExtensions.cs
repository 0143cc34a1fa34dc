using System.Numerics;
using Corvane.Core;

namespace Corvane.Tweens;

/// <summary>
/// Tweens of a node's transform. Each verb starts a tween on the node's engine (or the running engine for a
/// node outside one) that reads its start value when it starts; a tween whose node is destroyed ends quietly.
/// </summary>
public static partial class NodeTweenExtensions
{
    private static readonly Func<object, bool> IsDestroyed = static o => ((Node)o).IsDestroyed;

    /// <summary>Kills the tweens started on this node (not those of its components); answers how many.</summary>
    public static int DOKill(this Node node, bool complete = false) => ManagerOf(node).KillTarget(node, complete);

    private static TweenManager ManagerOf(Node node) => node.Engine?.Tweens ?? Engine.Current.Tweens;

    private static Tween Start(Node node, Func<object, Vector4> read, Action<object, Vector4> write, Vector4 end, float duration)
        => ManagerOf(node).Start(new ValueChannel(node, read, write, IsDestroyed), end, duration, node);

    private static Node Self(object target) => (Node)target;
}
