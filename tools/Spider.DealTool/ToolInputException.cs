namespace Spider.DealTool;

/// <summary>Bad input on the command line or in a deal; the tool prints the message and exits with code 2.</summary>
public sealed class ToolInputException(string message) : Exception(message);
