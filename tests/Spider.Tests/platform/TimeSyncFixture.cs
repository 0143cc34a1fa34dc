using System.Net;
using Corvane.Core;
using Corvane.Helpers;
using Corvane.Net;
using Corvane.Platform;
using Spider.Helpers;

namespace Spider.Tests.Platform;

/// <summary>
/// The server clock against a real time server on an ephemeral loopback port whose answer the test
/// chooses. The engine runs on a manual clock and a fixed wall clock; the only real waits are for the
/// loopback answers, each bounded and named when it fails.
/// </summary>
public sealed class TimeSyncFixture : IDisposable
{
    private static readonly TimeSpan AnswerBound = TimeSpan.FromSeconds(15);

    private readonly TinyHttpServer _server;
    private int _requests;

    public TimeSyncFixture()
    {
        Engine = new Engine(Clock);
        WallClock.Get().Set(DeviceNow);
        Warnings.Sink = Reported.Add;
        _server = TinyHttpServer.Start(new IPEndPoint(IPAddress.Loopback, 0), TimeServer.Path, async (_, cancel) =>
        {
            Interlocked.Increment(ref _requests);
            return await Answer(cancel);
        });
        Helper = ServerHelper.Get();
        Helper.SyncTimeServer = _server.Address.AbsoluteUri;
        Helper.onChanged += () => Changes++;
    }

    /// <summary>The device's clock: Christmas Eve 2026, 09:00 at UTC+1.</summary>
    public static DateTimeOffset DeviceNow { get; } = new(2026, 12, 24, 9, 0, 0, TimeSpan.FromHours(1));

    public ManualClock Clock { get; } = new();

    public Engine Engine { get; }

    public ServerHelper Helper { get; }

    public Uri Address => _server.Address;

    /// <summary>What the server answers; by default the device's own time.</summary>
    public Func<CancellationToken, Task<HttpAnswer>> Answer { get; set; } = _ => Task.FromResult(HttpAnswer.Ok(ServerTicks.Encode(DeviceNow.UtcDateTime)));

    public List<string> Reported { get; } = [];

    public int Changes { get; private set; }

    /// <summary>Requests the server has received.</summary>
    public int Requests => Volatile.Read(ref _requests);

    /// <summary>Runs one frame of <paramref name="seconds"/>.</summary>
    public void Frame(double seconds = 1.0 / 60.0)
    {
        Clock.Advance(seconds);
        Engine.Tick();
    }

    /// <summary>Waits for the answers of every request sent so far and runs the frame that hands them over.</summary>
    public void Settle()
    {
        Assert.True(ApiHelper.Get().WhenAnswered().Wait(AnswerBound), $"The time server at {Address} gave no answer within {AnswerBound.TotalSeconds} s.");
        Frame();
    }

    /// <summary>The first frame (which sends the first request) and its answer.</summary>
    public void Start()
    {
        Frame();
        Settle();
    }

    public void Dispose()
    {
        Engine.Dispose();
        _server.Dispose();
        Warnings.Sink = null;
    }
}
