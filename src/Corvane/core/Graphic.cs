using Corvane.Graphics;

namespace Corvane.Core;

/// <summary>A component that draws into its node's rect and can be hit by the pointer.</summary>
public abstract class Graphic : Behaviour
{
    public Color Color { get; set; } = Color.White;

    /// <summary>Whether the pointer can hit this graphic.</summary>
    public bool RaycastTarget { get; set; } = true;

    /// <summary>Adds this graphic's drawing for the current frame.</summary>
    protected internal abstract void Populate(DrawBuilder builder);
}
