namespace Corvane.Extensions;

public static class NormalExtensions
{
    /// <summary>The first element meeting <paramref name="match"/>, or the default when none does.</summary>
    public static T? Find<T>(this IEnumerable<T> sequence, Func<T, bool> match)
    {
        foreach (var item in sequence)
        {
            if (match(item))
            {
                return item;
            }
        }

        return default;
    }

    /// <summary>When <paramref name="value"/> is present, calls <paramref name="action"/> with it and answers true.</summary>
    public static bool HasVaule<T>(this T? value, Action<T>? action = null)
        where T : class
    {
        if (value is null)
        {
            return false;
        }

        action?.Invoke(value);
        return true;
    }

    /// <summary>Gives <paramref name="value"/> back as <paramref name="result"/> and answers whether it is present.</summary>
    public static bool HasVaule<T>(this T? value, out T? result)
        where T : class
    {
        result = value;
        return value is not null;
    }
}
