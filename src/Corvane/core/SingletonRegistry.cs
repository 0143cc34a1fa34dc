namespace Corvane.Core;

/// <summary>Forgets every single instance when an engine starts or stops, so runs never share them.</summary>
public static class SingletonRegistry
{
    private static readonly List<Action> Resets = [];
    private static readonly Lock Gate = new();

    /// <summary>Registers how to forget one kind of single instance; called once per kind.</summary>
    public static void Register(Action reset)
    {
        lock (Gate)
        {
            Resets.Add(reset);
        }
    }

    internal static void ResetAll()
    {
        Action[] resets;
        lock (Gate)
        {
            resets = [.. Resets];
        }

        foreach (var reset in resets)
        {
            reset();
        }
    }
}
