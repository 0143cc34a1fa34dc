using System.Numerics;
using Corvane.Core;
using Spider.Progress.Record;
using Spider.Progress.Themes;

namespace Spider.Game;

/// <summary>
/// Sizes the soft shadows of the board: one behind each column, one behind a moving card's pile, one behind
/// the stock and one behind the completed-run area. The board is the game screen that last said it is shown.
/// </summary>
public sealed class ShadowManager : SingletonClass<ShadowManager>
{
    private GameScene? Game { get; set; }

    /// <summary>Sizes the shadows of <paramref name="game"/>'s board from now on.</summary>
    public void Use(GameScene game) => Game = game;

    /// <summary>Stops sizing shadows on <paramref name="game"/>'s board, when it is the one in use.</summary>
    public void Forget(GameScene game)
    {
        if (Game == game)
        {
            Game = null;
        }
    }

    private static float CardShadowHeight(GameScene game) =>
        game.IsVertical ? GameConfig.Shadow_Vertical_Height : GameConfig.Shadow_Horizontal_Height;

    private static float CardShadowWidth(GameScene game) =>
        game.IsVertical ? GameConfig.Shadow_Vertical_Weight : GameConfig.Shadow_Horizontal_Weight;

    /// <summary>Sizes a column's shadow to its cards; <paramref name="isFlip"/> while its top card turns.</summary>
    public void SetShadow(Poker_Stack tf, bool isFlip)
    {
        if (Game is not { } game || game.ColumnShadow(tf) is not { } shadow)
        {
            return;
        }

        var cards = game.StackCards(tf.Item.Stack);
        var n = cards.Count;
        shadow.SetActive(n > 0);
        if (n == 0)
        {
            return;
        }

        var b = GetRealBackPokerCount(tf);
        var c = b + 1 < n ? cards[b + 1].Node.LocalPosition.Y : 0f;
        var h = CardShadowHeight(game);
        var back = game.moveBack_Region;
        float height;
        if (isFlip)
        {
            height = n == 1 ? 0 : h - (back * (b - 2));
        }
        else
        {
            var e = Math.Max(0, n - b - 1);
            height = e == 0 ? h - (back * (n - 1)) : h - (c * e) - (back * b);
        }

        SetHeight(shadow, height);
    }

    /// <summary>Sizes a column's shadow as a drag begins, the dragged cards already lifted off.</summary>
    public void SettingShadow(Poker_Stack tf)
    {
        if (Game is not { } game || game.ColumnShadow(tf) is not { } shadow)
        {
            return;
        }

        if (shadow.GetComponent<Image>() is { Sprite: null } image)
        {
            image.Sprite = BoardServices.Sprites(ThemeData.Instance.FrontType.name + "/" + Poker.ShadowPicture);
        }

        shadow.SetActive(true);
        // The dragged pile still belongs to the column by its links until it is dropped; the shadow is of the rest.
        var cards = game.StackCards(tf.Item.Stack).TakeWhile(card => card != game.Drag.Held).ToList();
        var n = cards.Count;
        var a = cards.Count(card => !card.Model.IsFaceUp);
        var height = 0f;
        if (n > 0)
        {
            height = CardShadowHeight(game);
            if (a == 0 && n >= 2)
            {
                height += -cards[1].Node.LocalPosition.Y * (n - 1);
            }
            else if (a > 0 && n != 1)
            {
                height += (-game.moveBack_Region * a) - (cards[^1].Node.LocalPosition.Y * (n - a - 1));
            }
        }

        SetHeight(shadow, height);
    }

    /// <summary>Sizes a face-up card's own shadow so it covers the pile that moves with it.</summary>
    public void SetPokerShadow(Poker tf)
    {
        if (Game is not { } game || !tf.Model.IsFaceUp || tf.Node.FindChild(Poker.ShadowName) is not { } shadow)
        {
            return;
        }

        var pile = game.Pile(tf);
        shadow.SetActive(true);
        SetHeight(shadow, CardShadowHeight(game) - (pile[^1].Node.LocalPosition.Y * (pile.Count - 1)));
    }

    /// <summary>Shows an object's "Shadow" at the size of one card.</summary>
    public void ResetShadow(Card tf)
    {
        if (Game is not { } game || tf.Node.FindChild(Poker.ShadowName) is not { } shadow)
        {
            return;
        }

        shadow.SetActive(true);
        shadow.SizeDelta = new Vector2(CardShadowWidth(game), CardShadowHeight(game));
    }

    /// <summary>Hides the shadow of a column or of a card.</summary>
    public void DeleteShadow(Card tf)
    {
        if (tf is Poker_Stack stack && Game?.ColumnShadow(stack) is { } columnShadow)
        {
            columnShadow.SetActive(false);
        }
        else
        {
            tf.Node.FindChild(Poker.ShadowName)?.SetActive(false);
        }
    }

    /// <summary>Sizes the stock's shadow to the number of piles left.</summary>
    public void SetSendAreaShadow()
    {
        if (Game is not { } game || game.poker_stack_list[Poker_Stack.FirstPile].Node.FindChild(Poker.ShadowName) is not { } shadow)
        {
            return;
        }

        if (shadow.GetComponent<Image>() is { } image)
        {
            image.Color = image.Color with { A = 0 };
        }

        var k = Enumerable.Range(Poker_Stack.FirstPile, 5).Count(pile => game.poker_stack_list[pile].Item.Child != Card.NoCard);
        if (k == 0)
        {
            return;
        }

        shadow.SetActive(true);
        if (game.IsVertical)
        {
            var leftHand = GameData.CurrentGameData.IsLeftHand;
            shadow.SizeDelta = new Vector2(CardShadowWidth(game), CardShadowHeight(game));
            shadow.Pivot = new Vector2(leftHand ? 0 : 1, 0.5f);
            shadow.AnchoredPosition = new Vector2(leftHand ? -60 : 60, shadow.AnchoredPosition.Y);
            shadow.SizeDelta = new Vector2(118 + (22 * (k - 1)), shadow.SizeDelta.Y);
        }
        else
        {
            SetHeight(shadow, 226 + (15 * (k - 1)));
        }
    }

    /// <summary>Sizes the completed-run area's shadow to the number of runs collected.</summary>
    public void SetAQuShadow()
    {
        if (Game is not { } game || game.poker_stack_list[0].Node.FindChild(Poker.ShadowName) is not { } shadow)
        {
            return;
        }

        shadow.SetActive(false);
        var k = Enumerable.Range(0, Poker_Stack.FirstPile).Count(slot => game.poker_stack_list[slot].Item.Child != Card.NoCard);
        if (k == 0)
        {
            return;
        }

        shadow.SetActive(true);
        if (game.IsVertical)
        {
            shadow.SizeDelta = new Vector2(119 + (35 * (k - 1)), shadow.SizeDelta.Y);
        }
        else
        {
            SetHeight(shadow, 226 + (48 * (k - 1)));
        }
    }

    /// <summary>The face-down cards from the bottom of a column (or from a card) up to the first face-up card.</summary>
    public int GetRealBackPokerCount(Card tf)
    {
        if (Game is not { } game)
        {
            return 0;
        }

        var cards = tf is Poker card ? game.Pile(card) : game.StackCards(tf.Item.Stack);
        var count = 0;
        while (count < cards.Count && !cards[count].Model.IsFaceUp)
        {
            count++;
        }

        return count;
    }

    internal static void SetHeight(Node shadow, float height) => shadow.SizeDelta = new Vector2(shadow.SizeDelta.X, height);
}
