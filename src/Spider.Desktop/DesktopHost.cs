using System.Runtime.InteropServices;
using Corvane.Audio;
using Corvane.Core;
using Corvane.Localization;
using Corvane.Platform;
using Corvane.Storage;
using Raylib_cs;
using Spider.Desktop.Audio;
using Spider.Desktop.Bench;
using Spider.Desktop.Demo;
using Spider.Desktop.Hosting;
using Spider.Desktop.Rendering;
using Spider.Desktop.Script;
using Spider.Desktop.Typesetting;
using Spider.Desktop.Window;
using Spider.Progress;

namespace Spider.Desktop;

/// <summary>
/// The desktop application: one window, one engine, and the loop between them. It runs frames at 60 a
/// second while anything moves and otherwise waits on the window's events until input arrives or the
/// engine's next timed call falls due; the loop is the only place that waits.
/// </summary>
internal sealed partial class DesktopHost : IScriptTarget, IDisposable
{
    /// <summary>The longest input script read: hours of input are far less.</summary>
    private const long MaxScriptBytes = 4 * 1024 * 1024;

    private readonly HostOptions _options;
    private readonly string _dataDirectory;
    private readonly HostTrace _trace;
    private readonly HostClock _clock = new();
    private readonly RaylibWindow _window;
    private readonly RaylibTextureFactory _textures = new();
    private readonly FontSet _fonts;
    private readonly TextLayout _textLayout;
    private readonly TextPainter _textPainter;
    private readonly DrawListRenderer _renderer;
    private readonly DamageTracker _damage;
    private readonly IFrameCanvas _canvas;
    private readonly WindowPresenter _presenter;
    private readonly DrawingCheck? _check;
    private readonly RaylibSoundDevice _sound;
    private readonly Engine _engine;
    private readonly PreferenceStore _preferences;
    private readonly RawPointerCounter _rawPointer;
    private readonly WindowEvents _events;
    private readonly PointerBridge _pointer;
    private readonly HeldInput _heldInput = new();
    private readonly LifecycleWatcher _lifecycle;
    private readonly ScriptPlayer? _script;
    private readonly FrameTimings? _bench;
    private readonly List<PosixSignalRegistration> _signals = [];
    private volatile bool _quitRequested;

    private DesktopHost(HostOptions options, IReadOnlyList<ScriptStep>? script)
    {
        _options = options;
        _dataDirectory = DataDirectory.Resolve(options.DataDirectory, Environment.GetEnvironmentVariable);
        _trace = new HostTrace(options.TracePath);
        _trace.Write("start", HostTrace.MillisecondsSinceProcessStart());
        // The raw click counter's X connection is opened before the window: with the window made first, its
        // GL context came up without its functions about one start in fifteen, a crash inside InitWindow.
        _rawPointer = new RawPointerCounter();
        _window = new RaylibWindow(options.WindowSize, WindowPlacement.Load(_dataDirectory));
        _fonts = new FontSet(Path.Combine(AppContext.BaseDirectory, "fonts"), SystemLocale.Read(), Console.Error.WriteLine);
        _textLayout = new TextLayout(_fonts);
        _textPainter = new TextPainter(_textLayout);
        _renderer = new DrawListRenderer(_textures, _textPainter);
        _damage = new DamageTracker(_renderer);
        _presenter = WindowPresenter.ForCurrentContext(allowPartial: !options.FullRedraw);
        _trace.Write(_presenter.ShowsInPart ? "present in-part" : "present whole");
        _canvas = _presenter.ShowsInPart ? new BackBufferCanvas(_renderer) : new RetainedCanvas(_renderer);
        _check = options.VerifyDrawing ? new DrawingCheck(_trace) : null;
        _sound = new RaylibSoundDevice(_clock.Read);
        _lifecycle = new LifecycleWatcher(_trace);
        _pointer = new PointerBridge(_rawPointer);
        _events = new WindowEvents();

        _engine = new Engine(_clock, _textures) { TextMeasurer = _textLayout };
        // Work finished on another thread (a bundle read, a solver's answer) runs at once, not at the next timed call.
        _engine.WorkPosted += _events.Interrupt;
        _preferences = PreferenceStore.Open(Path.Combine(_dataDirectory, DataDirectory.PreferencesFile));
        MyStateManager.Use(_preferences);
        SoundService.Get().Device = _sound;
        WallClock.Get().Set(DateTimeOffset.Now);
        if (options.Seed is { } seed)
        {
            SharedRandom.Reseed(seed);
        }

        if (options.BenchFrames is { } frames)
        {
            BenchScreen.Create(_engine);
            _bench = new FrameTimings(frames);
        }
        else if (options.Demo)
        {
            DemoScene.Open(_trace.Write);
        }
        else
        {
            StartGame(options);
        }

        if (script is not null)
        {
            _script = new ScriptPlayer(script, this, _trace);
        }

        foreach (var signal in new[] { PosixSignal.SIGTERM, PosixSignal.SIGINT, PosixSignal.SIGHUP })
        {
            _signals.Add(PosixSignalRegistration.Create(signal, context =>
            {
                context.Cancel = true;
                _quitRequested = true;
                _events.Interrupt();
            }));
        }
    }

    /// <summary>Opens the window and runs until it is closed; the process's exit code.</summary>
    public static int Run(HostOptions options)
    {
        List<ScriptStep>? script = null;
        if (options.ScriptPath is { } path)
        {
            if (!PlayerFileReader.TryRead(path, MaxScriptBytes, out var bytes, out var problem))
            {
                Console.Error.WriteLine($"Cannot read the script {path}: {problem ?? "there is no such file"}");
                return 2;
            }

            (script, var error) = InputScript.Parse(System.Text.Encoding.UTF8.GetString(bytes));
            if (error is not null)
            {
                Console.Error.WriteLine($"{path}, {error}");
                return 2;
            }
        }

        DesktopHost host;
        try
        {
            host = new DesktopHost(options, script);
        }
        catch (WindowUnavailableException e)
        {
            Console.Error.WriteLine(e.Message);
            return 1;
        }

        using (host)
        {
            return host.Loop();
        }
    }

    public void Dispose()
    {
        foreach (var signal in _signals)
        {
            signal.Dispose();
        }

        _engine.Dispose();
        _platform?.Dispose();
        _preferences.Dispose();
        _sound.Dispose();
        _check?.Dispose();
        _canvas.Dispose();
        _textPainter.Dispose();
        _textLayout.Dispose();
        _fonts.Dispose();
        _rawPointer.Dispose();
        _events.Dispose();
        _window.Dispose();
        _trace.Dispose();
    }

    private int Loop()
    {
        var lastFrameAt = double.NegativeInfinity;
        var wake = true;
        var exitCode = 0;
        while (true)
        {
            if (ReadEvents())
            {
                wake = true;
            }

            if (_quitRequested || ApplicationLifecycle.Get().IsQuitRequested || Raylib.WindowShouldClose())
            {
                break;
            }

            _sound.Update();
            var now = _clock.Read();
            // A run told to last a number of frames keeps drawing them rather than idling.
            var busy = wake || _wholeFrameOwed || !_heldInput.IsEmpty || _engine.IsAnimating || _bench is not null || _options.Frames is not null
                || _script?.WantsFrame(now) == true;
            var frameAt = FramePacer.NextFrameAt(lastFrameAt, busy, NextTimerAt(now, lastFrameAt));
            if (now >= frameAt)
            {
                var previousFrameAt = lastFrameAt;
                lastFrameAt = _clock.Freeze();
                wake = false;
                var polled = RunFrame(lastFrameAt - previousFrameAt, out var code);
                if (code is not null)
                {
                    exitCode = code.Value;
                    break;
                }

                // Every poll is read exactly once: a frame that was not drawn did not poll, so poll here.
                if (!polled)
                {
                    _events.Poll();
                }

                continue;
            }

            _events.WaitAndPoll(FramePacer.WaitBefore(now, frameAt, _sound.IsLooping));
        }

        Quit();
        return exitCode;
    }

    /// <summary>The clock time of the earliest timed thing: the engine's next delayed call or the script's wait.</summary>
    private double? NextTimerAt(double now, double lastFrameAt)
    {
        double? next = null;
        if (_engine.Scheduler.NextDueUnscaledTime() is { } due)
        {
            next = FramePacer.ToClockTime(due, _engine.Time.UnscaledTime, lastFrameAt);
        }

        if (_script?.WaitingUntil(now) is { } scriptWake)
        {
            next = next is { } n ? Math.Min(n, scriptWake) : scriptWake;
        }

        return next;
    }

    private void Quit()
    {
        _trace.Write($"frames {_frames} drawn {_framesDrawn} retained {_framesRetained}");
        if (_check is not null)
        {
            _trace.Write($"drawing-verified frames {_check.FramesCompared} in-part {_check.FramesInPart} differing {_check.FramesDiffering} windows {_check.WindowsCompared} differing {_check.WindowsDiffering}");
        }

        _trace.Write("quit");
        try
        {
            ApplicationLifecycle.Get().NotifyQuit();
        }
        catch (Exception e)
        {
            Console.Error.WriteLine($"A quit handler failed: {e}");
        }

        _window.Placement.Save(_dataDirectory);
        if (_bench is not null)
        {
            Console.WriteLine(_bench.Summary());
            _trace.Write("bench " + _bench.Summary());
        }
    }
}
