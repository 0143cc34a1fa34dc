using System.Net.Sockets;
using Corvane.Core;
using Corvane.Net;
using Corvane.Platform;
using Spider.Helper;
using Spider.Helpers;

namespace Spider.Desktop.Platform;

/// <summary>
/// The desktop behind the game's platform services: the time server (the game's own on loopback unless
/// told otherwise), the browser for links, the analytics log, the reminder schedule and notifications,
/// whether adverts show, and the file dialog for the player's own pictures. It owns the time server and
/// stops it when disposed.
/// </summary>
internal sealed class DesktopPlatform : IDisposable
{
    private readonly TinyHttpServer? _timeServer;

    private DesktopPlatform(TinyHttpServer? timeServer)
    {
        _timeServer = timeServer;
    }

    /// <summary>Where the time service this run started listens, or none.</summary>
    public Uri? OwnTimeServer => _timeServer?.Address;

    /// <summary>Connects every service for a run with <paramref name="options"/>, the user's data in <paramref name="dataFolder"/>.</summary>
    public static DesktopPlatform Connect(Engine engine, HostOptions options, string dataFolder, string pagesFolder, HostTrace trace)
    {
        var timeServer = options.Offline || options.TimeServer is not null ? null : StartOwnTimeServer(trace);
        var clock = ServerHelper.Get();
        if (options.Offline)
        {
            clock.SyncTimeServer = "";
        }
        else if ((options.TimeServer ?? timeServer?.Address) is { } address)
        {
            clock.SyncTimeServer = address.AbsoluteUri;
        }

        trace.Write($"time-server {(clock.SyncTimeServer is { Length: > 0 } asked ? asked : "none")}");

        var links = LinkOpener.Get();
        links.Launcher = DesktopBrowser.ForThisDesktop().Open;
        links.PagesFolder = pagesFolder;
        AnalyHelper.Get().Log = new AnalyticsLog(dataFolder);
        ReminderSchedule.Get().Folder = dataFolder;
        ReminderSchedule.Get().Notifier = new DesktopNotifier(engine, DataDirectory.AppName).Show;
        HouseAdHelper.Get().AdvertsOff = options.NoAdverts;
        PhotoGallery.Get().Picker = DesktopFileDialog.Find(Environment.GetEnvironmentVariable, engine.Post);
        return new DesktopPlatform(timeServer);
    }

    public void Dispose() => _timeServer?.Dispose();

    /// <summary>The game's own time service on a free loopback port; none (the configured server is asked) when it cannot start.</summary>
    private static TinyHttpServer? StartOwnTimeServer(HostTrace trace)
    {
        try
        {
            return TimeServer.StartOnLoopback(() => DateTime.UtcNow);
        }
        catch (SocketException e)
        {
            trace.Write($"time-server-failed {e.SocketErrorCode}");
            Console.Error.WriteLine($"The game's own time service could not start ({e.Message}); the configured time server is asked instead.");
            return null;
        }
    }
}
