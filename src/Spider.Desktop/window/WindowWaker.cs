using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Spider.Desktop.Window;

/// <summary>
/// Ends raylib's wait for window events at a chosen time. raylib can wait for the window system's next event
/// but not with a timeout, so a thread of this class sends the window a harmless message of its own over a
/// separate X connection when the time comes. Only for an X window of this process; elsewhere there is none.
/// </summary>
internal sealed unsafe class WindowWaker : IDisposable
{
    private const int ClientMessage = 33;
    private const int XEventSize = 192;

    private readonly nint _x11;
    private readonly nint _display;
    private readonly nuint _window;
    private readonly nuint _messageType;
    private readonly delegate* unmanaged<nint, nuint, int, long, byte*, int> _sendEvent;
    private readonly delegate* unmanaged<nint, int> _flush;
    private readonly delegate* unmanaged<nint, int> _closeDisplay;
    private readonly Thread _thread;
    private readonly object _gate = new();
    private long? _wakeAt;
    private bool _disposed;

    private WindowWaker(nint x11, nint display, nuint window)
    {
        _x11 = x11;
        _display = display;
        _window = window;
        var internAtom = (delegate* unmanaged<nint, byte*, int, nuint>)NativeLibrary.GetExport(x11, "XInternAtom");
        fixed (byte* name = "SPIDER_WAKE\0"u8)
        {
            _messageType = internAtom(display, name, 0);
        }

        _sendEvent = (delegate* unmanaged<nint, nuint, int, long, byte*, int>)NativeLibrary.GetExport(x11, "XSendEvent");
        _flush = (delegate* unmanaged<nint, int>)NativeLibrary.GetExport(x11, "XFlush");
        _closeDisplay = (delegate* unmanaged<nint, int>)NativeLibrary.GetExport(x11, "XCloseDisplay");
        _thread = new Thread(Run) { IsBackground = true, Name = "window waker" };
        _thread.Start();
    }

    /// <summary>A waker for this process's X window, or null when there is no such window to wake.</summary>
    public static WindowWaker? ForThisProcess()
    {
        if (!OperatingSystem.IsLinux() || !NativeLibrary.TryLoad("libX11.so.6", out var x11))
        {
            return null;
        }

        var open = (delegate* unmanaged<nint, nint>)NativeLibrary.GetExport(x11, "XOpenDisplay");
        var display = open(0);
        if (display != 0 && X11Windows.OfProcess(x11, display, Environment.ProcessId) is { } window)
        {
            return new WindowWaker(x11, display, window);
        }

        if (display != 0)
        {
            ((delegate* unmanaged<nint, int>)NativeLibrary.GetExport(x11, "XCloseDisplay"))(display);
        }

        NativeLibrary.Free(x11);
        return null;
    }

    /// <summary>Wakes the window's event wait after <paramref name="seconds"/>, unless <see cref="Cancel"/> comes first.</summary>
    public void WakeAfter(double seconds)
    {
        lock (_gate)
        {
            _wakeAt = double.IsFinite(seconds) ? Stopwatch.GetTimestamp() + (long)(seconds * Stopwatch.Frequency) : null;
            Monitor.Pulse(_gate);
        }
    }

    /// <summary>Wakes the window's event wait at once (from any thread).</summary>
    public void WakeNow() => WakeAfter(0);

    public void Cancel()
    {
        lock (_gate)
        {
            _wakeAt = null;
        }
    }

    public void Dispose()
    {
        lock (_gate)
        {
            _disposed = true;
            Monitor.Pulse(_gate);
        }

        _thread.Join();
        _closeDisplay(_display);
        NativeLibrary.Free(_x11);
    }

    private void Run()
    {
        lock (_gate)
        {
            while (!_disposed)
            {
                if (_wakeAt is not { } wakeAt)
                {
                    Monitor.Wait(_gate);
                    continue;
                }

                var left = Stopwatch.GetElapsedTime(Stopwatch.GetTimestamp(), wakeAt);
                if (left > TimeSpan.Zero)
                {
                    Monitor.Wait(_gate, left);
                    continue;
                }

                _wakeAt = null;
                Send();
            }
        }
    }

    private void Send()
    {
        // XClientMessageEvent: type at 0, window at 32, message_type at 40, format at 48; the data is unused.
        var message = stackalloc byte[XEventSize];
        new Span<byte>(message, XEventSize).Clear();
        *(int*)message = ClientMessage;
        *(nuint*)(message + 32) = _window;
        *(nuint*)(message + 40) = _messageType;
        *(int*)(message + 48) = 32;
        _sendEvent(_display, _window, 0, 0, message);
        _flush(_display);
    }
}
