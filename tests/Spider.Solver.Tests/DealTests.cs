namespace Spider.Solver.Tests;

public class DealTests
{
    [Fact]
    public void FromSeed_IsAReproduciblePermutation()
    {
        var deal = Deal.FromSeed(42);
        Assert.Equal(Enumerable.Range(0, 104), deal.Identities.Order());
        Assert.Equal(deal.Identities, Deal.FromSeed(42).Identities);
        Assert.NotEqual(deal.Identities, Deal.FromSeed(43).Identities);
    }

    [Fact]
    public void TryParse_ReadsItsOwnText()
    {
        var deal = Deal.FromSeed(7);
        Assert.True(Deal.TryParse(deal.ToString(), out var read, out _));
        Assert.Equal(deal.Identities, read!.Identities);
    }

    [Theory]
    [InlineData("1,2,3", "exactly 104")]
    [InlineData("104", "exactly 104")]
    [InlineData("", "found 0")]
    public void TryParse_RejectsWrongCounts(string text, string message)
    {
        Assert.False(Deal.TryParse(text, out var deal, out var error));
        Assert.Null(deal);
        Assert.Contains(message, error, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData(5, "104", "not a card identity")]
    [InlineData(5, "-1", "not a card identity")]
    [InlineData(5, "x", "not a card identity")]
    [InlineData(5, "0", "appears twice")]
    public void TryParse_RejectsBadPieces(int position, string piece, string message)
    {
        var pieces = Enumerable.Range(0, 104).Select(i => i.ToString(System.Globalization.CultureInfo.InvariantCulture)).ToArray();
        pieces[position] = piece;
        Assert.False(Deal.TryParse(string.Join(',', pieces), out _, out var error));
        Assert.Contains($"Position {position}", error, StringComparison.Ordinal);
        Assert.Contains(message, error, StringComparison.Ordinal);
    }
}
