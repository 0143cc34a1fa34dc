using Corvane.Core;
using Spider.Game.Model;
using Spider.Progress.Record;

namespace Spider.Game;

/// <summary>
/// One card: its identity 0..103, the suit and rank that identity gives in the current difficulty, its face
/// and movability flags. Partial: faces, dimming and the flip are drawn in their own files.
/// </summary>
public sealed partial class Poker : Card
{
    /// <summary>Cards in a deal.</summary>
    public const int DeckCount = 104;

    /// <summary>A flip animation is running on this card.</summary>
    public bool isFliping;

    /// <summary>The refusal shake is running on this card.</summary>
    public bool IsShake;

    /// <summary>The game screen whose board this card object is part of; none while it lies in the pool.</summary>
    public GameScene? Game { get; private set; }

    /// <summary>Makes this card object part of <paramref name="game"/>'s board (none: back in the pool); its layout and animations follow that screen.</summary>
    public void JoinBoard(GameScene? game) => Game = game;

    /// <summary>The card this object draws in the plain board; it travels with the object when the card list is shuffled.</summary>
    public BoardCard Model { get; private set; } = new();

    public override BoardItem Item => Model;

    /// <summary>Identity 0..103; writing it sets suit and rank for the difficulty in the player record.</summary>
    public int Index
    {
        get => Model.Identity;
        set => Model.SetIdentity(value, GameData.CurrentGameData.gameType);
    }

    /// <summary>The suit of an identity of one deck (0..51) in a difficulty.</summary>
    public static PokerSuit SuitFor(int deckIdentity, GameType type) => BoardRules.SuitFor(deckIdentity, type);

    /// <summary>A suit brought into the suits a difficulty uses: Heart and Diamond become Heart, the rest Spade, in two-suit games.</summary>
    public static PokerSuit NormalisedSuit(PokerSuit suit, GameType type) => BoardRules.NormalisedSuit(suit, type);

    /// <summary>Sets the parent link and stack index, and the child link unless <paramref name="childIndex"/> is −1.</summary>
    public void SetThreeIndex(int parentIndex, int currentIndex, int childIndex)
    {
        Item.Parent = parentIndex;
        Item.Stack = currentIndex;
        if (childIndex != -1)
        {
            Item.Child = childIndex;
        }
    }

    /// <summary>Makes the card face down, selectable and unlinked, as a new deal starts.</summary>
    public void ResetForDeal()
    {
        Item.Child = NoCard;
        Item.Parent = NoCard;
        Item.Stack = 0;
        Model.IsMovable = true;
        Model.IsFaceUp = false;
        isFliping = false;
        IsShake = false;
    }

    protected override void OnCloned(CloneMap map)
    {
        base.OnCloned(map);
        Model = Model.Copy();
    }

    public override string ToString() => $"{Model.Suit} {Model.Rank} (#{Index} at {Item.Place}, stack {Item.Stack}{(Model.IsFaceUp ? ", up" : "")})";
}
