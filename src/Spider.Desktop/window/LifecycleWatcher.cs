using Corvane.Platform;
using Raylib_cs;
using Spider.Desktop.Hosting;

namespace Spider.Desktop.Window;

/// <summary>
/// Reports the window's state changes as the application's lifecycle: minimised is paused (in the
/// background), restored is back in the foreground, and keyboard focus is focus.
/// </summary>
internal sealed class LifecycleWatcher(HostTrace trace)
{
    private bool _minimized;
    private bool _focused = true;

    /// <summary>True when anything changed since the last look.</summary>
    public bool Read(ApplicationLifecycle lifecycle)
    {
        var changed = false;
        var minimized = Raylib.IsWindowMinimized();
        if (minimized != _minimized)
        {
            _minimized = minimized;
            trace.Write(minimized ? "pause on" : "pause off");
            lifecycle.NotifyPause(minimized);
            changed = true;
        }

        var focused = Raylib.IsWindowFocused();
        if (focused != _focused)
        {
            _focused = focused;
            trace.Write(focused ? "focus on" : "focus off");
            lifecycle.NotifyFocus(focused);
            changed = true;
        }

        return changed;
    }
}
