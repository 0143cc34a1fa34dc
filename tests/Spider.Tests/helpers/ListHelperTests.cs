using Corvane.Core;
using Spider.Helpers;

namespace Spider.Tests.Helpers;

public sealed class ListHelperTests
{
    [Theory]
    [InlineData(new int[0])]
    [InlineData(new[] { 7 })]
    [InlineData(new[] { 1, 2, 3, 4, 5, 6, 7, 8 })]
    public void RandomList_IsAPermutationAndLeavesTheInputAlone(int[] items)
    {
        SharedRandom.Reseed(11);
        var input = items.ToList();

        var shuffled = ListHelper.RandomList(input);

        Assert.Equal(items, input);
        Assert.Equal(items.Order(), shuffled.Order());
        Assert.NotSame(input, shuffled);
    }

    [Fact]
    public void RandomList_TakesTheElementAtEachRandomIndexOfTheShrinkingCopy()
    {
        SharedRandom.Reseed(5);
        var expected = new List<string>();
        var copy = new List<string> { "a", "b", "c", "d" };
        while (copy.Count > 0)
        {
            var index = SharedRandom.Next(copy.Count);
            expected.Add(copy[index]);
            copy.RemoveAt(index);
        }

        SharedRandom.Reseed(5);
        Assert.Equal(expected, ListHelper.RandomList(["a", "b", "c", "d"]));
    }

    [Fact]
    public void RandomGetElements_NeverRepeatsAnElement()
    {
        var list = Enumerable.Range(0, 5).ToList();
        for (var seed = 0; seed < 200; seed++)
        {
            SharedRandom.Reseed(seed);
            var picked = ListHelper.RandomGetElements(list, 2);
            Assert.Equal(2, picked.Count);
            Assert.NotEqual(picked[0], picked[1]);
        }

        Assert.Equal(Enumerable.Range(0, 5), list);
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(3, 3)]
    [InlineData(9, 3)]
    [InlineData(-1, 0)]
    public void RandomGetElements_GivesAtMostTheWholeList(int number, int expectedCount)
    {
        Assert.Equal(expectedCount, ListHelper.RandomGetElements(["x", "y", "z"], number).Count);
    }

    [Fact]
    public void CopyAndForEvery_KeepTheOrder()
    {
        var list = new List<string> { "a", "b", "c" };
        var copy = ListHelper.Copy(list);
        var seen = new List<string>();
        ListHelper.ForEvery(copy, item => seen.Add(item));
        ListHelper.ForEvery(copy, (i, item) => seen.Add($"{i}{item}"));

        Assert.NotSame(list, copy);
        Assert.Equal(["a", "b", "c", "0a", "1b", "2c"], seen);
    }
}
