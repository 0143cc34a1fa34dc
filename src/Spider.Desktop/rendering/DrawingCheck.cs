using System.Numerics;
using Raylib_cs;
using Spider.Desktop.Hosting;
using Spider.Desktop.Window;

namespace Spider.Desktop.Rendering;

/// <summary>
/// Proves the kept frame and the window right: after the damaged regions were redrawn, the kept frame is read
/// back, the whole list is drawn afresh in its place (where and as a whole frame is drawn, so under the same
/// rasterisation rules) and read back too, and the two are compared pixel for pixel; once the frame is shown,
/// what the window shows (read back from the X server) is compared with the same reference. Slow, for tests
/// and for looking into a drawing fault.
/// </summary>
internal sealed unsafe class DrawingCheck(HostTrace trace) : IDisposable
{
    public long FramesCompared { get; private set; }

    /// <summary>Frames redrawn only in part, among those compared.</summary>
    public long FramesInPart { get; private set; }

    public long FramesDiffering { get; private set; }

    /// <summary>Frames whose window was read back once shown.</summary>
    public long WindowsCompared { get; private set; }

    /// <summary>Frames whose window, once shown, differed from the reference.</summary>
    public long WindowsDiffering { get; private set; }

    /// <summary>Compares what <paramref name="canvas"/> keeps with a whole redraw of <paramref name="list"/>, which it then keeps.</summary>
    public void Compare(Corvane.Core.DrawList list, IFrameCanvas canvas, Vector2 pixelSize, long frame, bool wasWhole)
    {
        var kept = canvas.ReadBack();
        canvas.Render(list, Damage.All, pixelSize);
        canvas.Finish();
        ForgetReferenceImage();
        _referenceImage = canvas.ReadBack();
        _hasReferenceImage = true;
        var (differing, first) = Differing(kept, _referenceImage);
        Raylib.UnloadImage(kept);

        FramesCompared++;
        FramesInPart += wasWhole ? 0 : 1;
        if (differing > 0)
        {
            FramesDiffering++;
            // Rows run bottom to top.
            trace.Write($"drawing-differs frame {frame} pixels {differing} first {first.X},{(int)pixelSize.Y - 1 - first.Y}");
        }
    }

    /// <summary>Compares what the window shows, after the frame was shown, with the last reference.</summary>
    public void CompareWindow(long frame)
    {
        if (!_hasReferenceImage)
        {
            return;
        }

        var (width, height) = (_referenceImage.Width, _referenceImage.Height);
        if ((_window ??= X11WindowImage.ForThisProcess())?.Read(width, height) is not { } shown)
        {
            return;
        }

        var (differing, first) = Differing(shown, _referenceImage);
        Raylib.UnloadImage(shown);
        WindowsCompared++;
        if (differing > 0)
        {
            WindowsDiffering++;
            trace.Write($"window-differs frame {frame} pixels {differing} first {first.X},{height - 1 - first.Y}");
        }
    }

    public void Dispose() => ForgetReferenceImage();

    /// <summary>The reference of the last comparison, read back, kept for the window's comparison.</summary>
    private Image _referenceImage;
    private bool _hasReferenceImage;
    private X11WindowImage? _window;

    private void ForgetReferenceImage()
    {
        if (_hasReferenceImage)
        {
            Raylib.UnloadImage(_referenceImage);
            _hasReferenceImage = false;
        }
    }

    /// <summary>Pixels whose colour differs (alpha aside: the window shows none), and the first of them.</summary>
    private static (long Count, Vector2 First) Differing(Image a, Image b)
    {
        if (a.Width != b.Width || a.Height != b.Height || a.Format != PixelFormat.UncompressedR8G8B8A8 || b.Format != a.Format)
        {
            return ((long)Math.Max(a.Width, b.Width) * Math.Max(a.Height, b.Height), Vector2.Zero);
        }

        var pixels = a.Width * a.Height;
        var left = (byte*)a.Data;
        var right = (byte*)b.Data;
        long differing = 0;
        var first = Vector2.Zero;
        for (var i = 0; i < pixels; i++, left += 4, right += 4)
        {
            if (left[0] != right[0] || left[1] != right[1] || left[2] != right[2])
            {
                first = differing == 0 ? new Vector2(i % a.Width, i / a.Width) : first;
                differing++;
            }
        }

        return (differing, first);
    }
}
