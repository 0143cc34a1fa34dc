using Corvane.Core;
using Corvane.Tweens;

namespace Corvane.Extensions;

/// <summary>Reaching a screen's elements by their path, and the two tween presets screens use.</summary>
public static class TransformExtension
{
    /// <summary>
    /// Finds the descendant at <paramref name="path"/> (names joined by "/"); when it is found and carries a
    /// T, calls <paramref name="action"/> with it. Answers whether the descendant was found.
    /// </summary>
    public static bool FindType<T>(this Node element, string path, Action<T>? action)
        where T : class
    {
        var found = element.Find(path);
        if (found is null)
        {
            return false;
        }

        if (found.GetComponent<T>() is { } component)
        {
            action?.Invoke(component);
        }

        return true;
    }

    /// <summary>The same as the path form, on the element itself.</summary>
    public static bool FindType<T>(this Node element, Action<T>? action)
        where T : class => element.FindType(string.Empty, action);

    /// <summary>Finds the descendant at <paramref name="path"/> and gives its T, or none; answers whether the descendant was found.</summary>
    public static bool FindType<T>(this Node element, string path, out T? result)
        where T : class
    {
        var found = element.Find(path);
        result = found?.GetComponent<T>();
        return found is not null;
    }

    /// <summary>The element's own T, or none.</summary>
    public static bool FindType<T>(this Node element, out T? result)
        where T : class => element.FindType(string.Empty, out result);

    /// <summary>A 0.3 s squash of x and y scale: (0.95, 1.05), (1.05, 0.95), then (1, 1), 0.1 s each.</summary>
    public static Sequence DOBreathe(Node element) => element.DOBreathe();

    /// <summary>Swings the z rotation by sin(p × π × <paramref name="count"/>) × <paramref name="strength"/> degrees over <paramref name="duration"/>, ending where it started.</summary>
    public static Tween DOShakeRotateZ(Node element, float strength, float count, float duration) =>
        element.DOShakeRotateZ(strength, count, duration);
}
