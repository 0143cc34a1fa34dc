using System.Numerics;
using Raylib_cs;

namespace Spider.Desktop.Rendering;

/// <summary>
/// Keeps the last frame in the window's own back buffer. This holds only while the window is shown by copying
/// from the back buffer (<see cref="WindowPresenter.ShowsInPart"/>), never by a swap, after which it would be
/// undefined: then a frame redraws its damaged regions straight into it, with no second copy of the window to
/// keep up to date and copy from. A new window size reallocates the back buffer; the damage of its first frame
/// is whole (the damage tracker sees the new size).
/// </summary>
internal sealed class BackBufferCanvas(DrawListRenderer renderer) : IFrameCanvas
{
    public void Render(Corvane.Core.DrawList list, Damage damage, Vector2 pixelSize)
    {
        Raylib.BeginDrawing();
        Rlgl.LoadIdentity();
        if (damage.Whole)
        {
            Raylib.ClearBackground(Raylib_cs.Color.Black);
            renderer.Draw(list, (int)pixelSize.Y);
        }
        else
        {
            renderer.Redraw(list, (int)pixelSize.Y, damage.Regions);
        }
    }

    public void Finish() => Rlgl.DrawRenderBatchActive();

    /// <summary>The back buffer already holds the whole frame.</summary>
    public void PutInBackBuffer()
    {
    }

    public Image ReadBack()
    {
        var image = Raylib.LoadImageFromScreen();
        Raylib.ImageFlipVertical(ref image);
        return image;
    }

    public void Dispose()
    {
    }
}
