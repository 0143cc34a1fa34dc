namespace Spider.Logic;

/// <summary>
/// One of the 23 stack placeholders: 0..7 completed-run slots, 8..12 stock piles, 13..22 the ten columns.
/// </summary>
#pragma warning disable IDE1006
public sealed class Poker_Stack : Card
#pragma warning restore IDE1006
{
    /// <summary>First completed-run slot.</summary>
    public const int FirstSlot = 0;

    /// <summary>First stock pile.</summary>
    public const int FirstPile = 8;

    /// <summary>Last stock pile, dealt first.</summary>
    public const int LastPile = 12;

    /// <summary>Column 1.</summary>
    public const int FirstColumn = 13;

    /// <summary>Column 10.</summary>
    public const int LastColumn = 22;

    /// <summary>Number of stacks.</summary>
    public const int Count = 23;

    /// <summary>The stack index written into a deal record.</summary>
    public const int DealMarker = 23;

    public static bool IsColumn(int stack) => stack is >= FirstColumn and <= LastColumn;

    public static bool IsPile(int stack) => stack is >= FirstPile and <= LastPile;
}
