namespace Spider.Game.Model;

/// <summary>One entry of the board save: a card's identity, place and links, or a stack's lowest card.</summary>
public sealed class PokerIndex
{
    public int poker_index;
    public int poker_current_index;
    public int poker_child_index;
    public int poker_parent_index;
    public bool is_face;
}
