using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Corvane.Core;
using Corvane.Platform;
using Raylib_cs;
using Spider.Desktop.Hosting;
using Spider.Desktop.Rendering;
using Spider.Desktop.Window;
using Spider.Progress.Themes.Photos;

namespace Spider.Desktop;

internal sealed partial class DesktopHost
{
    private readonly List<string> _screenshotRequests = [];
    private long _frames;
    private long _framesDrawn;
    private string? _nextDrawnFrameTrace;
    private long _framesRetained;
    private bool _windowChanged;
    // The back buffer lost the frame it showed: a whole frame is due even if nothing changed.
    private bool _wholeFrameOwed;
    private (int Count, long Bytes) _tracedPictures;

    /// <summary>
    /// Runs one frame and draws what changed since the last (nothing, when nothing did); true when it was drawn (and so
    /// the window's events were polled by the buffer swap). <paramref name="exitCode"/> is set when the run is over.
    /// Input that ends an idle stretch is delivered only after a frame without it has caught up on the
    /// time that passed, so what the input starts begins from its first step instead of jumping ahead by
    /// the whole idle time.
    /// </summary>
    private bool RunFrame(double sincePreviousFrame, out int? exitCode)
    {
        var started = Stopwatch.GetTimestamp();
        _wholeFrameOwed = false;
        WallClock.Get().Set(DateTimeOffset.Now);
        var pixels = _window.PixelSize;
        _engine.Screen.Size = pixels;
        _engine.Screen.Dpi = _window.Dpi;
        _engine.Screen.SafeArea = new RectF(0, 0, pixels.X, pixels.Y);
        var inputArrives = !_heldInput.IsEmpty || _script?.WantsFrame(_clock.Now) == true;
        if (FramePacer.NeedsCatchUp(sincePreviousFrame, inputArrives))
        {
            _engine.Tick();
        }

        _heldInput.DeliverTo(_engine.Input, _trace);
        _script?.BeginFrame(_clock.Now);
        _engine.Tick();
        _screens?.AfterFrame();
        TraceHint();
        _frames++;

        exitCode = ExitCodeAfter();
        if (_windowChanged)
        {
            _damage.Reset();
            _windowChanged = false;
        }

        var list = _engine.DrawList;
        var damage = _damage.Compare(list, pixels);
        if (damage.IsNone && _screenshotRequests.Count == 0 && _bench is null)
        {
            return false;
        }

        var updated = Stopwatch.GetElapsedTime(started);
        var submitting = Stopwatch.GetTimestamp();
        if (_trace.IsOn)
        {
            _trace.Write(damage.TraceLine(pixels));
        }
        _textures.WindowSize = pixels;
        _textures.ReleaseUnlisted(list);
        if (_options.FullRedraw)
        {
            // Starting a frame may wait for the GPU to finish the previous one; that wait is not the host's
            // work, so the timing leaves it out.
            Raylib.BeginDrawing();
            Rlgl.LoadIdentity();
            submitting = Stopwatch.GetTimestamp();
            Raylib.ClearBackground(Raylib_cs.Color.Black);
            _renderer.Draw(list, (int)pixels.Y);
            _bench?.Add((updated + Stopwatch.GetElapsedTime(submitting)).TotalMilliseconds);
            Rlgl.DrawRenderBatchActive();
            SaveScreenshots(ref exitCode);
            // Swaps the buffers and polls the window's events.
            Raylib.EndDrawing();
        }
        else
        {
            _canvas.Render(list, damage, pixels);
            _bench?.Add((updated + Stopwatch.GetElapsedTime(submitting)).TotalMilliseconds);
            _canvas.Finish();
            _check?.Compare(list, _canvas, pixels, _frames, damage.Whole);
            _canvas.PutInBackBuffer();
            SaveScreenshots(ref exitCode);
            if (!_presenter.Show(damage, pixels))
            {
                _damage.Reset();
                _wholeFrameOwed = true;
            }
            _check?.CompareWindow(_frames);
            _events.Poll();
            if (!damage.Whole)
            {
                _framesRetained++;
            }
        }

        TracePictures();
        if (++_framesDrawn == 1)
        {
            _trace.Write("first-frame", HostTrace.MillisecondsSinceProcessStart());
        }

        if (_nextDrawnFrameTrace is { } name)
        {
            _nextDrawnFrameTrace = null;
            _trace.Write(name, HostTrace.MillisecondsSinceProcessStart());
        }

        return true;
    }

    /// <summary>Traces "pictures COUNT KIB" when the pictures uploaded for drawing change (a screen opened or closed).</summary>
    private void TracePictures()
    {
        var pictures = _textures.Resident();
        if (pictures != _tracedPictures)
        {
            _tracedPictures = pictures;
            _trace.Write(string.Create(CultureInfo.InvariantCulture, $"pictures {pictures.Count} {pictures.Bytes / 1024}"));
        }
    }

    /// <summary>Traces "<paramref name="name"/> MS" (milliseconds since the process started) when the next frame is drawn.</summary>
    private void TraceNextDrawnFrame(string name) => _nextDrawnFrameTrace = name;

    private void SaveScreenshots(ref int? exitCode)
    {
        foreach (var path in _screenshotRequests)
        {
            var saved = ScreenCapture.Save(path);
            _trace.Write(saved ? $"screenshot {path}" : $"screenshot-failed {path}");
            if (!saved && exitCode is not null)
            {
                exitCode = 1;
            }
        }

        _screenshotRequests.Clear();
    }

    /// <summary>Whether this frame ends the run (and queues the closing screenshot if one was asked for).</summary>
    private int? ExitCodeAfter()
    {
        var frames = _options.Frames ?? _options.BenchFrames;
        var settled = _options.ScreenshotPath is not null && frames is null && _frames >= 2
            && !_engine.IsAnimating && _script?.IsDone != false;
        if ((frames is { } n && _frames >= n) || settled)
        {
            if (_options.ScreenshotPath is { } path)
            {
                _screenshotRequests.Add(path);
            }

            return 0;
        }

        return null;
    }

    public InputSystem Input => _engine.Input;

    public Vector2 DesignToWindow(Vector2 design)
    {
        Canvas? top = null;
        foreach (var root in _engine.Roots)
        {
            foreach (var canvas in root.GetComponentsInChildren<Canvas>())
            {
                if (canvas.Node.GetComponent<CanvasScaler>() is not null && (top is null || canvas.SortingOrder >= top.SortingOrder))
                {
                    top = canvas;
                }
            }
        }

        return top?.CanvasToWindow(design) ?? (design + (_engine.Screen.Size / 2f));
    }

    public void RequestScreenshot(string path) => _screenshotRequests.Add(path);

    public void RequestQuit() => _quitRequested = true;

    /// <summary>A file dropped on the window, by the window system or a script: the game takes it at the next frame.</summary>
    public void DropFile(string path, Vector2 windowPixel)
    {
        _trace.Write($"drop {path}");
        _engine.Post(() => OwnPhotoDrop.Receive(path, windowPixel));
    }
}
