using Corvane.Extensions;

namespace Corvane.Tests.Extensions;

public sealed class NormalExtensionsTests
{
    [Fact]
    public void Find_GivesTheFirstMatchOrNone()
    {
        string[] words = ["pear", "plum", "apple", "peach"];

        Assert.Equal("plum", ArrayHelper.Find(words, w => w.StartsWith("pl", StringComparison.Ordinal)));
        Assert.Null(ArrayHelper.Find(words, w => w.Length > 9));
        Assert.Equal("apple", words.Where(_ => true).Find(w => w.Length == 5 && w[0] == 'a'));
        Assert.Null(words.Find(w => w == "kiwi"));
    }

    [Fact]
    public void HasVaule_CallsAndAnswersOnlyForAPresentValue()
    {
        var seen = new List<string>();
        string? present = "x";
        string? absent = null;

        Assert.True(present.HasVaule(seen.Add));
        Assert.False(absent.HasVaule(seen.Add));
        Assert.True(present.HasVaule(out var result));
        Assert.False(absent.HasVaule(out var none));
        Assert.Equal(["x"], seen);
        Assert.Equal("x", result);
        Assert.Null(none);
    }
}
