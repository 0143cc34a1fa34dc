using System.Numerics;
using Corvane.Tweens;
using Spider.Game;

namespace Spider.Assist.Celebrate;

/// <summary>Two loops: the deck rises to one point, the even runs swing out right and the odd runs left in two mirrored loops, then all come home.</summary>
public sealed class CelebrateAnimation_7(GameScene game) : BaseCelebrateAnimation(game)
{
    private const float GatherStep = 0.02f;
    private const float GatherTime = 1f;
    private const float PairStep = 0.1f;
    private const float CardStep = 0.1f;
    private const float LoopTime = 1f;
    private const float ReturnTime = 0.5f;
    private const int CurveSamples = 27;

    public readonly List<Vector3> right_paths = [];
    public readonly List<Vector3> left_paths = [];

    protected override void FirstStage()
    {
        var cross = FigurePoint(W / 2, H / 5 * 3);
        var start = FigurePoint(W / 2, H / 4);
        Curve(right_paths, start, FigurePoint(W * 1.1f, H / 5 * 2), FigurePoint(W * 1.1f, H / 10 * 9), cross);
        Curve(left_paths, start, FigurePoint(-W * 0.1f, H / 5 * 2), FigurePoint(-W * 0.1f, H / 10 * 9), cross);
        EachRunCard((card, _) => card.Node.DOMove(start, GatherTime), i => i * GatherStep).OnComplete(Loop);
    }

    /// <summary>Runs 7 down to 0, each lowest card first; a pair of runs leaves a tenth of a second after the pair before.</summary>
    private void Loop()
    {
        var right = right_paths.ToArray();
        var left = left_paths.ToArray();
        Tween last = default;
        for (var r = cardList.Count - 1; r >= 0; r--)
        {
            for (var i = 0; i < cardList[r].Count; i++)
            {
                var card = cardList[r][i];
                last = Motion(card, (r / 2 * PairStep) + (i * CardStep), card.Node.DOPath(r % 2 == 1 ? left : right, LoopTime));
            }
        }

        last.OnComplete(Return);
    }

    /// <summary>All cards go home together, the ones still on their loops included.</summary>
    private void Return() => EachRunCard((card, _) => BackHome(card, ReturnTime), _ => 0).OnComplete(Finish);

    /// <summary>The Bézier curve from <paramref name="from"/> to <paramref name="to"/> sampled at 27 even steps, ending on <paramref name="to"/> itself.</summary>
    private static void Curve(List<Vector3> points, Vector3 from, Vector3 control1, Vector3 control2, Vector3 to)
    {
        points.Clear();
        for (var i = 0; i < CurveSamples; i++)
        {
            points.Add(Bezier_3(from, control1, control2, to, i / (float)CurveSamples));
        }

        points.Add(to);
    }
}
