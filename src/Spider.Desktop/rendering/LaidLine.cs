namespace Spider.Desktop.Rendering;

/// <summary>One line of laid-out text: a slice of the string and where it starts in the box (pixels, y down).</summary>
internal readonly record struct LaidLine(int Start, int Length, float X, float Y, float Width);
