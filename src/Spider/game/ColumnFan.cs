using System.Numerics;
using Corvane.Core;
using Corvane.Tweens;

namespace Spider.Game;

/// <summary>Fans a column out so it fits the free height of the screen, squeezing the face-up spacing when it would not.</summary>
public sealed class ColumnFan(GameScene game)
{
    private const float FanMoveTime = 0.1f;
    private const float SqueezeTime = 0.2f;

    /// <summary>Free height of the safe area less its margins; 0 until first measured.</summary>
    private float _measuredHeight;

    /// <summary>Free height for a column: the safe area less its top and bottom margins, plus the panel's height while the panel is hidden.</summary>
    public float FreeHeight
    {
        get
        {
            if (_measuredHeight == 0 && game.Node.Find(BoardPaths.SafeArea) is { } safeArea)
            {
                _measuredHeight = safeArea.Size.Y
                    - MathF.Abs(safeArea.FindChild("Up")?.AnchoredPosition.Y ?? 0)
                    - MathF.Abs(safeArea.FindChild("Down")?.AnchoredPosition.Y ?? 0);
            }

            return game.tipInformation is { ActiveSelf: false } panel ? _measuredHeight + MathF.Abs(panel.Size.Y) : _measuredHeight;
        }
    }

    private float CardShadowHeight => game.IsVertical ? GameConfig.Shadow_Vertical_Height : GameConfig.Shadow_Horizontal_Height;

    /// <summary>Lays out a column so it fits the free height; <paramref name="animate"/> animates a squeeze.</summary>
    public void Fit(int column, bool animate)
    {
        if (!Poker_Stack.IsColumn(column))
        {
            return;
        }

        var stack = game.poker_stack_list[column];
        var cards = game.StackCards(column).Where(IsDrawnOnItsParent).ToList();
        var n = cards.Count;
        if (n == 0)
        {
            return;
        }

        var d = cards.Count(card => !card.Model.IsFaceUp);
        var free = FreeHeight;
        var up = game.FaceUpSpacing;
        var back = game.moveBack_Region;
        var shadow = game.ColumnShadow(stack);
        if (shadow is not null)
        {
            ShadowManager.SetHeight(shadow, 0);
        }

        var height = 0f;
        if (n == d || free > MathF.Abs((back * d) + (up * (n - d))))
        {
            var moved = false;
            foreach (var card in cards)
            {
                if (card.Item.Parent == Card.NoCard)
                {
                    card.Node.LocalPosition = GameConfig.Poker_Stack_Vector;
                    height += CardShadowHeight;
                    continue;
                }

                var target = card.Model.IsFaceUp && game.CardAt(card.Item.Parent) is { Model.IsFaceUp: true } ? up : back;
                if (MathF.Round(card.Node.LocalPosition.Y) != target)
                {
                    game.Track(card.Node.DOLocalMove(new Vector3(0, target, 0), FanMoveTime));
                    moved = true;
                }

                height += MathF.Abs(target);
            }

            if (moved)
            {
                game.Gate.Begin();
                game.Later(FanMoveTime, () =>
                {
                    ShowShadow(shadow, height);
                    game.Gate.End();
                });
            }
            else
            {
                ShowShadow(shadow, height);
            }

            return;
        }

        game.Gate.Begin();
        var squeezed = (free + (back * d)) / (n - d);
        foreach (var card in cards)
        {
            if (card.Item.Parent == Card.NoCard)
            {
                card.Node.LocalPosition = GameConfig.Poker_Stack_Vector;
                height += CardShadowHeight;
            }
            else if (game.CardAt(card.Item.Parent) is { Model.IsFaceUp: true })
            {
                var target = new Vector3(0, -squeezed, 0);
                if (animate)
                {
                    game.Track(card.Node.DOLocalMove(target, SqueezeTime));
                }
                else
                {
                    card.Node.LocalPosition = target;
                }

                height += squeezed;
            }
            else
            {
                card.Node.LocalPosition = new Vector3(0, back, 0);
                height += MathF.Abs(back);
            }
        }

        game.Later(SqueezeTime, () =>
        {
            ShowShadow(shadow, height);
            game.Gate.End();
        });
    }

    /// <summary>Re-fans every column.</summary>
    public void FitAll()
    {
        for (var column = Poker_Stack.FirstColumn; column <= Poker_Stack.LastColumn; column++)
        {
            Fit(column, true);
        }
    }

    private static void ShowShadow(Node? shadow, float height)
    {
        if (shadow is not null)
        {
            ShadowManager.SetHeight(shadow, height);
            shadow.SetActive(true);
        }
    }

    /// <summary>A card is drawn where its links say (not in flight on the board root).</summary>
    private bool IsDrawnOnItsParent(Poker card) => card.Node.Parent == game.LinkParentOf(card).Node;
}
