using System.Numerics;
using Raylib_cs;

namespace Spider.Desktop.Window;

/// <summary>
/// Turns the left mouse button into the engine's one finger, in framebuffer pixels clamped to the window,
/// and the wheel (or a touchpad's scrolling) into scroll notches at the pointer. A click that came and went
/// between two polls is seen only in X's raw click count, and is replayed; the notches of a quick spin that
/// raylib folds into one are taken from X's raw count too.
/// </summary>
internal sealed class PointerBridge(RawPointerCounter rawPointer)
{
    private readonly WheelTally _wheel = new();
    private Vector2 _last = new(float.NaN);
    private int _clicksNotSeen;

    /// <summary>Queues what the mouse did since the last poll; true when anything was queued.</summary>
    public bool Read(HeldInput input, Vector2 pixelsPerUnit, Vector2 pixelSize)
    {
        var position = Clamp(Raylib.GetMousePosition() * pixelsPerUnit, pixelSize);
        var queued = false;
        var pressed = Raylib.IsMouseButtonPressed(MouseButton.Left);
        var released = Raylib.IsMouseButtonReleased(MouseButton.Left);
        var down = Raylib.IsMouseButtonDown(MouseButton.Left);

        // The raw count is read after raylib's poll, so it is never behind it: a click raylib saw whole is
        // matched by its release, and one it missed leaves the button up with the count ahead.
        var onWindow = Raylib.IsCursorOnScreen();
        rawPointer.FollowScrolling(onWindow);
        var (clicks, notches) = rawPointer.Take();
        if (onWindow)
        {
            _clicksNotSeen += clicks;
        }

        if (released)
        {
            _clicksNotSeen = Math.Max(0, _clicksNotSeen - 1);
        }
        else if (!pressed && !down && _clicksNotSeen > 0)
        {
            _clicksNotSeen--;
            pressed = released = true;
        }

        if (position != _last && (onWindow || down || released))
        {
            input.PointerMove(position);
            queued = true;
        }

        _last = position;

        // The wheel's turns since the last poll, before any press of the same poll, in the order they came.
        var wheel = _wheel.Turned(Raylib.GetMouseWheelMoveV(), onWindow ? notches : Vector2.Zero);
        if (wheel != Vector2.Zero && onWindow)
        {
            input.Scroll(position, wheel);
            queued = true;
        }

        if (pressed)
        {
            input.PointerDown(position);
            queued = true;
        }

        if (released)
        {
            input.PointerUp(position);
            queued = true;
        }

        return queued;
    }

    public static Vector2 Clamp(Vector2 position, Vector2 pixelSize) => new(
        Math.Clamp(position.X, 0f, pixelSize.X - 1f),
        Math.Clamp(position.Y, 0f, pixelSize.Y - 1f));
}
