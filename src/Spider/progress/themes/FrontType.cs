using System.Numerics;

namespace Spider.Progress.Themes;

/// <summary>
/// A card front: where the rank index sits on a card in each layout, and, for a theme with its own figure
/// pictures for Jack, Queen and King, where those sit.
/// </summary>
public sealed class FrontType : Theme
{
    public Vector3 Vertical_Position;
    public Vector2 Vertical_Size;
    public Vector3 Horizontal_Position;
    public Vector2 Horizontal_Size;

    /// <summary>The theme has its own figure pictures for Jack, Queen and King.</summary>
    public bool IsHadMan;

    public Vector3 Vertical_Man_Position;
    public Vector2 Vertical_Man_Size;
    public Vector3 Horizontal_Man_Position;
    public Vector2 Horizontal_Man_Size;
}
