namespace Corvane.Core;

/// <summary>On a canvas node: while enabled, the canvas's graphics receive the pointer.</summary>
public sealed class GraphicRaycaster : Behaviour
{
}
