namespace Spider.Solver;

/// <summary>Queue order of positions: the higher score first, and among equal scores the one found last.</summary>
internal sealed class NodeOrder : IComparer<(int Score, int Index)>
{
    public static NodeOrder Instance { get; } = new();

    public int Compare((int Score, int Index) x, (int Score, int Index) y) =>
        x.Score != y.Score ? y.Score.CompareTo(x.Score) : y.Index.CompareTo(x.Index);
}
