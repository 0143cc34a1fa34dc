using System.Numerics;
using Raylib_cs;

namespace Spider.Desktop.Rendering;

/// <summary>
/// The last frame, kept in a render target the size of the window, for a window shown by swapping its buffers
/// (after which the back buffer holds nothing of the last frame): a frame redraws only its damaged regions
/// into the target, each cleared and scissored, and all of it is then copied to the back buffer. With a
/// software renderer the cost of a frame follows the pixels drawn, and one copy costs less than drawing the
/// board's layers again.
/// </summary>
internal sealed unsafe class RetainedCanvas(DrawListRenderer renderer) : IFrameCanvas
{
    private RenderTexture2D _target;
    private bool _hasTarget;

    public void Render(Corvane.Core.DrawList list, Damage damage, Vector2 pixelSize)
    {
        var (width, height) = ((int)pixelSize.X, (int)pixelSize.Y);
        var whole = damage.Whole;
        if (!_hasTarget || _target.Texture.Width != width || _target.Texture.Height != height)
        {
            Dispose();
            _target = LoadColourTarget(width, height);
            _hasTarget = true;
            whole = true;
        }

        Raylib.BeginTextureMode(_target);
        if (whole)
        {
            Raylib.ClearBackground(Raylib_cs.Color.Black);
            renderer.Draw(list, height);
        }
        else
        {
            renderer.Redraw(list, height, damage.Regions);
        }
    }

    /// <summary>Hands what <see cref="Render"/> submitted to the renderer and leaves the kept frame.</summary>
    public void Finish() => Raylib.EndTextureMode();

    /// <summary>Copies all of the kept frame to the back buffer, pixel for pixel.</summary>
    public void PutInBackBuffer()
    {
        Raylib.BeginDrawing();
        Rlgl.LoadIdentity();
        var texture = _target.Texture;
        // Unblended, so the target's alpha (which blending leaves below 1) does not darken the copy; the
        // target's rows run bottom to top, hence the negative source height.
        Rlgl.DisableColorBlend();
        Raylib.DrawTextureRec(texture, new Rectangle(0, 0, texture.Width, -texture.Height), Vector2.Zero, Raylib_cs.Color.White);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableColorBlend();
    }

    public Image ReadBack() => Raylib.LoadImageFromTexture(_target.Texture);

    /// <summary>
    /// A render target with a colour texture and nothing else: the kept frame is drawn flat, so the depth buffer
    /// that raylib's render textures carry would only take memory (3.5 MiB at 1280 x 720). Where the driver will
    /// not take such a target, raylib's own is used.
    /// </summary>
    private static RenderTexture2D LoadColourTarget(int width, int height)
    {
        var framebuffer = Rlgl.LoadFramebuffer();
        var texture = Rlgl.LoadTexture(null, width, height, PixelFormat.UncompressedR8G8B8A8, 1);
        if (framebuffer == 0 || texture == 0)
        {
            Rlgl.UnloadFramebuffer(framebuffer);
            Rlgl.UnloadTexture(texture);
            return Raylib.LoadRenderTexture(width, height);
        }

        Rlgl.EnableFramebuffer(framebuffer);
        Rlgl.FramebufferAttach(framebuffer, texture, FramebufferAttachType.ColorChannel0, FramebufferAttachTextureType.Texture2D, 0);
        var complete = Rlgl.FramebufferComplete(framebuffer);
        Rlgl.DisableFramebuffer();
        if (!complete)
        {
            Rlgl.UnloadFramebuffer(framebuffer);
            Rlgl.UnloadTexture(texture);
            return Raylib.LoadRenderTexture(width, height);
        }

        var colour = new Texture2D { Id = texture, Width = width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
        return new RenderTexture2D { Id = framebuffer, Texture = colour };
    }

    public void Dispose()
    {
        if (_hasTarget)
        {
            Raylib.UnloadRenderTexture(_target);
            _hasTarget = false;
        }
    }
}
