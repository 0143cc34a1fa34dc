namespace Spider.ArtTool;

/// <summary>A problem the person running the tool can fix; its message is printed without a stack trace.</summary>
public sealed class ToolException(string message) : Exception(message);
