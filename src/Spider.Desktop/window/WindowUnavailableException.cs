namespace Spider.Desktop.Window;

/// <summary>The native window could not be opened (no display, no OpenGL).</summary>
internal sealed class WindowUnavailableException(string message) : Exception(message);
