using System.Numerics;
using Corvane.Core;
using Corvane.Tweens;
using Corvane.UI;
using Spider.Game;

namespace Spider.Progress.Challenge;

/// <summary>The month's medal: the crown bar with its three marks, the month medal, and the new crown's animation.</summary>
public sealed partial class Month
{
    public const string GreyMedal = "jiangpaihui.png";
    public const float MarkY = -8f;

    private static readonly (MonthMedal Medal, string Mark)[] Marks =
    [
        (MonthMedal.Copper, "copper_medal"), (MonthMedal.Silver, "silver_medal"), (MonthMedal.Gold, "gold_medal"),
    ];

    /// <summary>The crown animation while it runs.</summary>
    public Sequence sequence;

    private Node? _showMedal;
    private Image? _medalImage;

    /// <summary>
    /// Draws this month's crown bar into <paramref name="showMedalTF"/> and its medal into <paramref name="image"/>;
    /// with <paramref name="need_ani"/> as it stood before the latest crown, ready for <see cref="DoAni"/>.
    /// </summary>
    public void SetMedal(Node showMedalTF, Image? image, bool need_ani)
    {
        _showMedal = showMedalTF;
        _medalImage = image;
        var shown = need_ani ? Math.Max(0, crowns - 1) : crowns;
        if (Bar is not { } bar)
        {
            return;
        }

        bar.FillRect ??= bar.Node.Find("Fill Area/Fill");
        bar.MinValue = 0;
        bar.MaxValue = Math.Max(1, month_days);
        bar.SetValueWithoutNotify(shown);
        var width = bar.Node.Size.X;
        foreach (var (medal, name) in Marks)
        {
            if (bar.Node.FindChild(name) is not { } mark)
            {
                continue;
            }

            mark.AnchoredPosition = new Vector2(width * MedalRule.MarkFraction(medal, month_days), MarkY);
            mark.GetComponent<Image>()?.Sprite = BoardServices.Sprites($"{name}.png");
            mark.FindChild("Text")?.GetComponent<Text>()?.Content = MedalRule.CrownsFor(medal, month_days).ToString(System.Globalization.CultureInfo.InvariantCulture);
        }

        image?.Sprite = PictureOf(MedalRule.Of(shown, month_days));
    }

    /// <summary>
    /// Animates the latest crown onto the bar: after a second the crown rises, shakes and settles, the bar grows
    /// by one, and a medal whose mark it crosses flies from the mark onto the month medal. The calendar ignores
    /// taps until the end.
    /// </summary>
    public void DoAni(ChanllengeScene scene)
    {
        if (Bar is not { } bar || _showMedal?.FindChild("crown") is not { } crown)
        {
            return;
        }

        scene.button_cllick = false;
        sequence.Kill();
        var tweens = (Engine ?? Engine.Current).Tweens;
        var rest = crown.LocalPosition.Y;
        var before = (int)bar.Value;
        sequence = tweens.Sequence()
            .AppendInterval(1f)
            .Append(crown.DOLocalMoveY(rest + 20f, 0.5f))
            .Append(crown.DOShakeRotateZ(7f, 2f, 0.5f))
            .Append(crown.DOLocalMoveY(rest, 0.5f))
            .Append(tweens.To(() => bar.Value, bar.SetValueWithoutNotify, before + 1, 1f))
            .OnComplete(() => Earn(scene, MedalRule.EarnedBy(before, month_days)));
    }

    private Slider? Bar => _showMedal?.FindChild("Slider")?.GetComponent<Slider>();

    private void Earn(ChanllengeScene scene, MonthMedal earned)
    {
        var mark = Marks.FirstOrDefault(m => m.Medal == earned).Mark;
        if (earned == MonthMedal.None || Bar?.Node.FindChild(mark) is not { } source || _medalImage is not { } medal || medal.Node.Parent is not { } monthNumber)
        {
            scene.button_cllick = true;
            return;
        }

        BoardServices.Sounds(GameConfig.Audio_Crown);
        var flying = source.Instantiate(monthNumber);
        flying.Name = "flying_medal";
        flying.FindChild("Text")?.Destroy();
        flying.Position = source.Position;
        flying.DOMove(medal.Node.Position, 1f).OnComplete(() =>
        {
            medal.Sprite = flying.GetComponent<Image>()?.Sprite;
            flying.Destroy();
            medal.Node.DOBreathe();
            scene.button_cllick = true;
        });
    }

    private static Corvane.Core.Sprite? PictureOf(MonthMedal medal) =>
        BoardServices.Sprites(medal == MonthMedal.None ? GreyMedal : $"{Marks.First(m => m.Medal == medal).Mark}.png");
}
