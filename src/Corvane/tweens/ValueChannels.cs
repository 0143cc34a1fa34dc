using System.Numerics;
using Corvane.Core;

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

    public static ValueChannel Of(Func<Color> getter, Action<Color> setter) => new(
        getter,
        static o => ToVector(((Func<Color>)o)()),
        setter,
        static (o, v) => ((Action<Color>)o)(ToColor(v)));

    public static Vector4 ToVector(Color color) => new(color.R, color.G, color.B, color.A);

    public static Color ToColor(Vector4 value) => new(value.X, value.Y, value.Z, value.W);
}
