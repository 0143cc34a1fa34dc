using System.Runtime.InteropServices;

namespace Spider.Desktop.Window;

/// <summary>Finds this process's X window by the _NET_WM_PID property its toolkit sets, through Xlib.</summary>
internal static unsafe class X11Windows
{
    private const nuint Cardinal = 6;

    /// <summary>
    /// The first window, among the root's children and theirs (a window manager frames each top-level window),
    /// that belongs to this process, with the atom of the message that wakes it; null when there is none.
    /// </summary>
    public static (uint Window, uint WakeMessage)? OfThisProcess()
    {
        if (!NativeLibrary.TryLoad("libX11.so.6", out var x11))
        {
            return null;
        }

        var open = (delegate* unmanaged<nint, nint>)NativeLibrary.GetExport(x11, "XOpenDisplay");
        var close = (delegate* unmanaged<nint, int>)NativeLibrary.GetExport(x11, "XCloseDisplay");
        var display = open(0);
        try
        {
            if (display == 0)
            {
                return null;
            }

            var defaultRoot = (delegate* unmanaged<nint, nuint>)NativeLibrary.GetExport(x11, "XDefaultRootWindow");
            var pidAtom = Atom(x11, display, "_NET_WM_PID\0"u8, onlyIfExists: true);
            if (pidAtom == 0 || Search(x11, display, defaultRoot(display), pidAtom, (uint)Environment.ProcessId, depth: 2) is not { } window)
            {
                return null;
            }

            return ((uint)window, (uint)Atom(x11, display, "SPIDER_WAKE\0"u8, onlyIfExists: false));
        }
        finally
        {
            if (display != 0)
            {
                close(display);
            }

            NativeLibrary.Free(x11);
        }
    }

    private static nuint Atom(nint x11, nint display, ReadOnlySpan<byte> name, bool onlyIfExists)
    {
        var internAtom = (delegate* unmanaged<nint, byte*, int, nuint>)NativeLibrary.GetExport(x11, "XInternAtom");
        fixed (byte* text = name)
        {
            return internAtom(display, text, onlyIfExists ? 1 : 0);
        }
    }

    private static nuint? Search(nint x11, nint display, nuint parent, nuint pidAtom, uint pid, int depth)
    {
        var queryTree = (delegate* unmanaged<nint, nuint, nuint*, nuint*, nuint**, uint*, int>)NativeLibrary.GetExport(x11, "XQueryTree");
        var free = (delegate* unmanaged<void*, int>)NativeLibrary.GetExport(x11, "XFree");
        nuint root, parentOfParent;
        nuint* children;
        uint count;
        if (queryTree(display, parent, &root, &parentOfParent, &children, &count) == 0)
        {
            return null;
        }

        try
        {
            for (var i = 0u; i < count; i++)
            {
                if (OwnerOf(x11, display, children[i], pidAtom) == pid)
                {
                    return children[i];
                }
            }

            for (var i = 0u; i < count && depth > 1; i++)
            {
                if (Search(x11, display, children[i], pidAtom, pid, depth - 1) is { } found)
                {
                    return found;
                }
            }

            return null;
        }
        finally
        {
            if (children is not null)
            {
                free(children);
            }
        }
    }

    private static uint? OwnerOf(nint x11, nint display, nuint window, nuint pidAtom)
    {
        var getProperty = (delegate* unmanaged<nint, nuint, nuint, long, long, int, nuint, nuint*, int*, ulong*, ulong*, byte**, int>)
            NativeLibrary.GetExport(x11, "XGetWindowProperty");
        var free = (delegate* unmanaged<void*, int>)NativeLibrary.GetExport(x11, "XFree");
        nuint type;
        int format;
        ulong items, after;
        byte* data;
        if (getProperty(display, window, pidAtom, 0, 1, 0, Cardinal, &type, &format, &items, &after, &data) != 0 || data is null)
        {
            return null;
        }

        try
        {
            // A 32-bit property comes back as an array of C longs.
            return items == 1 && format == 32 ? (uint)*(ulong*)data : null;
        }
        finally
        {
            free(data);
        }
    }
}
