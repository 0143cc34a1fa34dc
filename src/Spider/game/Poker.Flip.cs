using Corvane.Tweens;

namespace Spider.Game;

public sealed partial class Poker
{
    /// <summary>
    /// Turns a face-down card face up: its width closes, the face is drawn, its width opens again.
    /// <paramref name="doMagic"/> leaves the column's shadow alone. <paramref name="done"/> runs when the
    /// card shows its face (at once when it already did).
    /// </summary>
    public void FlipPoker(bool doMagic, Action? done = null)
    {
        if (Model.IsFaceUp)
        {
            done?.Invoke();
            return;
        }

        Model.IsFaceUp = true;
        isFliping = true;
        Turn(showFlipShadow: !doMagic, Set_Poker_Texture, () =>
        {
            isFliping = false;
            done?.Invoke();
        });
    }

    /// <summary>Turns a face-up card face down with the same two-half animation.</summary>
    public void FlipBack(Action? done = null)
    {
        Model.IsFaceUp = false;
        isFliping = true;
        Turn(showFlipShadow: true, Set_Poker_Texture, () =>
        {
            isFliping = false;
            done?.Invoke();
        });
    }

    private void Turn(bool showFlipShadow, Action drawSide, Action finished)
    {
        var game = Game;
        var column = game?.StackOf(this);
        if (showFlipShadow && column is not null)
        {
            ShadowManager.Get().SetShadow(column, true);
        }

        game?.Track(Node.DOScaleX(0, GameConfig.Game_Poker_Flip_Time).OnComplete(() =>
        {
            drawSide();
            game.Track(Node.DOScaleX(1, GameConfig.Game_Poker_Flip_Time).OnComplete(() =>
            {
                if (showFlipShadow && column is not null)
                {
                    ShadowManager.Get().SetShadow(column, false);
                }

                finished();
            }));
        }));
    }
}
