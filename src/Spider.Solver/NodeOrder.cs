namespace Spider.Solver;

/// <summary>Queue order of positions: the higher priority first, and among equal priorities the one found last.</summary>
internal sealed class NodeOrder : IComparer<(int Priority, int Index)>
{
    public static NodeOrder Instance { get; } = new();

    public int Compare((int Priority, int Index) x, (int Priority, int Index) y) =>
        x.Priority != y.Priority ? y.Priority.CompareTo(x.Priority) : y.Index.CompareTo(x.Index);
}
