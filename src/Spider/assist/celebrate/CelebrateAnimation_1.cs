using System.Numerics;
using Corvane.Tweens;
using Spider.Game;

namespace Spider.Assist.Celebrate;

/// <summary>Pentagon: the deck splits into five groups on the corners of a pentagon, each group jumps two corners on, then all come home.</summary>
public sealed class CelebrateAnimation_1(GameScene game) : BaseCelebrateAnimation(game)
{
    private const int Corners = 5;
    private const float GatherStep = 0.01f;
    private const float GatherTime = 1f;
    private const float JumpSpread = 2f;
    private const float JumpTime = 0.5f;
    private const float JumpRest = 0.1f;
    private const float ReturnStep = 0.02f;
    private const float ReturnTime = 0.5f;

    /// <summary>The five corners, top first and then clockwise.</summary>
    public readonly List<Vector3> paths = [];

    /// <summary>The five card groups; the last one takes what the even cut leaves.</summary>
    public readonly List<List<Poker>> transforms = [];

    protected override void FirstStage()
    {
        var cards = cardList.SelectMany(run => run).ToList();
        var cut = cards.Count / Corners;
        transforms.Clear();
        for (var g = 0; g < Corners; g++)
        {
            transforms.Add(g < Corners - 1 ? cards.GetRange(g * cut, cut) : cards.GetRange(g * cut, cards.Count - (g * cut)));
        }

        paths.Clear();
        paths.Add(FigurePoint(W / 2, H / 4 * 3));
        paths.Add(FigurePoint(W / 8 * 7, H / 16 * 9));
        paths.Add(FigurePoint(W / 4 * 3, H / 4));
        paths.Add(FigurePoint(W / 4, H / 4));
        paths.Add(FigurePoint(W / 8, H / 16 * 9));

        EachCard((card, g) => card.Node.DOMove(paths[g], GatherTime), (k, _) => k * GatherStep).OnComplete(Jump);
    }

    /// <summary>Each group jumps two corners on, its cards spread evenly over two seconds.</summary>
    private void Jump() =>
        EachCard((card, g) => card.Node.DOMove(paths[(g + 2) % Corners], JumpTime), (k, size) => JumpSpread / size * k)
            .OnComplete(() => After(JumpRest, Return));

    private void Return() =>
        EachCard((card, _) => BackHome(card, ReturnTime), (k, _) => k * ReturnStep).OnComplete(Finish);

    /// <summary>
    /// Starts one motion per card (given the card and its group), card k of a group after the delay for k and
    /// the group's size; answers the motion of the last card of the last group.
    /// </summary>
    private Tween EachCard(Func<Poker, int, Tween> motion, Func<int, int, float> delay)
    {
        Tween last = default;
        for (var g = 0; g < transforms.Count; g++)
        {
            var group = transforms[g];
            for (var k = 0; k < group.Count; k++)
            {
                last = Motion(group[k], delay(k, group.Count), motion(group[k], g));
            }
        }

        return last;
    }
}
