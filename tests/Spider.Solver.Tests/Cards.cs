namespace Spider.Solver.Tests;

/// <summary>Card identities by name: the first deck's Spades, Hearts, Clubs and Diamonds, and the second deck's Spades.</summary>
internal static class Cards
{
    public static int Spade(int rank) => rank - 1;

    public static int Heart(int rank) => 13 + rank - 1;

    public static int Club(int rank) => 26 + rank - 1;

    public static int Diamond(int rank) => 39 + rank - 1;

    public static int SecondSpade(int rank) => 52 + rank - 1;
}
