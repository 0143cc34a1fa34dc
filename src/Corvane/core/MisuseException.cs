namespace Corvane.Core;

/// <summary>A wrong call into the engine (a tween appended to itself, zero loops, a sibling index out of range...).</summary>
public sealed class MisuseException(string message) : InvalidOperationException(message);
