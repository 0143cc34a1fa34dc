using System.Diagnostics.CodeAnalysis;

namespace Corvane.Input;

/// <summary>One registration with the back-button dispatcher: lower orders are asked first.</summary>
[SuppressMessage("Style", "IDE1006:Naming Styles", Justification = "The back-key entry keeps its fields' established names.")]
public readonly record struct PressBackData(PressBackEventHandler handler, int order);
