using System.Numerics;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Spider.Desktop.Rendering;

/// <summary>
/// Shows the back buffer in the window. Where the GL driver can copy part of the back buffer to the window
/// (GLX's MESA_copy_sub_buffer, which Mesa offers), a frame changed only in part shows only its damaged
/// rectangles: with a software renderer a whole-window swap costs as much as drawing the window, so a card
/// moving over a still board would otherwise pay for every pixel each frame. Such a window is swapped only at a
/// new size, whole frames included: copying leaves the back buffer as it was, so it keeps the last frame and
/// each frame need only redraw its own rectangles into it. A driver without the extension swaps the buffers.
/// </summary>
internal sealed unsafe class WindowPresenter
{
    private const string GlLibrary = "libGL.so.1";
    private const string CopySubBufferExtension = "GLX_MESA_copy_sub_buffer";

    private readonly nint _display;
    private readonly delegate* unmanaged<nint> _currentDrawable;
    private readonly delegate* unmanaged<nint, nint, int, int, int, int, void> _copySubBuffer;
    private Vector2 _shownSize;

    private WindowPresenter(nint display, delegate* unmanaged<nint> currentDrawable, delegate* unmanaged<nint, nint, int, int, int, int, void> copySubBuffer)
    {
        _display = display;
        _currentDrawable = currentDrawable;
        _copySubBuffer = copySubBuffer;
    }

    /// <summary>Whether a frame can be shown in part; false means every frame swaps whole.</summary>
    public bool ShowsInPart => _copySubBuffer != null;

    /// <summary>The presenter for the window's current GL context (call once the window is open).</summary>
    public static WindowPresenter ForCurrentContext(bool allowPartial)
    {
        if (!allowPartial || !OperatingSystem.IsLinux() || !NativeLibrary.TryLoad(GlLibrary, out var gl)
            || !NativeLibrary.TryGetExport(gl, "glXGetCurrentDisplay", out var getDisplay)
            || !NativeLibrary.TryGetExport(gl, "glXGetCurrentDrawable", out var getDrawable)
            || !NativeLibrary.TryGetExport(gl, "glXQueryExtensionsString", out var queryExtensions)
            || !NativeLibrary.TryGetExport(gl, "glXGetProcAddressARB", out var getProcAddress))
        {
            return WholeSwaps;
        }

        // A context that is not GLX's (EGL, Wayland) has no current GLX display.
        var display = ((delegate* unmanaged<nint>)getDisplay)();
        if (display == 0 || !NativeLibrary.TryLoad("libX11.so.6", out var x11) || !NativeLibrary.TryGetExport(x11, "XDefaultScreen", out var defaultScreen))
        {
            return WholeSwaps;
        }

        var screen = ((delegate* unmanaged<nint, int>)defaultScreen)(display);
        var extensions = Marshal.PtrToStringAnsi(((delegate* unmanaged<nint, int, nint>)queryExtensions)(display, screen)) ?? "";
        if (!extensions.Split(' ').Contains(CopySubBufferExtension))
        {
            return WholeSwaps;
        }

        var name = Marshal.StringToCoTaskMemUTF8("glXCopySubBufferMESA");
        try
        {
            var copy = ((delegate* unmanaged<nint, nint>)getProcAddress)(name);
            return copy == 0
                ? WholeSwaps
                : new WindowPresenter(display, (delegate* unmanaged<nint>)getDrawable, (delegate* unmanaged<nint, nint, int, int, int, int, void>)copy);
        }
        finally
        {
            Marshal.FreeCoTaskMem(name);
        }
    }

    private static WindowPresenter WholeSwaps { get; } = new(0, null, null);

    /// <summary>
    /// Shows what was drawn into the back buffer: the damaged regions only, or the whole window. False when the
    /// back buffer may no longer hold the frame shown, so the next frame must be drawn whole: a window shown in
    /// part is swapped once at every new size, as copying does not make the driver take up the new size.
    /// </summary>
    public bool Show(Damage damage, Vector2 pixelSize)
    {
        Rlgl.DrawRenderBatchActive();
        if (!ShowsInPart || pixelSize != _shownSize)
        {
            Raylib.SwapScreenBuffer();
            _shownSize = pixelSize;
            return !ShowsInPart;
        }

        var drawable = _currentDrawable();
        var framebufferHeight = (int)pixelSize.Y;
        if (damage.Whole)
        {
            _copySubBuffer(_display, drawable, 0, 0, (int)pixelSize.X, framebufferHeight);
            return true;
        }

        foreach (var region in damage.Regions)
        {
            // GL counts rows from the bottom of the window.
            var (x, y, width, height) = ((int)region.X, (int)region.Y, (int)region.Width, (int)region.Height);
            _copySubBuffer(_display, drawable, x, framebufferHeight - (y + height), width, height);
        }

        return true;
    }
}
