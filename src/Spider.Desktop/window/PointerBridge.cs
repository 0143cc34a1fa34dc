using System.Numerics;
using Raylib_cs;

namespace Spider.Desktop.Window;

/// <summary>Turns the left mouse button into the engine's one finger, in framebuffer pixels clamped to the window.</summary>
internal sealed class PointerBridge
{
    private Vector2 _last = new(float.NaN);

    /// <summary>Queues what the mouse did since the last poll; true when anything was queued.</summary>
    public bool Read(HeldInput input, Vector2 pixelsPerUnit, Vector2 pixelSize)
    {
        var position = Clamp(Raylib.GetMousePosition() * pixelsPerUnit, pixelSize);
        var queued = false;
        var pressed = Raylib.IsMouseButtonPressed(MouseButton.Left);
        var released = Raylib.IsMouseButtonReleased(MouseButton.Left);
        if (position != _last && (Raylib.IsCursorOnScreen() || Raylib.IsMouseButtonDown(MouseButton.Left) || released))
        {
            input.PointerMove(position);
            queued = true;
        }

        _last = position;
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
