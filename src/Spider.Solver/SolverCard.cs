namespace Spider.Solver;

/// <summary>
/// A card packed into one byte as suit * 16 + rank, so that a card connects to the one under it
/// (same suit, one rank lower) exactly when the two bytes differ by one.
/// </summary>
internal static class SolverCard
{
    public static byte From(int identity, GameType type) =>
        (byte)((CardFace.Suit(identity, type) << 4) | CardFace.Rank(identity));

    public static int Rank(byte card) => card & 15;

    /// <summary>The connection rule: <paramref name="child"/> lies on <paramref name="parent"/> in suit and sequence.</summary>
    public static bool Connects(byte parent, byte child) => parent == child + 1;

    /// <summary>The drop rule on a card: one rank higher, whatever the suit.</summary>
    public static bool Accepts(byte parent, byte child) => Rank(parent) == Rank(child) + 1;
}
