using System.Numerics;

namespace Corvane.Core;

/// <summary>A graphic as it was last drawn, for finding what the pointer is over.</summary>
internal readonly record struct HitTarget(
    Graphic Graphic,
    GraphicRaycaster? Raycaster,
    Vector2 TopLeft,
    Vector2 TopRight,
    Vector2 BottomRight,
    Vector2 BottomLeft,
    bool HasClip,
    RectF Clip)
{
    public bool Contains(Vector2 point)
    {
        if (HasClip && !Clip.Contains(point))
        {
            return false;
        }

        // Inside a convex quad: the point lies on the same side of all four edges.
        var a = Cross(TopLeft, TopRight, point);
        var b = Cross(TopRight, BottomRight, point);
        var c = Cross(BottomRight, BottomLeft, point);
        var d = Cross(BottomLeft, TopLeft, point);
        return (a >= 0 && b >= 0 && c >= 0 && d >= 0) || (a <= 0 && b <= 0 && c <= 0 && d <= 0);
    }

    /// <summary>Still receiving the pointer right now (the tree may have changed since drawing).</summary>
    public bool IsReceptive => Graphic.IsActiveAndEnabled && Graphic.RaycastTarget && Raycaster is { IsActiveAndEnabled: true };

    private static float Cross(Vector2 from, Vector2 to, Vector2 point) =>
        ((to.X - from.X) * (point.Y - from.Y)) - ((to.Y - from.Y) * (point.X - from.X));
}
