namespace Spider.Solver;

/// <summary>A flag one thread raises to stop work other threads check it in; it cannot be lowered again.</summary>
internal sealed class StopFlag
{
    private volatile bool _raised;

    public bool IsRaised => _raised;

    public void Raise() => _raised = true;
}
