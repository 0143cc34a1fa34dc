using System.Numerics;
using Corvane.Graphics;

namespace Corvane.Core;

/// <summary>
/// What a graphic draws with: it places rects given in the graphic's local space into the draw list with
/// the current transform, opacity and clip.
/// </summary>
public sealed class DrawBuilder
{
    private readonly DrawList _list;

    internal DrawBuilder(DrawList list)
    {
        _list = list;
    }

    internal Matrix4x4 LocalToWindow { get; set; }

    internal float Opacity { get; set; } = 1f;

    internal bool HasClip { get; set; }

    internal RectF Clip { get; set; }

    internal Node Owner { get; set; } = null!;

    /// <summary>The drawn node's rect in its own space.</summary>
    public RectF Rect { get; internal set; }

    /// <summary>Canvas design units to window pixels, for sizing text.</summary>
    internal float CanvasScale { get; set; } = 1f;

    /// <summary>A quad over a local rect; <paramref name="texture"/> null draws a solid colour.</summary>
    public void AddQuad(RectF localRect, ITexture? texture, RectF source, Color color) =>
        AddQuad(localRect, texture, source, color, color);

    /// <summary>A quad shaded from <paramref name="topColor"/> to <paramref name="bottomColor"/>.</summary>
    public void AddQuad(RectF localRect, ITexture? texture, RectF source, Color topColor, Color bottomColor)
    {
        ref var command = ref Begin(DrawKind.Quad, localRect, topColor, bottomColor);
        command.Texture = texture;
        command.Source = source;
    }

    /// <summary>A quad at an arbitrary local centre, size and angle (for particles).</summary>
    public void AddQuad(Vector2 centre, Vector2 size, float degrees, ITexture? texture, RectF source, Color color)
    {
        var rotation = Matrix3x2.CreateRotation(degrees * (MathF.PI / 180f));
        var half = size / 2f;
        ref var command = ref _list.Add();
        command.Kind = DrawKind.Quad;
        command.TopLeft = ToWindow(centre + Vector2.Transform(new Vector2(-half.X, half.Y), rotation));
        command.TopRight = ToWindow(centre + Vector2.Transform(new Vector2(half.X, half.Y), rotation));
        command.BottomRight = ToWindow(centre + Vector2.Transform(new Vector2(half.X, -half.Y), rotation));
        command.BottomLeft = ToWindow(centre + Vector2.Transform(new Vector2(-half.X, -half.Y), rotation));
        command.Color = color.WithAlpha(color.A * Opacity);
        command.BottomColor = command.Color;
        command.Texture = texture;
        command.Source = source;
        command.HasClip = HasClip;
        command.Clip = Clip;
        command.Owner = Owner;
    }

    /// <summary>Measures text for fitting labels to their rects.</summary>
    internal ITextMeasurer Measurer { get; set; } = new EstimatedTextMeasurer();

    public void AddText(RectF localRect, Text text)
    {
        ref var command = ref Begin(DrawKind.Text, localRect, text.Color, text.Color);
        var pixelsPerUnit = CanvasScale * ScaleAlongY();
        var width = (command.TopRight - command.TopLeft).Length();
        var height = (command.BottomLeft - command.TopLeft).Length();
        var fitted = text.FitIn(Measurer, width, height, pixelsPerUnit);

        command.Text = text.Content;
        command.FontSize = fitted.FontSize;
        command.Alignment = text.Alignment;
        command.FollowsReadingDirection = text.FollowsReadingDirection;
        command.Wrap = fitted.Wrap;
        command.Font = text.Font;
    }

    /// <summary>The window corners of a local rect: top-left, top-right, bottom-right, bottom-left.</summary>
    internal (Vector2 TopLeft, Vector2 TopRight, Vector2 BottomRight, Vector2 BottomLeft) Corners(RectF rect) => (
        ToWindow(new Vector2(rect.X, rect.YMax)),
        ToWindow(new Vector2(rect.XMax, rect.YMax)),
        ToWindow(new Vector2(rect.XMax, rect.Y)),
        ToWindow(new Vector2(rect.X, rect.Y)));

    private ref DrawCommand Begin(DrawKind kind, RectF rect, Color top, Color bottom)
    {
        ref var command = ref _list.Add();
        command.Kind = kind;
        (command.TopLeft, command.TopRight, command.BottomRight, command.BottomLeft) = Corners(rect);
        command.Color = top.WithAlpha(top.A * Opacity);
        command.BottomColor = bottom.WithAlpha(bottom.A * Opacity);
        command.HasClip = HasClip;
        command.Clip = Clip;
        command.Owner = Owner;
        return ref command;
    }

    private float ScaleAlongY()
    {
        var m = LocalToWindow;
        return new Vector2(m.M21, m.M22).Length() / MathF.Max(1e-6f, CanvasScale);
    }

    private Vector2 ToWindow(Vector2 local)
    {
        var p = Vector3.Transform(new Vector3(local, 0f), LocalToWindow);
        return new Vector2(p.X, p.Y);
    }
}
