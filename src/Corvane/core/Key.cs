namespace Corvane.Core;

/// <summary>The keys the engine and the game react to.</summary>
public enum Key
{
    /// <summary>The device back key; Escape on the desktop.</summary>
    Back,
    Enter,
    Space,
    Undo,
    Hint,
    NewGame,

    /// <summary>The help key; F1 on the desktop.</summary>
    Help,
    Left,
    Right,
    Up,
    Down,
}
