using System.Numerics;
using Spider.Desktop.Window;

namespace Spider.Desktop.Tests.Window;

public sealed class WheelTallyTests
{
    /// <summary>
    /// Polls in order, each raylib's turn (y) and the raw notches counted (y), with the notches each delivers.
    /// </summary>
    public static TheoryData<string, float[], float[], float[]> Polls => new()
    {
        { "a quick spin folded into one turn comes whole", [-1], [-10], [-10] },
        { "no raw count: raylib's turn as it is", [-1, 1], [0, 0], [-1, 1] },
        { "raw notches a poll early wait for raylib's turn", [0, -1, 0], [-3, 0, 0], [0, -3, 0] },
        { "raw notches a poll late cancel the turn delivered", [-1, 0, -1], [0, -1, -1], [-1, 0, -1] },
        { "raw notches raylib never saw are dropped at a quiet poll", [0, 0, -1], [-4, 0, 0], [0, 0, -1] },
        { "a raw count the other way is not believed", [1], [-5], [1] },
        { "a raw count no larger than the turn adds nothing", [-2], [-1], [-2] },
    };

    [Theory]
    [MemberData(nameof(Polls))]
    public void DeliversEveryNotchOnce(string why, float[] seen, float[] counted, float[] delivered)
    {
        var tally = new WheelTally();

        var turned = seen.Select((turn, poll) => tally.Turned(new Vector2(0, turn), new Vector2(0, counted[poll])).Y);

        Assert.True(delivered.SequenceEqual(turned), $"{why}: delivered {string.Join(", ", turned)}");
    }

    [Fact]
    public void TheAxesAreTalliedApart()
    {
        var tally = new WheelTally();

        Assert.Equal(new Vector2(-1, 6), tally.Turned(new Vector2(-1, 1), new Vector2(0, 6)));
    }
}
