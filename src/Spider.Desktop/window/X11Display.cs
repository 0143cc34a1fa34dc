using System.Runtime.InteropServices;

namespace Spider.Desktop.Window;

/// <summary>
/// Checks that an X display can be reached before raylib tries: raylib carries on after its window
/// system fails to start and then crashes, so the host asks Xlib first and reports the problem instead.
/// </summary>
internal static unsafe class X11Display
{
    /// <summary>Null when a window can be opened, else why not.</summary>
    public static string? Problem()
    {
        if (!OperatingSystem.IsLinux())
        {
            return null;
        }

        var display = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrEmpty(display))
        {
            return "Cannot open a window: DISPLAY is not set (run inside a desktop session, or under xvfb-run).";
        }

        if (!NativeLibrary.TryLoad("libX11.so.6", out var library))
        {
            return "Cannot open a window: the X library libX11.so.6 is not installed.";
        }

        try
        {
            var open = (delegate* unmanaged<nint, nint>)NativeLibrary.GetExport(library, "XOpenDisplay");
            var close = (delegate* unmanaged<nint, int>)NativeLibrary.GetExport(library, "XCloseDisplay");
            var connection = open(0);
            if (connection == 0)
            {
                return $"Cannot open a window: the X display {display} cannot be reached.";
            }

            close(connection);
            return null;
        }
        finally
        {
            NativeLibrary.Free(library);
        }
    }
}
