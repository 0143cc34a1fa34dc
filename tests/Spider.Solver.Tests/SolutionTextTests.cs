namespace Spider.Solver.Tests;

public class SolutionTextTests
{
    [Fact]
    public void Format_WritesDealsAndOneBasedColumns_AndParsesBack()
    {
        SolverMove[] moves = [new(0, 9, 3), SolverMove.Deal, new(9, 0, 12)];

        var text = SolutionText.Format(moves);

        Assert.Equal("1>10:3,D,10>1:12", text);
        Assert.True(SolutionText.TryParse(text, out var read, out _));
        Assert.Equal(moves, read);
    }

    [Theory]
    [InlineData("1>2:1,X", "Step 2: \"X\"")]
    [InlineData("0>2:1", "Step 1")]
    [InlineData("1>11:1", "Step 1")]
    [InlineData("1>2:0", "Step 1")]
    [InlineData("1-2:1", "Step 1")]
    [InlineData("1>2", "Step 1")]
    public void TryParse_RejectsMalformedSteps(string text, string message)
    {
        Assert.False(SolutionText.TryParse(text, out _, out var error));
        Assert.StartsWith(message, error, StringComparison.Ordinal);
    }
}
