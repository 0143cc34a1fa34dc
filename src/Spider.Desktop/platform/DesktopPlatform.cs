using System.Diagnostics;
using System.Net.Sockets;
using Corvane.Core;
using Corvane.Net;
using Corvane.Platform;
using Spider.Desktop.Hosting;
using Spider.Helpers;
using Spider.Platform;
using Spider.Platform.Adverts;

namespace Spider.Desktop.Platform;

/// <summary>
/// The desktop behind the game's platform services: the time server (the game's own on loopback unless
/// told otherwise), the browser for links, the analytics log, the reminder schedule and notifications,
/// whether adverts show, and the file dialog for the player's own pictures. It owns the time server and
/// stops it when disposed.
/// </summary>
internal sealed class DesktopPlatform : IDisposable
{
    private TinyHttpServer? _timeServer;
    private bool _disposed;

    private DesktopPlatform()
    {
    }

    /// <summary>Connects every service for a run with <paramref name="options"/>, the user's data in <paramref name="dataFolder"/>, the program's files in <paramref name="programFolder"/>.</summary>
    public static DesktopPlatform Connect(Engine engine, HostOptions options, string dataFolder, string programFolder, HostTrace trace)
    {
        var platform = new DesktopPlatform();
        var clock = ServerHelper.Get();
        clock.onChanged += () =>
        {
            if (clock.IsConnect)
            {
                trace.Write("time-server-synced");
            }
        };
        if (options.TimeServer is { } server)
        {
            clock.SyncTimeServer = server.AbsoluteUri;
            trace.Write($"time-server {server.AbsoluteUri}");
        }
        else
        {
            // The game's own service starts off the main thread; the clock asks it as soon as it listens.
            clock.SyncTimeServer = "";
            if (options.Offline)
            {
                trace.Write("time-server none");
            }
            else
            {
                engine.RunInBackground(() => platform.StartOwnTimeServer(clock, trace));
            }
        }

        var links = LinkOpener.Get();
        var browser = DesktopBrowser.ForThisDesktop(links.TellUnopened, engine.Post);
        links.Launcher = browser.Open;
        links.PagesFolder = Path.Combine(programFolder, "data");
        AnalyHelper.Get().Log = new AnalyticsLog(dataFolder);
        ReminderSchedule.Get().Folder = dataFolder;
        ReminderSchedule.Get().Notifier = new DesktopNotifier(engine, DataDirectory.AppName, icon: AppIcon.For(programFolder), desktopEntry: AppIcon.DesktopEntry).Show;
        HouseAdHelper.Get().AdvertsOff = options.NoAdverts;
        var dialog = DesktopFileDialog.Find(Environment.GetEnvironmentVariable, engine.Post);
        PhotoGallery.Get().Picker = dialog;
        Clipboard.Get().Writer = text =>
        {
            Raylib_cs.Raylib.SetClipboardText(text);
            return true;
        };

        // Where the desktop's XDG portal offers a file chooser or a link opener, that goes first; finding out
        // takes round trips to the session bus, so it is done off the frame.
        engine.RunInBackground(() =>
        {
            var offered = DesktopBus.PortalInterfaces(null, PortalFileChooser.Interface, PortalLinks.Interface);
            trace.Write($"desktop-portal {(offered.Count == 0 ? "none" : string.Join(' ', offered))}");
            return () =>
            {
                if (platform._disposed)
                {
                    return;
                }

                if (offered.Contains(PortalFileChooser.Interface))
                {
                    PhotoGallery.Get().Picker = new PortalFileChooser(null, dialog, engine.Post);
                }

                if (offered.Contains(PortalLinks.Interface))
                {
                    links.Launcher = new PortalLinks(null, browser.Open, engine.Post).Open;
                }
            };
        });
        return platform;
    }

    public void Dispose()
    {
        _disposed = true;
        _timeServer?.Dispose();
    }

    /// <summary>
    /// Starts the game's own time service on a free loopback port, in the background; the completion, on
    /// the main thread, names it to <paramref name="clock"/> and traces how long starting took. When it
    /// cannot start, the game runs as offline and says why.
    /// </summary>
    private Action StartOwnTimeServer(ServerHelper clock, HostTrace trace)
    {
        var started = Stopwatch.GetTimestamp();
        try
        {
            var server = TimeServer.StartOnLoopback(() => DateTime.UtcNow);
            var milliseconds = Stopwatch.GetElapsedTime(started).TotalMilliseconds;
            return () =>
            {
                if (_disposed)
                {
                    server.Dispose();
                    return;
                }

                _timeServer = server;
                clock.SyncTimeServer = server.Address.AbsoluteUri;
                trace.Write($"time-server {server.Address.AbsoluteUri}");
                trace.Write("time-server-started", milliseconds);
            };
        }
        catch (SocketException e)
        {
            return () =>
            {
                trace.Write($"time-server-failed {e.SocketErrorCode}");
                Console.Error.WriteLine($"The game's own time service could not start ({e.Message}); the daily challenges run as offline.");
            };
        }
    }
}
