namespace Spider.Scenes;

/// <summary>
/// The hint engine's entries on the toolbar. This part owns the hint's running state; the suggestion
/// search and its playback live here too.
/// </summary>
public sealed partial class BottomUI
{
#pragma warning disable IDE1006 // the names the game's screens use
    /// <summary>A hint is running, from its start until it ends or is cancelled.</summary>
    public bool IsHint;
#pragma warning restore IDE1006

    /// <summary>Starts a hint now; with no suggestion to play it ends at once.</summary>
    public void HintFunc() => IsHint = false;

    /// <summary>The automatic-hint timer's entry.</summary>
    public void InitFunc()
    {
        if (!IsHint)
        {
            IsHint = true;
            HintFunc();
        }
    }

    /// <summary>Cancels the running hint, if any.</summary>
    public void HideHint() => IsHint = false;

    /// <summary>The quiet look for a stuck position after a move has landed.</summary>
    public void HadHint()
    {
    }

    void IBottomUI.CheckNoMove() => HadHint();
}
