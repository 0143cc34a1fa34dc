using System.Runtime.InteropServices;

namespace Spider.Desktop.Window;

/// <summary>Finds an X window by the process that owns it (the _NET_WM_PID property its toolkit sets).</summary>
internal static unsafe class X11Windows
{
    private const nuint Cardinal = 6;

    /// <summary>
    /// The first window, among the root's children and their children (a window manager puts a frame around
    /// each top-level window), that belongs to process <paramref name="pid"/>.
    /// </summary>
    public static nuint? OfProcess(nint x11, nint display, int pid)
    {
        var defaultRoot = (delegate* unmanaged<nint, nuint>)NativeLibrary.GetExport(x11, "XDefaultRootWindow");
        var internAtom = (delegate* unmanaged<nint, byte*, int, nuint>)NativeLibrary.GetExport(x11, "XInternAtom");
        nuint pidAtom;
        fixed (byte* name = "_NET_WM_PID\0"u8)
        {
            pidAtom = internAtom(display, name, 1);
        }

        return pidAtom == 0 ? null : Search(x11, display, defaultRoot(display), pidAtom, (uint)pid, depth: 2);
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
