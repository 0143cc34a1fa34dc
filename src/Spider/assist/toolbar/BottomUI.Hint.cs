namespace Spider.Assist.Toolbar;

/// <summary>
/// The hint entries on the toolbar. The hint engine itself is the game screen's own, so the H key and the
/// automatic hint reach it without a toolbar; the hint button comes here.
/// </summary>
public sealed partial class BottomUI
{
    /// <summary>A hint is running, from its start until it ends or is cancelled.</summary>
    public bool IsHint => gameScene.Hints.IsHint;

    /// <summary>Starts a hint now, unless one runs, cards are moving or the game is not at play.</summary>
    public void HintFunc() => gameScene.Hints.HintFunc();

    /// <summary>The automatic-hint timer's entry.</summary>
    public void InitFunc() => gameScene.Hints.InitFunc();

    /// <summary>Cancels the running hint, if any.</summary>
    public void HideHint() => gameScene.Hints.HideHint();
}
