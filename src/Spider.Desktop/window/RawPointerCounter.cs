using System.Numerics;
using System.Runtime.InteropServices;

namespace Spider.Desktop.Window;

/// <summary>
/// Counts left-button clicks (a press followed by its release) and wheel notches as X reports them raw, on
/// a connection of its own. raylib only samples the button's state at each poll, so a press and release that
/// arrive between two polls (a quick tap, a touchpad tap, a synthetic click) would otherwise go unseen; and
/// it keeps only the last wheel turn of a poll. Wheel notches come as raw presses of buttons 4 to 7 (y up,
/// x right, as raylib reports them) or, from a device that scrolls smoothly, as motion of its scroll
/// valuators, one notch per increment, counted while the pointer is over the window. Without X or its input extension it counts nothing.
/// </summary>
internal sealed unsafe class RawPointerCounter : IDisposable
{
    private const int GenericEvent = 35;
    private const int RawButtonPress = 15;
    private const int RawButtonRelease = 16;
    private const int RawMotion = 17;
    private const int AllDevices = 0;
    private const int AllMasterDevices = 1;
    private const int PointerEmulated = 1 << 16;
    private const int ValuatorClass = 2;
    private const int ScrollClass = 3;
    private const int VerticalScroll = 1;
    private const int RelativeMode = 0;

    private readonly nint _x11;
    private readonly nint _xi;
    private readonly nint _display;
    private readonly int _opcode;
    private readonly delegate* unmanaged<nint, int> _pending;
    private readonly delegate* unmanaged<nint, byte*, int> _nextEvent;
    private readonly delegate* unmanaged<nint, byte*, int> _getEventData;
    private readonly delegate* unmanaged<nint, byte*, void> _freeEventData;
    private readonly delegate* unmanaged<nint, int> _closeDisplay;
    private readonly delegate* unmanaged<nint, int, int*, byte*> _queryDevice;
    private readonly delegate* unmanaged<byte*, void> _freeDeviceInfo;
    private readonly delegate* unmanaged<nint, nuint, EventMask*, int, int> _selectEvents;
    private readonly delegate* unmanaged<nint, int> _flush;
    private readonly nuint _root;
    private bool _followsScrolling;

    /// <summary>Each device's scroll valuators: valuator number to (vertical, increment).</summary>
    private readonly Dictionary<int, Dictionary<int, (bool Vertical, double Increment)>> _scrollValuators = [];
    private bool _pressed;

    /// <summary>Smooth scrolling not yet a whole notch, in notches.</summary>
    private Vector2 _partNotch;

    public RawPointerCounter()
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
        _flush = (delegate* unmanaged<nint, int>)NativeLibrary.GetExport(_x11, "XFlush");
        var queryVersion = (delegate* unmanaged<nint, int*, int*, int>)NativeLibrary.GetExport(_xi, "XIQueryVersion");
        _selectEvents = (delegate* unmanaged<nint, nuint, EventMask*, int, int>)NativeLibrary.GetExport(_xi, "XISelectEvents");
        _pending = (delegate* unmanaged<nint, int>)NativeLibrary.GetExport(_x11, "XPending");
        _nextEvent = (delegate* unmanaged<nint, byte*, int>)NativeLibrary.GetExport(_x11, "XNextEvent");
        _getEventData = (delegate* unmanaged<nint, byte*, int>)NativeLibrary.GetExport(_x11, "XGetEventData");
        _freeEventData = (delegate* unmanaged<nint, byte*, void>)NativeLibrary.GetExport(_x11, "XFreeEventData");
        _closeDisplay = (delegate* unmanaged<nint, int>)NativeLibrary.GetExport(_x11, "XCloseDisplay");
        _queryDevice = (delegate* unmanaged<nint, int, int*, byte*>)NativeLibrary.GetExport(_xi, "XIQueryDevice");
        _freeDeviceInfo = (delegate* unmanaged<byte*, void>)NativeLibrary.GetExport(_xi, "XIFreeDeviceInfo");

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
        _root = root(_display);
        Select();
        ReadScrollValuators();
    }

    /// <summary>
    /// Counts smooth scrolling only while <paramref name="overWindow"/>: raw motion comes from every move of the
    /// pointer anywhere, and is read only when the window polls, which an idle window in the background may not
    /// do for hours. Over the window its own pointer events keep it polling.
    /// </summary>
    public void FollowScrolling(bool overWindow)
    {
        if (_display != 0 && overWindow != _followsScrolling)
        {
            _followsScrolling = overWindow;
            Select();
        }
    }

    private void Select()
    {
        var bits = stackalloc byte[4];
        foreach (var kind in (ReadOnlySpan<int>)[RawButtonPress, RawButtonRelease])
        {
            bits[kind >> 3] |= (byte)(1 << (kind & 7));
        }

        if (_followsScrolling)
        {
            bits[RawMotion >> 3] |= 1 << (RawMotion & 7);
        }

        var mask = new EventMask { DeviceId = AllMasterDevices, MaskLength = 4, Mask = bits };
        _selectEvents(_display, _root, &mask, 1);
        _flush(_display);
    }

    /// <summary>Whole left clicks and whole wheel notches reported since the last call.</summary>
    public (int Clicks, Vector2 Notches) Take()
    {
        if (_display == 0)
        {
            return (0, Vector2.Zero);
        }

        var clicks = 0;
        var notches = _partNotch;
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
            if (raw is not null)
            {
                if (kind == RawMotion)
                {
                    notches += Scrolled(raw);
                }
                else
                {
                    clicks += Button(kind, raw, ref notches);
                }
            }

            _freeEventData(_display, xEvent);
        }

        var whole = new Vector2(MathF.Truncate(notches.X), MathF.Truncate(notches.Y));
        _partNotch = notches - whole;
        return (clicks, whole);
    }

    /// <summary>A raw press or release: the clicks it ends, and a wheel button's notch added to <paramref name="notches"/>.</summary>
    private int Button(int kind, byte* raw, ref Vector2 notches)
    {
        // XIRawEvent: detail (the button) at 56, flags at 60.
        var button = *(int*)(raw + 56);
        var emulated = (*(int*)(raw + 60) & PointerEmulated) != 0;
        if (button == 1)
        {
            if (kind == RawButtonPress)
            {
                _pressed = true;
            }
            else if (_pressed)
            {
                _pressed = false;
                return 1;
            }
        }
        else if (kind == RawButtonPress && !emulated)
        {
            // A smooth scroll's presses are made up from its valuators, which are counted already.
            notches += button switch
            {
                4 => Vector2.UnitY,
                5 => -Vector2.UnitY,
                6 => Vector2.UnitX,
                7 => -Vector2.UnitX,
                _ => Vector2.Zero,
            };
        }

        return 0;
    }

    /// <summary>The notches of the scroll valuators moved in a raw motion, up and right positive.</summary>
    private Vector2 Scrolled(byte* raw)
    {
        // XIRawEvent: deviceid at 48, sourceid at 52, valuators (mask_len, mask, values) at 64, 72, 80.
        var source = *(int*)(raw + 52);
        if (!_scrollValuators.ContainsKey(source))
        {
            // A device plugged in since the last reading; one X does not list counts as none from now on.
            ReadScrollValuators();
            _scrollValuators.TryAdd(source, []);
        }

        if (!_scrollValuators.TryGetValue(source, out var scrolls) || scrolls.Count == 0)
        {
            return Vector2.Zero;
        }

        var maskBytes = *(int*)(raw + 64);
        var mask = *(byte**)(raw + 72);
        var values = *(double**)(raw + 80);
        var scrolled = Vector2.Zero;
        var next = 0;
        for (var valuator = 0; valuator < maskBytes * 8; valuator++)
        {
            if ((mask[valuator >> 3] & (1 << (valuator & 7))) == 0)
            {
                continue;
            }

            var value = values[next++];
            if (scrolls.TryGetValue(valuator, out var scroll))
            {
                // A positive valuator scrolls down or right, the opposite of raylib's wheel.
                var notch = (float)(-value / scroll.Increment);
                scrolled += scroll.Vertical ? new Vector2(0, notch) : new Vector2(notch, 0);
            }
        }

        return scrolled;
    }

    /// <summary>Reads which valuators of each device scroll, and by how much a notch; devices without any map to none.</summary>
    private void ReadScrollValuators()
    {
        _scrollValuators.Clear();
        int count;
        var devices = _queryDevice(_display, AllDevices, &count);
        if (devices is null)
        {
            return;
        }

        // XIDeviceInfo (40 bytes): deviceid at 0, num_classes at 28, classes at 32.
        for (var d = 0; d < count; d++)
        {
            var device = devices + (d * 40);
            var classes = *(byte***)(device + 32);
            var relative = new HashSet<int>();
            var scrolls = new Dictionary<int, (bool, double)>();
            for (var c = 0; c < *(int*)(device + 28); c++)
            {
                var info = classes[c];
                // XIValuatorClassInfo: number at 8, mode at 52. XIScrollClassInfo: number at 8, scroll_type at 12, increment at 16.
                if (*(int*)info == ValuatorClass && *(int*)(info + 52) == RelativeMode)
                {
                    relative.Add(*(int*)(info + 8));
                }
                else if (*(int*)info == ScrollClass && *(double*)(info + 16) != 0)
                {
                    scrolls[*(int*)(info + 8)] = (*(int*)(info + 12) == VerticalScroll, *(double*)(info + 16));
                }
            }

            // A raw motion of an absolute valuator is a position, not a distance; only relative ones are counted.
            _scrollValuators[*(int*)device] = scrolls.Where(scroll => relative.Contains(scroll.Key)).ToDictionary();
        }

        _freeDeviceInfo(devices);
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
