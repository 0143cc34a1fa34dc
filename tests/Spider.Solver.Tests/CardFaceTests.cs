namespace Spider.Solver.Tests;

public class CardFaceTests
{
    [Theory]
    [InlineData(0, GameType.Simple, 0, 1)]
    [InlineData(0, GameType.Normal, 0, 1)]
    [InlineData(0, GameType.Hard, 0, 1)]
    [InlineData(52, GameType.Hard, 0, 1)]
    [InlineData(103, GameType.Hard, 3, 13)]
    [InlineData(103, GameType.Normal, 1, 13)]
    [InlineData(103, GameType.Simple, 0, 13)]
    [InlineData(30, GameType.Normal, 0, 5)]
    [InlineData(45, GameType.Normal, 1, 7)]
    [InlineData(30, GameType.Hard, 2, 5)]
    [InlineData(64, GameType.Hard, 0, 13)]
    [InlineData(65, GameType.Hard, 1, 1)]
    public void Identity_GivesSuitAndRankOfTheDifficulty(int identity, GameType type, int suit, int rank)
    {
        Assert.Equal(suit, CardFace.Suit(identity, type));
        Assert.Equal(rank, CardFace.Rank(identity));
    }
}
