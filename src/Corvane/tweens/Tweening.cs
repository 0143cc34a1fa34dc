using System.Numerics;
using Corvane.Core;

namespace Corvane.Tweens;

/// <summary>Static entry points on the running engine's <see cref="TweenManager"/>.</summary>
public static class Tweening
{
    private static TweenManager Manager => Engine.Current.Tweens;

    public static Tween To(Func<float> getter, Action<float> setter, float end, float duration)
        => Manager.To(getter, setter, end, duration);

    public static Tween To(Func<Vector2> getter, Action<Vector2> setter, Vector2 end, float duration)
        => Manager.To(getter, setter, end, duration);

    public static Tween To(Func<Vector3> getter, Action<Vector3> setter, Vector3 end, float duration)
        => Manager.To(getter, setter, end, duration);

    public static Tween To(Func<Color> getter, Action<Color> setter, Color end, float duration)
        => Manager.To(getter, setter, end, duration);

    public static Sequence Sequence() => Manager.Sequence();

    /// <inheritdoc cref="TweenManager.Kill(object, bool)"/>
    public static int Kill(object id, bool complete = false) => Manager.Kill(id, complete);

    /// <inheritdoc cref="TweenManager.IsTweening(object)"/>
    public static bool IsTweening(object id) => Manager.IsTweening(id);
}
