using System.Net;

namespace Corvane.Net;

/// <summary>The time service: answers GET /time with the current UTC time as <see cref="ServerTicks"/>.</summary>
public static class TimeServer
{
    public const string Path = "/time";

    /// <summary>The port the stand-alone service listens on unless told otherwise.</summary>
    public const int DefaultPort = 48123;

    /// <summary>Starts the service on <paramref name="endPoint"/>, telling the time by <paramref name="utcNow"/>.</summary>
    public static TinyHttpServer Start(IPEndPoint endPoint, Func<DateTime> utcNow) =>
        TinyHttpServer.Start(endPoint, Path, (_, _) => Task.FromResult(HttpAnswer.Ok(ServerTicks.Encode(utcNow()))));

    /// <summary>Starts the service on a free port of 127.0.0.1, reachable from this machine only.</summary>
    public static TinyHttpServer StartOnLoopback(Func<DateTime> utcNow) => Start(new IPEndPoint(IPAddress.Loopback, 0), utcNow);
}
