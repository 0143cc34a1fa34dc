using System.Numerics;
using Corvane.Graphics;
using Raylib_cs;

namespace Spider.Desktop.Rendering;

/// <summary>
/// Proves the kept frame right: after the damaged regions were redrawn, the whole list is drawn afresh into a
/// second target of the same kind, and the two are compared pixel for pixel. Slow, for tests and for
/// looking into a drawing fault.
/// </summary>
internal sealed unsafe class DrawingCheck(DrawListRenderer renderer, HostTrace trace) : IDisposable
{
    private RenderTexture2D _reference;
    private bool _hasReference;

    public long FramesCompared { get; private set; }

    /// <summary>Frames redrawn only in part, among those compared.</summary>
    public long FramesInPart { get; private set; }

    public long FramesDiffering { get; private set; }

    /// <summary>Compares what <paramref name="canvas"/> keeps with a whole redraw of <paramref name="list"/>.</summary>
    public void Compare(DrawList list, RetainedCanvas canvas, long frame, bool wasWhole)
    {
        var kept = canvas.Texture;
        if (!_hasReference || _reference.Texture.Width != kept.Width || _reference.Texture.Height != kept.Height)
        {
            Dispose();
            _reference = Raylib.LoadRenderTexture(kept.Width, kept.Height);
            _hasReference = true;
        }

        Raylib.BeginTextureMode(_reference);
        Raylib.ClearBackground(Raylib_cs.Color.Black);
        renderer.Draw(list, kept.Height);
        Raylib.EndTextureMode();

        var keptImage = Raylib.LoadImageFromTexture(kept);
        var referenceImage = Raylib.LoadImageFromTexture(_reference.Texture);
        var (differing, first) = Differing(keptImage, referenceImage);
        Raylib.UnloadImage(keptImage);
        Raylib.UnloadImage(referenceImage);

        FramesCompared++;
        FramesInPart += wasWhole ? 0 : 1;
        if (differing > 0)
        {
            FramesDiffering++;
            // Texture rows run bottom to top.
            trace.Write($"drawing-differs frame {frame} pixels {differing} first {first.X},{kept.Height - 1 - first.Y}");
        }
    }

    public void Dispose()
    {
        if (_hasReference)
        {
            Raylib.UnloadRenderTexture(_reference);
            _hasReference = false;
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
