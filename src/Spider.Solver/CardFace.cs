namespace Spider.Solver;

/// <summary>How a card identity 0..103 becomes a suit and a rank for a difficulty.</summary>
public static class CardFace
{
    public const int IdentityCount = 104;
    public const int King = 13;

    /// <summary>Rank 1 (Ace) .. 13 (King).</summary>
    public static int Rank(int identity) => identity % 13 + 1;

    /// <summary>Suit 0 Spade, 1 Heart, 2 Club, 3 Diamond; both decks map alike.</summary>
    public static int Suit(int identity, GameType type)
    {
        var inDeck = identity > 51 ? identity - 52 : identity;
        return type switch
        {
            GameType.Hard => inDeck / 13,
            GameType.Normal => inDeck / 13 % 2,
            _ => 0,
        };
    }
}
