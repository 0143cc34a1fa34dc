using System.Numerics;

namespace Corvane.Tweens;

/// <summary>
/// How a tween reads and writes the value it animates. Every value travels as a <see cref="Vector4"/>
/// (a float in X, a 2D vector in XY, a 3D vector in XYZ, a colour in XYZW), so one tween class serves
/// every value type. The accessors are meant to be static lambdas over the target objects, so building
/// a channel costs no allocation.
/// </summary>
internal readonly struct ValueChannel(
    object reader,
    Func<object, Vector4> read,
    object writer,
    Action<object, Vector4> write,
    Func<object, bool>? isGone = null)
{
    /// <summary>A channel that reads and writes the same target.</summary>
    public ValueChannel(object target, Func<object, Vector4> read, Action<object, Vector4> write, Func<object, bool>? isGone = null)
        : this(target, read, target, write, isGone)
    {
    }

    public Vector4 Read() => read(reader);

    public void Write(Vector4 value) => write(writer, value);

    /// <summary>True when the animated object no longer exists, so the tween should end quietly.</summary>
    public bool IsGone => isGone is not null && isGone(reader);
}
