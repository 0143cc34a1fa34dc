using System.Numerics;
using Corvane.Core;
using Corvane.Tweens;
using Spider.Progress.Record;

namespace Spider.Game;

/// <summary>Where cards sit: offsets on the card or stack under them; the fanning, the areas and the pictures are their own classes.</summary>
public sealed partial class GameScene
{
    public const string EmptyColumnPicture = "image_paidi.png";

    /// <summary>
    /// Draws the chosen table background of the layout; when it has no picture, the player's own picture; when
    /// that is missing too, the first background of the catalogue. Then refreshes the watermark.
    /// </summary>
    public void SetBackGround() => _pictures.SetBackground();

    /// <summary>Face-up spacing of the layout.</summary>
    public float FaceUpSpacing => IsVertical ? GameConfig.Move_Region_Vertical_Offset : GameConfig.Move_Region_Horizontal_Offset;

    /// <summary>The stack a card belongs to.</summary>
    public Poker_Stack StackOf(Poker poker) => poker_stack_list[Math.Clamp(poker.Item.Stack, 0, Poker_Stack.Count - 1)];

    /// <summary>The card or stack a card lies on by its links.</summary>
    public Card LinkParentOf(Poker poker) => CardAt(poker.Item.Parent) is { } under ? under : StackOf(poker);

    /// <summary>The local offset of a card lying on <paramref name="parent"/>.</summary>
    public Vector3 OffsetOn(Card parent) => parent switch
    {
        Poker_Stack stack => Poker_Stack.IsColumn(stack.Item.Stack) ? GameConfig.Poker_Stack_Vector : Vector3.Zero,
        Poker card when !Poker_Stack.IsColumn(card.Item.Stack) => Vector3.Zero,
        Poker { Model.IsFaceUp: true } => new Vector3(0, FaceUpSpacing, 0),
        _ => new Vector3(0, moveBack_Region, 0),
    };

    /// <summary>Draws a card on its parent card, or on its stack when it lies directly on it, at its layout offset.</summary>
    public void SetPokerParentAndPosition(Poker poker)
    {
        var parent = LinkParentOf(poker);
        poker.Node.SetParent(parent.Node, keepWorldPosition: false);
        poker.Node.LocalPosition = poker.Item.Stack < Poker_Stack.FirstColumn ? Vector3.Zero : OffsetOn(parent);
        poker.Node.LocalEulerAngles = Vector3.Zero;
        poker.Node.LocalScale = Vector3.One;
    }

    /// <summary>The shadow element of a column: portrait, the shadow holder's child; landscape, the stack's own "Shadow".</summary>
    public Node? ColumnShadow(Poker_Stack stack)
    {
        var index = stack.Item.Stack;
        if (!Poker_Stack.IsColumn(index))
        {
            return stack.Node.FindChild(Poker.ShadowName);
        }

        if (!IsVertical)
        {
            return stack.Node.FindChild(Poker.ShadowName);
        }

        var holder = Node.Find(BoardPaths.ShadowManager);
        var child = index - Poker_Stack.FirstColumn;
        return holder is not null && child < holder.ChildCount ? holder.GetChild(child) : null;
    }

    /// <summary>Lays out a column so it fits the free height; <paramref name="animate"/> animates a squeeze.</summary>
    public void AutoShenSuoPoker(int column, bool animate) => _fan.Fit(column, animate);

    /// <summary>Re-fans every column.</summary>
    public void RefanAllColumns() => _fan.FitAll();

    /// <summary>Panel visibility and, in the landscape layout, the places of the completed-run area and the stock.</summary>
    public void SetDisplay() => _arrangement.ShowPanel();

    /// <summary>Mirrors the arrangement between left- and right-hand play.</summary>
    public void ChangeAreaPosition(bool isChange) => _arrangement.Mirror(isChange);

    /// <summary>Landscape: the completed-run area grows with the runs collected beyond three.</summary>
    public void SetAQu() => _arrangement.SizeCompletedArea();

    /// <summary>The board's world point under a window pixel.</summary>
    public Vector2 PointerWorld(Vector2 windowPixel)
    {
        var canvas = Node.GetComponentInChildren<Canvas>(includeInactive: true);
        var point = canvas?.WindowToCanvas(windowPixel) ?? windowPixel;
        if (canvas is null)
        {
            return point;
        }

        var world = canvas.Node.LocalToWorld(new Vector3(point, 0));
        return new Vector2(world.X, world.Y);
    }
}
