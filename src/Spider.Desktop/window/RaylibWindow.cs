using System.Numerics;
using Raylib_cs;
using Spider.Desktop.Hosting;

namespace Spider.Desktop.Window;

/// <summary>
/// The native window: opened hidden, sized and placed (the size asked for, else the remembered
/// placement, else a portrait window fitting the monitor), then shown. Sizes given to the engine are
/// framebuffer pixels, which differ from window units on high-DPI screens.
/// </summary>
internal sealed class RaylibWindow : IDisposable
{
    public const string Title = "Spider";

    private WindowPlacement _windowed;

    public RaylibWindow((int Width, int Height)? requestedSize, WindowPlacement? remembered)
    {
        if (X11Display.Problem() is { } problem)
        {
            throw new WindowUnavailableException(problem);
        }

        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        // No multisampling: edges of sprites are smoothed by bilinear filtering of their transparent
        // borders, and with a software renderer multisampling doubles the cost of every frame.
        // Always running: raylib would otherwise block in every poll while the window is minimised, and the
        // host decides itself when to wait.
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.HighDpiWindow | ConfigFlags.VSyncHint | ConfigFlags.HiddenWindow
            | ConfigFlags.AlwaysRunWindow);
        SoftwareRendererThreads.CapBeforeContext();
        Raylib.InitWindow(requestedSize?.Width ?? 540, requestedSize?.Height ?? 960, Title);
        if (!Raylib.IsWindowReady())
        {
            throw new WindowUnavailableException("Cannot open a window: OpenGL could not be started on this display.");
        }

        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetWindowMinSize(WindowPlacement.MinimumSide, WindowPlacement.MinimumSide);
        WindowIcon.Set(Path.Combine(AppContext.BaseDirectory, "icons"));

        var monitor = Raylib.GetCurrentMonitor();
        var monitorPosition = Raylib.GetMonitorPosition(monitor);
        int monitorX = (int)monitorPosition.X, monitorY = (int)monitorPosition.Y;
        int monitorWidth = Raylib.GetMonitorWidth(monitor), monitorHeight = Raylib.GetMonitorHeight(monitor);
        if (monitorWidth < 64 || monitorHeight < 64)
        {
            (monitorWidth, monitorHeight) = (1080, 1920);
        }

        _windowed = requestedSize is { } size
            ? new WindowPlacement(monitorX + ((monitorWidth - size.Width) / 2), monitorY + ((monitorHeight - size.Height) / 2), size.Width, size.Height)
            : remembered?.FitTo(monitorX, monitorY, monitorWidth, monitorHeight) ?? WindowPlacement.FirstStart(monitorX, monitorY, monitorWidth, monitorHeight);
        Raylib.SetWindowSize(_windowed.Width, _windowed.Height);
        Raylib.SetWindowPosition(Math.Max(monitorX, _windowed.X), Math.Max(monitorY, _windowed.Y));
        Raylib.ClearWindowState(ConfigFlags.HiddenWindow);
    }

    public bool IsReady => Raylib.IsWindowReady();

    /// <summary>Framebuffer size in pixels: what the engine draws into.</summary>
    public Vector2 PixelSize => new(Math.Max(1, Raylib.GetRenderWidth()), Math.Max(1, Raylib.GetRenderHeight()));

    /// <summary>Framebuffer pixels per window unit.</summary>
    public Vector2 PixelsPerUnit
    {
        get
        {
            var units = new Vector2(Math.Max(1, Raylib.GetScreenWidth()), Math.Max(1, Raylib.GetScreenHeight()));
            return PixelSize / units;
        }
    }

    public float Dpi => 96f * Raylib.GetWindowScaleDPI().Y;

    public bool IsFullscreen => Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode);

    public void ToggleFullscreen()
    {
        if (!IsFullscreen)
        {
            _windowed = CurrentPlacement();
        }

        Raylib.ToggleBorderlessWindowed();
    }

    /// <summary>The last windowed (not fullscreen) size and place.</summary>
    public WindowPlacement Placement => IsFullscreen ? _windowed : CurrentPlacement();

    public void Dispose() => Raylib.CloseWindow();

    private static WindowPlacement CurrentPlacement()
    {
        var position = Raylib.GetWindowPosition();
        return new WindowPlacement((int)position.X, (int)position.Y, Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
    }
}
