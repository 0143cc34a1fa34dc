using System.Numerics;
using Corvane.Core;
using Corvane.Graphics;
using Raylib_cs;
using Color = Corvane.Core.Color;

namespace Spider.Desktop.Rendering;

/// <summary>
/// Draws the engine's draw list with rlgl: every quad from its four window corners (so rotation, scale
/// and mirroring come for free), tinted with its colours, text through the text painter, and
/// clip rectangles as scissor boxes.
/// </summary>
internal sealed class DrawListRenderer
{
    private readonly RaylibTextureFactory _textures;
    private readonly TextPainter _text;
    private bool _scissorOn;
    private RectF _scissor;
    private RectF[] _bounds = new RectF[256];

    public DrawListRenderer(RaylibTextureFactory textures, TextPainter text)
    {
        _textures = textures;
        _text = text;
    }

    /// <summary>Draws the whole list.</summary>
    public void Draw(DrawList list, int framebufferHeight)
    {
        Rlgl.DisableBackfaceCulling();
        _text.Prepare(list);
        foreach (ref readonly var command in list.Commands)
        {
            if (IsVisible(command) && Bounds(command).Width > 0)
            {
                SetClip(command.HasClip, command.Clip, framebufferHeight);
                DrawCommand(command);
            }
        }

        SetClip(false, default, framebufferHeight);
        Rlgl.SetTexture(0);
    }

    /// <summary>
    /// Redraws only inside <paramref name="regions"/> of a kept frame, exactly as drawing the whole list would
    /// there: each region is cleared, then every command that can touch it is drawn scissored to it. A command
    /// that cannot touch a region is not submitted for it: the software renderer would still set up its
    /// triangles, and its clip could end the batch.
    /// </summary>
    public void Redraw(DrawList list, int framebufferHeight, IReadOnlyList<RectF> regions)
    {
        Rlgl.DisableBackfaceCulling();
        _text.Prepare(list);
        var commands = list.Commands;
        if (_bounds.Length < commands.Length)
        {
            _bounds = new RectF[Math.Max(commands.Length, _bounds.Length * 2)];
        }

        for (var i = 0; i < commands.Length; i++)
        {
            _bounds[i] = IsVisible(commands[i]) ? Bounds(commands[i]) : default;
        }

        foreach (var region in regions)
        {
            Clear(region, framebufferHeight);
            for (var i = 0; i < commands.Length; i++)
            {
                ref readonly var command = ref commands[i];
                if (_bounds[i].Width > 0 && Overlaps(_bounds[i], region))
                {
                    SetClip(true, command.HasClip ? command.Clip.Intersect(region) : region, framebufferHeight);
                    DrawCommand(command);
                }
            }
        }

        SetClip(false, default, framebufferHeight);
        Rlgl.SetTexture(0);
    }

    private static bool IsVisible(in DrawCommand command) => command.Color.A > 0f || command.BottomColor.A > 0f;

    private void DrawCommand(in DrawCommand command)
    {
        if (command.Kind == DrawKind.Text)
        {
            _text.Draw(command);
        }
        else
        {
            DrawQuad(command);
        }
    }

    /// <summary>Clears one region of the target to black, as a frame starts.</summary>
    private void Clear(RectF region, int framebufferHeight)
    {
        SetClip(true, region, framebufferHeight);
        Raylib.ClearBackground(Raylib_cs.Color.Black);
        SetClip(false, default, framebufferHeight);
    }

    /// <summary>
    /// The window pixels a command can touch, in whole pixels with a margin for filtering: its quad's bounding
    /// box, or for text the box of its laid-out lines (text may run past its quad), cut to its clip; empty when
    /// the clip leaves nothing of it.
    /// </summary>
    public RectF Bounds(in DrawCommand command)
    {
        RectF box;
        if (command.Kind == DrawKind.Text)
        {
            box = _text.Bounds(command) ?? default;
        }
        else
        {
            var min = Vector2.Min(Vector2.Min(command.TopLeft, command.TopRight), Vector2.Min(command.BottomRight, command.BottomLeft));
            var max = Vector2.Max(Vector2.Max(command.TopLeft, command.TopRight), Vector2.Max(command.BottomRight, command.BottomLeft));
            box = RectF.FromMinMax(min, max);
        }

        if (command.HasClip)
        {
            box = box.Intersect(command.Clip);
        }

        // Wholly clipped away (a page of a scrolled list out of view): it draws nothing, so its picture is not needed.
        if (box.Width <= 0 || box.Height <= 0)
        {
            return default;
        }

        var x0 = MathF.Floor(box.X) - 1;
        var y0 = MathF.Floor(box.Y) - 1;
        return new RectF(x0, y0, MathF.Ceiling(box.XMax) + 1 - x0, MathF.Ceiling(box.YMax) + 1 - y0);
    }

    private static bool Overlaps(RectF a, RectF b) => a.X < b.XMax && b.X < a.XMax && a.Y < b.YMax && b.Y < a.YMax;

    public static RectF Union(RectF a, RectF b) =>
        RectF.FromMinMax(Vector2.Min(a.Min, b.Min), Vector2.Max(a.Max, b.Max));

    private void DrawQuad(in DrawCommand command)
    {
        float u0 = 0, v0 = 0, u1 = 1, v1 = 1;
        uint id;
        if (command.Texture is { } engineTexture)
        {
            // A picture that could not be decoded draws nothing rather than a blank quad.
            if (_textures.Resolve(engineTexture) is not { } texture)
            {
                return;
            }

            // Source rectangles count the picture's own pixels, whatever size it was uploaded at.
            id = texture.Id;
            u0 = command.Source.X / engineTexture.Width;
            v0 = command.Source.Y / engineTexture.Height;
            u1 = command.Source.XMax / engineTexture.Width;
            v1 = command.Source.YMax / engineTexture.Height;
        }
        else
        {
            id = Rlgl.GetTextureIdDefault();
        }

        EmitQuad(id, command.TopLeft, command.TopRight, command.BottomRight, command.BottomLeft,
            new Vector4(u0, v0, u1, v1), command.Color, command.BottomColor);
    }

    internal static void EmitQuad(uint textureId, Vector2 topLeft, Vector2 topRight, Vector2 bottomRight, Vector2 bottomLeft,
        Vector4 uv, Color top, Color bottom)
    {
        Rlgl.CheckRenderBatchLimit(4);
        Rlgl.SetTexture(textureId);
        Rlgl.Begin(DrawMode.Quads);
        Colour(top);
        Rlgl.TexCoord2f(uv.X, uv.Y);
        Rlgl.Vertex2f(topLeft.X, topLeft.Y);
        Colour(bottom);
        Rlgl.TexCoord2f(uv.X, uv.W);
        Rlgl.Vertex2f(bottomLeft.X, bottomLeft.Y);
        Rlgl.TexCoord2f(uv.Z, uv.W);
        Rlgl.Vertex2f(bottomRight.X, bottomRight.Y);
        Colour(top);
        Rlgl.TexCoord2f(uv.Z, uv.Y);
        Rlgl.Vertex2f(topRight.X, topRight.Y);
        Rlgl.End();
    }

    private static void Colour(Color c) => Rlgl.Color4ub(ToByte(c.R), ToByte(c.G), ToByte(c.B), ToByte(c.A));

    private static byte ToByte(float channel) => (byte)Math.Clamp((int)MathF.Round(channel * 255f), 0, 255);

    private void SetClip(bool on, RectF clip, int framebufferHeight)
    {
        if (on == _scissorOn && (!on || clip == _scissor))
        {
            return;
        }

        Rlgl.DrawRenderBatchActive();
        if (on)
        {
            // GL counts scissor rows from the bottom of the framebuffer.
            var x = (int)MathF.Floor(clip.X);
            var y = (int)MathF.Floor(clip.Y);
            var width = Math.Max(0, (int)MathF.Ceiling(clip.XMax) - x);
            var height = Math.Max(0, (int)MathF.Ceiling(clip.YMax) - y);
            Rlgl.EnableScissorTest();
            Rlgl.Scissor(x, framebufferHeight - (y + height), width, height);
        }
        else
        {
            Rlgl.DisableScissorTest();
        }

        _scissorOn = on;
        _scissor = clip;
    }
}
