using System.Diagnostics.CodeAnalysis;
using Corvane.Assets;
using Corvane.Core;
using Corvane.Net;
using Corvane.Platform;
using Corvane.Storage;

namespace Spider.Platform;

/// <summary>
/// The server's clock. It asks the time server when it starts and whenever the application gains focus,
/// keeps the difference to the device's clock and offers a corrected <see cref="Now"/>, with
/// <see cref="IsConnect"/> telling whether that correction is current. A focus change alone keeps a known
/// correction: it is dropped only when the device's clock has been set since (it moved unlike the
/// engine's steady clock), so a click that brings the window forward finds the server's today at hand.
/// A failed attempt is retried after 2, 4, 8 … seconds, at most every five minutes.
/// An answer more than <see cref="TrustedDrift"/> from the device's clock is taken only once the next
/// answer confirms it: a server whose clock ran on as the steady clock did between the two. A device clock
/// set wrong by hand is then still corrected, two seconds later, while a single stray answer, or a fixed
/// time a broken server or proxy repeats, never moves the game's today.
/// </summary>
public sealed class ServerHelper : SingletonBehaviour<ServerHelper>
{
    /// <summary>The identity of the time request; only one is in flight at a time.</summary>
    public const string TimeIdentity = "Time";

    public const double LongestRetrySeconds = 300;

    /// <summary>
    /// How far the server's answer may lie from the device's clock. Device clocks drift and may be set
    /// wrong by hand, but not by years; an answer beyond this is an error page or garbage.
    /// </summary>
    public static readonly TimeSpan PlausibleDrift = TimeSpan.FromDays(366);

    /// <summary>How far an answer may lie from the device's clock and be taken at once: clocks kept by the network agree to seconds.</summary>
    public static readonly TimeSpan TrustedDrift = TimeSpan.FromHours(1);

    /// <summary>How closely a confirming answer must follow the steady clock from the answer it confirms.</summary>
    public static readonly TimeSpan ConfirmTolerance = TimeSpan.FromSeconds(1);

    /// <summary>How far the device's clock may run apart from the steady clock before it counts as set by hand.</summary>
    public static readonly TimeSpan ClockSetTolerance = TimeSpan.FromMinutes(1);

    private string? _syncTimeServer;
    private int _syncTimeErrorCount;
    private DelayHandle _retry = DelayHandle.Dropped;
    private ApplicationLifecycle? _lifecycle;
    private bool _started;
    private DateTime _syncedDeviceUtc;
    private double _syncedSteadySeconds;
    private (DateTime ServerUtc, double SteadySeconds)? _lastAnswer;

    /// <summary>
    /// True after a successful synchronisation; false from start until the first, and from a focus change
    /// that finds the device's clock set since until the next.
    /// </summary>
    public bool IsConnect { get; private set; }

    /// <summary>Raised after every successful synchronisation and at every focus change.</summary>
    [SuppressMessage("Style", "IDE1006:Naming Styles", Justification = "The event keeps the name the game's screens subscribe to.")]
    public event Action? onChanged;

    /// <summary>Server time minus the device's UTC time at the last success; zero before.</summary>
    public TimeSpan Offset { get; private set; }

    /// <summary>
    /// The time server's address: the configured one ("SyncTimeServer" of the platform's local
    /// configuration) unless the host chose another for this run; empty means none.
    /// </summary>
    public string SyncTimeServer
    {
        get => _syncTimeServer ?? ScriptConfig<LocalConfig>.GetPlatformDefault()?.SyncTimeServer ?? "";
        set
        {
            if (value == _syncTimeServer)
            {
                return;
            }

            _syncTimeServer = value;
            if (_started && !IsConnect)
            {
                // A server named after the first attempt is asked at once, not at the next retry.
                _retry.Cancel();
                SyncServerTime();
            }
        }
    }

    /// <summary>The device's local time corrected by <see cref="Offset"/>.</summary>
    public DateTime Now => WallClock.Get().LocalNow + Offset;

    public DateTime UtcNow => WallClock.Get().UtcNow + Offset;

    /// <summary>Today's date by the server clock, or none while <see cref="IsConnect"/> is false.</summary>
    public DateTime? Today => IsConnect ? Now.Date : null;

    /// <summary>Failed attempts since the last success or focus change.</summary>
    public int ErrorCount => _syncTimeErrorCount;

    /// <summary>One synchronisation attempt; dropped while one is already in flight.</summary>
    public void SyncServerTime() => ApiHelper.Get().HttpGet(SyncTimeServer, null, TimeIdentity, null, OnTimeAnswer);

    protected override void Awake()
    {
        base.Awake();
        IsConnect = false;
        _lifecycle = ApplicationLifecycle.Get();
        _lifecycle.FocusChanged.AddListener(OnApplicationFocus);
    }

    /// <summary>The first attempt waits for the first frame, so whoever created the service can name the server first.</summary>
    protected override void Start()
    {
        _started = true;
        SyncServerTime();
    }

    protected override void OnDestroy()
    {
        _lifecycle?.FocusChanged.RemoveListener(OnApplicationFocus);
        base.OnDestroy();
    }

    private double SteadySeconds => (Engine ?? Engine.Current).Time.UnscaledTime;

    private void OnApplicationFocus(bool focus)
    {
        if (IsConnect && DeviceClockWasSet())
        {
            IsConnect = false;
        }

        _syncTimeErrorCount = 0;
        _retry.Cancel();
        onChanged?.Invoke();
        if (focus)
        {
            SyncServerTime();
        }
    }

    private void OnTimeAnswer(bool success, byte[]? body)
    {
        var deviceUtc = WallClock.Get().UtcNow;
        if (!success || !ServerTicks.TryDecode(body, out var serverUtc) || (serverUtc - deviceUtc).Duration() > PlausibleDrift)
        {
            if (success)
            {
                Warnings.Report($"The time server's answer ({body?.Length ?? 0} bytes) is no plausible time; it is ignored.");
            }

            Failed();
            return;
        }

        var confirmed = (serverUtc - deviceUtc).Duration() <= TrustedDrift || Confirms(serverUtc);
        _lastAnswer = (serverUtc, SteadySeconds);
        if (!confirmed)
        {
            Warnings.Report($"The time server's answer lies {(serverUtc - deviceUtc).TotalDays:0.##} days from this device's clock; it is taken once the next answer confirms it.");
            Failed();
            return;
        }

        _syncTimeErrorCount = 0;
        _retry.Cancel();
        IsConnect = true;
        Offset = serverUtc - deviceUtc;
        _syncedDeviceUtc = deviceUtc;
        _syncedSteadySeconds = SteadySeconds;
        onChanged?.Invoke();
    }

    private void Failed()
    {
        _syncTimeErrorCount++;
        _retry = DelayDo(Wait.RealSeconds(RetryDelay(_syncTimeErrorCount)), SyncServerTime);
    }

    /// <summary>Whether the answer before this one told the same running clock: the server moved on as the steady clock did.</summary>
    private bool Confirms(DateTime serverUtc) =>
        _lastAnswer is var (earlier, steady)
        && Math.Abs((serverUtc - earlier).TotalSeconds - (SteadySeconds - steady)) <= ConfirmTolerance.TotalSeconds;

    /// <summary>Whether the device's clock has moved unlike the steady clock since the last success.</summary>
    private bool DeviceClockWasSet()
    {
        var deviceMoved = WallClock.Get().UtcNow - _syncedDeviceUtc;
        var steadyMoved = TimeSpan.FromSeconds(SteadySeconds - _syncedSteadySeconds);
        return (deviceMoved - steadyMoved).Duration() > ClockSetTolerance;
    }

    /// <summary>Seconds before the next attempt after <paramref name="failures"/> failures in a row: 2, 4, 8 … 256, then 300.</summary>
    public static double RetryDelay(int failures) => Math.Min(Math.Pow(2, failures), LongestRetrySeconds);
}
