using System.Runtime.InteropServices;

namespace Spider.Desktop.Window;

/// <summary>
/// Counts left-button clicks (a press followed by its release) as X reports them raw, on a connection of
/// its own. raylib only samples the button's state at each poll, so a press and release that arrive
/// between two polls (a quick tap, a touchpad tap, a synthetic click) would otherwise go unseen. Without
/// X or its input extension it counts nothing.
/// </summary>
internal sealed unsafe class RawClickCounter : IDisposable
{
    private const int GenericEvent = 35;
    private const int RawButtonPress = 15;
    private const int RawButtonRelease = 16;
    private const int AllMasterDevices = 1;

    private readonly nint _x11;
    private readonly nint _xi;
    private readonly nint _display;
    private readonly int _opcode;
    private readonly delegate* unmanaged<nint, int> _pending;
    private readonly delegate* unmanaged<nint, byte*, int> _nextEvent;
    private readonly delegate* unmanaged<nint, byte*, int> _getEventData;
    private readonly delegate* unmanaged<nint, byte*, void> _freeEventData;
    private readonly delegate* unmanaged<nint, int> _closeDisplay;
    private bool _pressed;

    public RawClickCounter()
    {
        if (!OperatingSystem.IsLinux() || !NativeLibrary.TryLoad("libX11.so.6", out _x11))
        {
            return;
        }

        if (!NativeLibrary.TryLoad("libXi.so.6", out _xi))
        {
            NativeLibrary.Free(_x11);
            _x11 = 0;
            return;
        }

        var open = (delegate* unmanaged<nint, nint>)NativeLibrary.GetExport(_x11, "XOpenDisplay");
        var root = (delegate* unmanaged<nint, nuint>)NativeLibrary.GetExport(_x11, "XDefaultRootWindow");
        var queryExtension = (delegate* unmanaged<nint, byte*, int*, int*, int*, int>)NativeLibrary.GetExport(_x11, "XQueryExtension");
        var flush = (delegate* unmanaged<nint, int>)NativeLibrary.GetExport(_x11, "XFlush");
        var queryVersion = (delegate* unmanaged<nint, int*, int*, int>)NativeLibrary.GetExport(_xi, "XIQueryVersion");
        var selectEvents = (delegate* unmanaged<nint, nuint, EventMask*, int, int>)NativeLibrary.GetExport(_xi, "XISelectEvents");
        _pending = (delegate* unmanaged<nint, int>)NativeLibrary.GetExport(_x11, "XPending");
        _nextEvent = (delegate* unmanaged<nint, byte*, int>)NativeLibrary.GetExport(_x11, "XNextEvent");
        _getEventData = (delegate* unmanaged<nint, byte*, int>)NativeLibrary.GetExport(_x11, "XGetEventData");
        _freeEventData = (delegate* unmanaged<nint, byte*, void>)NativeLibrary.GetExport(_x11, "XFreeEventData");
        _closeDisplay = (delegate* unmanaged<nint, int>)NativeLibrary.GetExport(_x11, "XCloseDisplay");

        _display = open(0);
        if (_display == 0)
        {
            return;
        }

        int opcode, firstEvent, firstError, major = 2, minor = 2;
        var name = "XInputExtension\0"u8;
        fixed (byte* extension = name)
        {
            if (queryExtension(_display, extension, &opcode, &firstEvent, &firstError) == 0 || queryVersion(_display, &major, &minor) != 0)
            {
                _closeDisplay(_display);
                _display = 0;
                return;
            }
        }

        _opcode = opcode;
        var bits = stackalloc byte[4];
        bits[RawButtonPress >> 3] |= 1 << (RawButtonPress & 7);
        bits[RawButtonRelease >> 3] |= 1 << (RawButtonRelease & 7);
        var mask = new EventMask { DeviceId = AllMasterDevices, MaskLength = 4, Mask = bits };
        selectEvents(_display, root(_display), &mask, 1);
        flush(_display);
    }

    /// <summary>Whole left clicks reported since the last call.</summary>
    public int TakeClicks()
    {
        if (_display == 0)
        {
            return 0;
        }

        var clicks = 0;
        var xEvent = stackalloc byte[192];
        while (_pending(_display) > 0)
        {
            _nextEvent(_display, xEvent);
            // XGenericEventCookie: type at 0, extension at 32, evtype at 36, data at 48.
            if (*(int*)xEvent != GenericEvent || *(int*)(xEvent + 32) != _opcode || _getEventData(_display, xEvent) == 0)
            {
                continue;
            }

            var kind = *(int*)(xEvent + 36);
            var raw = *(byte**)(xEvent + 48);
            // XIRawEvent: detail (the button) at 56.
            if (raw is not null && *(int*)(raw + 56) == 1)
            {
                if (kind == RawButtonPress)
                {
                    _pressed = true;
                }
                else if (kind == RawButtonRelease && _pressed)
                {
                    _pressed = false;
                    clicks++;
                }
            }

            _freeEventData(_display, xEvent);
        }

        return clicks;
    }

    public void Dispose()
    {
        if (_display != 0)
        {
            _closeDisplay(_display);
        }

        if (_xi != 0)
        {
            NativeLibrary.Free(_xi);
        }

        if (_x11 != 0)
        {
            NativeLibrary.Free(_x11);
        }
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct EventMask
    {
        public int DeviceId;
        public int MaskLength;
        public byte* Mask;
    }
}
