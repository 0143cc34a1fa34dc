namespace Spider.Logic;

/// <summary>
/// One card: its identity 0..103, the suit and rank that identity gives in the current difficulty, its face
/// and movability flags. Partial: faces, dimming and the flip are drawn in their own files.
/// </summary>
public sealed partial class Poker : Card
{
    /// <summary>Cards in a deal.</summary>
    public const int DeckCount = 104;

    private int _index;

#pragma warning disable IDE1006
    /// <summary>Suit as the rules compare it and the face draws it.</summary>
    public PokerSuit pokerSuit;

    /// <summary>Rank 1..13 (1 Ace, 13 King).</summary>
    public int pokerNumber = 1;

    /// <summary>The card belongs to the movable run at the top of its column.</summary>
    public bool is_can_select = true;

    public bool is_face;

    /// <summary>A flip animation is running on this card.</summary>
    public bool isFliping;
#pragma warning restore IDE1006

    /// <summary>The refusal shake is running on this card.</summary>
    public bool IsShake;

    /// <summary>Identity 0..103; writing it sets suit and rank for the difficulty in the player record.</summary>
    public int Index
    {
        get => _index;
        set
        {
            pokerNumber = (value % 13) + 1;
            var deckIdentity = value > 51 ? value - 52 : value;
            pokerSuit = SuitFor(deckIdentity, GameData.CurrentGameData.gameType);
            _index = value;
        }
    }

    /// <summary>The suit of an identity of one deck (0..51) in a difficulty.</summary>
    public static PokerSuit SuitFor(int deckIdentity, GameType type) => type switch
    {
        GameType.Hard => (PokerSuit)(deckIdentity / 13),
        GameType.Normal => (PokerSuit)(deckIdentity / 13 % 2),
        _ => PokerSuit.Spade,
    };

    /// <summary>A suit brought into the suits a difficulty uses: Heart and Diamond become Heart, the rest Spade, in two-suit games.</summary>
    public static PokerSuit NormalisedSuit(PokerSuit suit, GameType type) => type switch
    {
        GameType.Hard => suit,
        GameType.Normal => suit is PokerSuit.Heart or PokerSuit.Diamond ? PokerSuit.Heart : PokerSuit.Spade,
        _ => PokerSuit.Spade,
    };

    /// <summary>Sets the parent link and stack index, and the child link unless <paramref name="childIndex"/> is −1.</summary>
    public void SetThreeIndex(int parentIndex, int currentIndex, int childIndex)
    {
        parent_index = parentIndex;
        current_Stack_index_i = currentIndex;
        if (childIndex != -1)
        {
            child_index = childIndex;
        }
    }

    /// <summary>Makes the card face down, selectable and unlinked, as a new deal starts.</summary>
    public void ResetForDeal()
    {
        child_index = NoCard;
        parent_index = NoCard;
        current_Stack_index_i = 0;
        is_can_select = true;
        is_face = false;
        isFliping = false;
        IsShake = false;
    }

    public override string ToString() => $"{pokerSuit} {pokerNumber} (#{Index} at {index_list}, stack {current_Stack_index_i}{(is_face ? ", up" : "")})";
}
