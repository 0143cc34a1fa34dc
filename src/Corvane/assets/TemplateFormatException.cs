namespace Corvane.Assets;

/// <summary>A template file that does not describe a node tree; the message names the template and the place.</summary>
public sealed class TemplateFormatException(string message) : Exception(message);
