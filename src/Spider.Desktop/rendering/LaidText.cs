using System.Numerics;

namespace Spider.Desktop.Rendering;

/// <summary>
/// How a text command's lines map to the window: the atlas and its scale, the box's unit vectors across and
/// down, the line height, and the margin a glyph may reach past its line.
/// </summary>
internal readonly record struct LaidText(FontAtlas Atlas, float Scale, Vector2 UnitAcross, Vector2 UnitDown, float LineHeight, float Margin);
