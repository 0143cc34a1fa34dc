/*
 * Runs a standalone time server until it is told to stop. The options are parsed into an address
 * and a port, the server is started with a clock delegate, and the main thread then waits on an
 * event. Ctrl+C and SIGTERM both set that event, after which the server is disposed and the exit
 * code is 0. Bad options give 2 and a failure to listen gives 1.
 */
using System.Globalization;
using System.Net;
using System.Net.Sockets;
using Corvane.Net;

const string usage = """
    Usage: Spider.TimeServer [--bind ADDRESS] [--port N]

    Answers GET /time with the current UTC time, as the game's time server: the body is the signed
    little-endian 64-bit count of 100 ns ticks since 0001-01-01 UTC. The game starts the same service on
    127.0.0.1 by itself; run this one to share one clock, then start the games with
    --time-server http://HOST:PORT/time.

      --bind ADDRESS   the address to listen on (default 127.0.0.1, this machine only; 0.0.0.0 for every
                       network the machine is on)
      --port N         the port (default 48123; 0 lets the system choose)
      --help           show this text and leave
    """;

var address = IPAddress.Loopback;
var port = TimeServer.DefaultPort;
for (var i = 0; i < args.Length; i++)
{
    var flag = args[i];
    if (flag is "--help" or "-h")
    {
        Console.WriteLine(usage);
        return 0;
    }

    var value = i + 1 < args.Length ? args[++i] : null;
    // A missing value is null, which both parsers refuse. NumberStyles.None allows digits only, so
    // "-1" fails, and 70000 fails the test against the highest port, 65535.
    var understood = flag switch
    {
        "--bind" => IPAddress.TryParse(value, out address!),
        "--port" => int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out port) && port <= IPEndPoint.MaxPort,
        _ => false,
    };
    if (!understood)
    {
        Console.Error.WriteLine(value is null || flag is not ("--bind" or "--port")
            ? $"Spider.TimeServer: unknown option or missing value '{flag}'"
            : $"Spider.TimeServer: {flag} does not accept '{value}'");
        Console.Error.WriteLine("Run with --help for the options.");
        return 2;
    }
}

// Declared outside the try block so that the catch covers just the start, while the using block
// below owns the running server.
TinyHttpServer server;
try
{
    server = TimeServer.Start(new IPEndPoint(address, port), () => DateTime.UtcNow);
}
catch (SocketException e)
{
    Console.Error.WriteLine($"Spider.TimeServer: cannot listen on {address}:{port}: {e.Message}");
    return 1;
}

using (server)
{
    using var stop = new ManualResetEventSlim();
    Console.CancelKeyPress += (_, e) =>
    {
        // Cancelling the default action keeps the process alive, so that Wait returns and the
        // using blocks can clean up.
        e.Cancel = true;
        stop.Set();
    };
    using var terminate = System.Runtime.InteropServices.PosixSignalRegistration.Create(System.Runtime.InteropServices.PosixSignal.SIGTERM, context =>
    {
        context.Cancel = true;
        stop.Set();
    });
    Console.WriteLine($"Serving the time at {server.Address} (Ctrl+C to stop).");
    stop.Wait();
}

return 0;
