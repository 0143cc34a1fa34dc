using System.Numerics;
using Corvane.Core;

namespace Corvane.Tweens;

public static partial class NodeTweenExtensions
{
    /// <summary>
    /// Turns the node's local Euler angles (degrees) to <paramref name="end"/>. By default each axis turns the
    /// shortest way and lands on the angle asked for; <see cref="RotateMode.FastBeyond360"/> turns through the
    /// angles as given, so a spin from 0 to −360 makes one full turn.
    /// </summary>
    public static Tween DOLocalRotate(this Node node, Vector3 end, float duration, RotateMode mode = RotateMode.Fast) => Rotation(
        Start(
            node,
            static o => new Vector4(Self(o).LocalEulerAngles, 0f),
            static (o, v) => Self(o).LocalEulerAngles = new Vector3(v.X, v.Y, v.Z),
            new Vector4(end, 0f),
            duration),
        mode);

    /// <summary>Turns the node in the screen plane (local z angle, degrees); see <see cref="DOLocalRotate"/> for the modes.</summary>
    public static Tween DOLocalRotateZ(this Node node, float end, float duration, RotateMode mode = RotateMode.Fast) => Rotation(
        Start(node, ReadAngleZ, WriteAngleZ, new Vector4(end, 0f, 0f, 0f), duration),
        mode);

    /// <summary>Turns the node about the vertical axis (local y angle, degrees), as a card flip does; see <see cref="DOLocalRotate"/> for the modes.</summary>
    public static Tween DOLocalRotateY(this Node node, float end, float duration, RotateMode mode = RotateMode.Fast) => Rotation(
        Start(
            node,
            static o => new Vector4(Self(o).LocalEulerAngles.Y, 0f, 0f, 0f),
            static (o, v) => Self(o).LocalEulerAngles = Self(o).LocalEulerAngles with { Y = v.X },
            new Vector4(end, 0f, 0f, 0f),
            duration),
        mode);

    /// <summary>
    /// Swings the local z angle around its start: over <paramref name="duration"/> a progress p runs from 0 to 1
    /// (linearly unless another ease is set) and the angle is start + sin(p × π × <paramref name="count"/>) ×
    /// <paramref name="strength"/> degrees; it ends at the start angle.
    /// </summary>
    public static Tween DOShakeRotateZ(this Node node, float strength, float count, float duration)
        => ManagerOf(node).StartShake(new ValueChannel(node, ReadAngleZ, WriteAngleZ, IsDestroyed), strength, count, duration, node);

    private static readonly Func<object, Vector4> ReadAngleZ = static o => new Vector4(Self(o).LocalEulerAngles.Z, 0f, 0f, 0f);

    private static readonly Action<object, Vector4> WriteAngleZ =
        static (o, v) => Self(o).LocalEulerAngles = Self(o).LocalEulerAngles with { Z = v.X };

    private static Tween Rotation(Tween tween, RotateMode mode)
    {
        tween.Resolve()?.IsShortestRotation = mode == RotateMode.Fast;
        return tween;
    }
}
