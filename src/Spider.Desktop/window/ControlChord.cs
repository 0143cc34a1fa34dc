using Raylib_cs;

namespace Spider.Desktop.Window;

/// <summary>
/// Whether Control was held as a key went down. raylib reports a poll's key presses as a queue in the order
/// they arrived and the keys' state only as it stands when the poll ended, so a quick chord (Control down,
/// Z down, Z up, Control up, all between two polls) would find Control already up. Walking the queue in
/// order, Control counts as held from the moment it went down, or from the start when it was down as the
/// previous poll ended.
/// </summary>
internal sealed class ControlChord
{
    private bool _held;

    /// <summary>Starts reading one poll's queue.</summary>
    public void Begin() => _held = WasDownBeforePoll(KeyboardKey.LeftControl) || WasDownBeforePoll(KeyboardKey.RightControl);

    /// <summary>Takes the next key of the queue; true when Control was held as it went down.</summary>
    public bool Holds(KeyboardKey key)
    {
        if (key is KeyboardKey.LeftControl or KeyboardKey.RightControl)
        {
            _held = true;
        }

        return _held;
    }

    /// <summary>Down when the previous poll ended: down now without having been pressed, or released since.</summary>
    private static bool WasDownBeforePoll(KeyboardKey key) =>
        Raylib.IsKeyDown(key) ? !Raylib.IsKeyPressed(key) : Raylib.IsKeyReleased(key);
}
