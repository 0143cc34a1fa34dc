using Corvane.Core;
using Corvane.Graphics;

namespace Corvane.UI.UIs;

/// <summary>Draws nothing but receives the pointer over its rect (a full-screen catcher, say).</summary>
public sealed class UIEmpty : Graphic
{
    protected internal override void Populate(DrawBuilder builder)
    {
    }
}
