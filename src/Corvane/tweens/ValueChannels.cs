using System.Numerics;

namespace Corvane.Tweens;

/// <summary>Channels over a caller's getter and setter delegates.</summary>
internal static class ValueChannels
{
    public static ValueChannel Of(Func<float> getter, Action<float> setter) => new(
        getter,
        static o => new Vector4(((Func<float>)o)(), 0f, 0f, 0f),
        setter,
        static (o, v) => ((Action<float>)o)(v.X));

    public static ValueChannel Of(Func<Vector2> getter, Action<Vector2> setter) => new(
        getter,
        static o => new Vector4(((Func<Vector2>)o)(), 0f, 0f),
        setter,
        static (o, v) => ((Action<Vector2>)o)(new Vector2(v.X, v.Y)));

    public static ValueChannel Of(Func<Vector3> getter, Action<Vector3> setter) => new(
        getter,
        static o => new Vector4(((Func<Vector3>)o)(), 0f),
        setter,
        static (o, v) => ((Action<Vector3>)o)(new Vector3(v.X, v.Y, v.Z)));

    public static ValueChannel Of(Func<Vector4> getter, Action<Vector4> setter) => new(
        getter,
        static o => ((Func<Vector4>)o)(),
        setter,
        static (o, v) => ((Action<Vector4>)o)(v));
}
