using Corvane.Core;
using Raylib_cs;

namespace Spider.Desktop.Window;

/// <summary>The plain keys that reach the game as its own keys.</summary>
internal static class KeyMap
{
    public static Key? Find(KeyboardKey key) => key switch
    {
        KeyboardKey.Enter or KeyboardKey.KpEnter => Key.Enter,
        KeyboardKey.Space => Key.Space,
        KeyboardKey.H => Key.Hint,
        KeyboardKey.N or KeyboardKey.F2 => Key.NewGame,
        KeyboardKey.F1 => Key.Help,
        KeyboardKey.Left => Key.Left,
        KeyboardKey.Right => Key.Right,
        KeyboardKey.Up => Key.Up,
        KeyboardKey.Down => Key.Down,
        _ => null,
    };
}
