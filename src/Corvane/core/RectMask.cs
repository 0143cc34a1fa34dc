namespace Corvane.Core;

/// <summary>Limits the drawing and hit testing of its node's subtree to the node's rect.</summary>
public sealed class RectMask : Behaviour
{
}
