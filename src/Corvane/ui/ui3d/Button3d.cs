using System.Diagnostics.CodeAnalysis;
using Corvane.Core;

namespace Corvane.UI.UI3d;

/// <summary>
/// A board object that answers touches found by a <see cref="Button3dHelper"/>: a click raises
/// <see cref="onClick"/>, a press <see cref="onSelect"/>. Its rect is what is hit.
/// </summary>
public sealed class Button3d : Behaviour
{
    [SuppressMessage("Style", "IDE1006:Naming Styles", Justification = "The event keeps the name the game's screens subscribe to.")]
    public Signal onClick { get; private set; } = new();

    [SuppressMessage("Style", "IDE1006:Naming Styles", Justification = "The event keeps the name the game's screens subscribe to.")]
    public Signal onSelect { get; private set; } = new();

    /// <summary>The layer a helper must look at to find this object.</summary>
    public string Layer { get; set; } = "Default";

    protected override void OnCloned(CloneMap map)
    {
        onClick = new Signal();
        onSelect = new Signal();
        base.OnCloned(map);
    }
}
