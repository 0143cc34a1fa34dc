namespace Spider.Assist.Hint;

/// <summary>
/// One suggested move: the source card (the cards on it move with it), its rank (lower is better) and a
/// tie-break weight (higher wins). Shared by reference: one candidate may stand under two targets.
/// </summary>
public sealed class InitPriority(int number, HintSpot current, int keyChildCount)
{
    public int priorityNumber = number;
    public readonly HintSpot currentTF = current;
    public readonly int key_childCount = keyChildCount;
}
