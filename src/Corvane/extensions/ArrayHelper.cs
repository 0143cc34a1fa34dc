namespace Corvane.Extensions;

public static class ArrayHelper
{
    /// <summary>The first element meeting <paramref name="condition"/>, or the default when none does.</summary>
    public static T? Find<T>(T[] array, Func<T, bool> condition)
    {
        foreach (var item in array)
        {
            if (condition(item))
            {
                return item;
            }
        }

        return default;
    }
}
