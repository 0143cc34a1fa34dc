using Corvane.Core;
using Spider.Game.Model;

namespace Spider.Game;

/// <summary>
/// One of the 23 stack placeholders: 0..7 completed-run slots, 8..12 stock piles, 13..22 the ten columns.
/// </summary>
public sealed class Poker_Stack : Card
{
    /// <summary>First completed-run slot.</summary>
    public const int FirstSlot = BoardModel.FirstSlot;

    /// <summary>First stock pile.</summary>
    public const int FirstPile = BoardModel.FirstPile;

    /// <summary>Last stock pile, dealt first.</summary>
    public const int LastPile = BoardModel.LastPile;

    /// <summary>Column 1.</summary>
    public const int FirstColumn = BoardModel.FirstColumn;

    /// <summary>Column 10.</summary>
    public const int LastColumn = BoardModel.LastColumn;

    /// <summary>Number of stacks.</summary>
    public const int Count = BoardModel.StackCount;

    /// <summary>The stack index written into a deal record.</summary>
    public const int DealMarker = 23;

    private BoardStack _model = new();

    /// <summary>The stack this object draws in the plain board.</summary>
    public BoardStack Model => _model;

    public override BoardItem Item => _model;

    public static bool IsColumn(int stack) => BoardModel.IsColumn(stack);

    public static bool IsPile(int stack) => BoardModel.IsPile(stack);

    protected override void OnCloned(CloneMap map)
    {
        base.OnCloned(map);
        _model = new BoardStack { Stack = _model.Stack, Child = _model.Child, Parent = _model.Parent, Place = _model.Place };
    }

    /// <summary>Makes this object draw <paramref name="stack"/> of a plain board.</summary>
    public void Bind(BoardStack stack) => _model = stack;
}
