using Corvane.Core;

namespace Spider.Helpers;

/// <summary>List copying and random picking; every random choice comes from the shared random source.</summary>
public static class ListHelper
{
    public static List<T> Copy<T>(IReadOnlyList<T> list) => [.. list];

    public static void ForEvery<T>(IReadOnlyList<T> list, Action<T> action)
    {
        foreach (var item in list)
        {
            action(item);
        }
    }

    public static void ForEvery<T>(IReadOnlyList<T> list, Action<int, T> action)
    {
        for (var i = 0; i < list.Count; i++)
        {
            action(i, list[i]);
        }
    }

    /// <summary>A shuffled copy: repeatedly moves a random element of a working copy to the result. The input is not changed.</summary>
    public static List<T> RandomList<T>(IReadOnlyList<T> list) => TakeRandom(list, list.Count);

    /// <summary>
    /// <paramref name="number"/> distinct elements in random order; asking for more than the list holds gives
    /// every element.
    /// </summary>
    public static List<T> RandomGetElements<T>(IReadOnlyList<T> list, int number) => TakeRandom(list, Math.Clamp(number, 0, list.Count));

    private static List<T> TakeRandom<T>(IReadOnlyList<T> list, int number)
    {
        var remaining = Copy(list);
        var result = new List<T>(number);
        for (var taken = 0; taken < number; taken++)
        {
            var index = SharedRandom.Next(remaining.Count);
            result.Add(remaining[index]);
            remaining.RemoveAt(index);
        }

        return result;
    }
}
