using Corvane.Core;
using Corvane.Platform;
using Raylib_cs;
using Spider.Desktop.Window;

namespace Spider.Desktop;

internal sealed partial class DesktopHost
{
    private readonly ControlChord _controlChord = new();

    /// <summary>
    /// Hands what the window reported in the last poll to the engine; true when a frame should follow.
    /// Called exactly once after every poll: raylib reports presses and releases as the difference between
    /// two polls, so reading twice would deliver a press twice and polling twice would lose one.
    /// </summary>
    private bool ReadEvents()
    {
        var changed = false;
        _controlChord.Begin();
        for (var key = Raylib.GetKeyPressed(); key != 0; key = Raylib.GetKeyPressed())
        {
            var withControl = _controlChord.Holds((KeyboardKey)key);
            switch ((KeyboardKey)key)
            {
                case KeyboardKey.Escape:
                    _heldInput.Press(Key.Back);
                    changed = true;
                    break;
                case KeyboardKey.Z when withControl:
                case KeyboardKey.Backspace:
                    _heldInput.Press(Key.Undo);
                    changed = true;
                    break;
                case var plain when !withControl && KeyMap.Find(plain) is { } mapped:
                    _heldInput.Press(mapped);
                    changed = true;
                    break;
                case KeyboardKey.F11:
                    _window.ToggleFullscreen();
                    _windowChanged = changed = true;
                    break;
            }
        }

        if (Raylib.IsFileDropped())
        {
            var at = Raylib.GetMousePosition() * _window.PixelsPerUnit;
            foreach (var path in Raylib.GetDroppedFiles())
            {
                DropFile(path, at);
            }

            changed = true;
        }

        var windowChanged = _lifecycle.Read(ApplicationLifecycle.Get()) | Raylib.IsWindowResized();
        _windowChanged |= windowChanged;
        return _pointer.Read(_heldInput, _window.PixelsPerUnit, _window.PixelSize) | changed | windowChanged;
    }
}
