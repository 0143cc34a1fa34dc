using Corvane.Core;
using Corvane.Platform;
using Raylib_cs;

namespace Spider.Desktop;

internal sealed partial class DesktopHost
{
    /// <summary>Hands what the window reported since the last poll to the engine; true when a frame should follow.</summary>
    private bool ReadEvents()
    {
        var changed = false;
        for (var key = Raylib.GetKeyPressed(); key != 0; key = Raylib.GetKeyPressed())
        {
            switch ((KeyboardKey)key)
            {
                case KeyboardKey.Escape:
                    _heldInput.Press(Key.Back);
                    changed = true;
                    break;
                case KeyboardKey.Z when Raylib.IsKeyDown(KeyboardKey.LeftControl) || Raylib.IsKeyDown(KeyboardKey.RightControl):
                case KeyboardKey.Backspace:
                    _heldInput.Press(Key.Undo);
                    changed = true;
                    break;
                case KeyboardKey.H:
                    _heldInput.Press(Key.Hint);
                    changed = true;
                    break;
                case KeyboardKey.F2:
                    _heldInput.Press(Key.NewGame);
                    changed = true;
                    break;
                case KeyboardKey.F11:
                    _window.ToggleFullscreen();
                    _windowChanged = changed = true;
                    break;
            }
        }

        var windowChanged = _lifecycle.Read(ApplicationLifecycle.Get()) | Raylib.IsWindowResized();
        _windowChanged |= windowChanged;
        return _pointer.Read(_heldInput, _window.PixelsPerUnit, _window.PixelSize) | changed | windowChanged;
    }
}
