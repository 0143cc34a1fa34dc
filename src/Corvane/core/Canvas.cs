using System.Numerics;

namespace Corvane.Core;

/// <summary>
/// Makes its node a screen-filling drawing surface. Canvases are drawn in ascending
/// <see cref="SortingOrder"/> (tree order among equals); inside a canvas, tree order is drawing order.
/// </summary>
public sealed class Canvas : Behaviour
{
    private static readonly Screen DetachedScreen = new();

    public int SortingOrder { get; set; }

    /// <summary>Design units to window pixels.</summary>
    public float ScaleFactor => Node.GetComponent<CanvasScaler>()?.ScaleFactorFor(Screen.Size) ?? 1f;

    /// <summary>The canvas size in design units: the window divided by the scale factor.</summary>
    public Vector2 Size => Screen.Size / ScaleFactor;

    private Screen Screen => Engine?.Screen ?? DetachedScreen;

    /// <summary>The design-space point under a window pixel (y down).</summary>
    public Vector2 WindowToCanvas(Vector2 windowPixel)
    {
        var scale = ScaleFactor;
        var size = Screen.Size;
        return new Vector2((windowPixel.X - (size.X / 2f)) / scale, ((size.Y / 2f) - windowPixel.Y) / scale);
    }

    /// <summary>The window pixel (y down) of a design-space point.</summary>
    public Vector2 CanvasToWindow(Vector2 canvasPoint)
    {
        var scale = ScaleFactor;
        var size = Screen.Size;
        return new Vector2((canvasPoint.X * scale) + (size.X / 2f), (size.Y / 2f) - (canvasPoint.Y * scale));
    }

    protected internal override void Awake()
    {
        if (Node.CanvasComponent is not null && Node.CanvasComponent != this)
        {
            throw new InvalidOperationException($"'{Node.Name}' already has a canvas.");
        }

        Node.CanvasComponent = this;
    }

    protected internal override void OnDestroy()
    {
        if (IsAttached && Node.CanvasComponent == this)
        {
            Node.CanvasComponent = null;
        }
    }
}
