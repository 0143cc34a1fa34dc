using System.Numerics;
using Corvane.Core;

namespace Corvane.UI;

/// <summary>Window pixels to a node's own rect space, through the canvas the node is drawn on.</summary>
internal static class UIPointer
{
    /// <summary>The point in <paramref name="node"/>'s local space (the pivot is the origin), or none outside every canvas.</summary>
    public static Vector2? ToLocal(Node node, Vector2 windowPixel)
    {
        if (node.GetComponentInParent<Canvas>() is not { } canvas)
        {
            return null;
        }

        var world = canvas.WindowToCanvas(windowPixel);
        var local = node.WorldToLocal(new Vector3(world, 0f));
        return new Vector2(local.X, local.Y);
    }

    /// <summary>Whether a window pixel falls inside the node's rect.</summary>
    public static bool Contains(Node node, Vector2 windowPixel) =>
        ToLocal(node, windowPixel) is { } local && node.LocalRect.Contains(local);
}
