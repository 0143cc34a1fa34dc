using Corvane.Assets;
using Corvane.Core;
using Corvane.Tweens;
using Corvane.UI;
using Spider.Game;
using Spider.Game.Model;

namespace Spider.Progress.Themes.Reward;

/// <summary>
/// One reward-card front on the reward-card screen: three sample cards of it, the chosen frame "mark", the
/// "lock" of a front not collected yet, and the bar of cards collected out of those the front needs.
/// </summary>
public sealed class RewardSlot(Node node, FrontType front, int tweenId)
{
    public const string SamplesPath = "show_poker_back/show_poker";
    public const string MarkPath = "show_poker_back/mark";
    public const string LockPath = "show_poker_back/lock";
    public const string BarPath = "Slider";

    private const string PokerName = "Poker";

    private static readonly (PokerSuit Suit, int Rank)[] Samples = [(PokerSuit.Club, 11), (PokerSuit.Heart, 12), (PokerSuit.Spade, 13)];

    public Node Node { get; } = node;

    public FrontType Front { get; } = front;

    public Node? Lock => Node.Find(LockPath);

    public Slider? Bar => Node.Find(BarPath)?.GetComponent<Slider>();

    /// <summary>Cards collected, out of the cards the front needs.</summary>
    public (int Collected, int Required) Progress(ThemeData record) =>
        (Front.lockTheme.lockCount - Math.Max(0, record.GetLockNumber(Front)), Front.lockTheme.lockCount);

    /// <summary>Draws the sample cards: the Jack of clubs, the Queen of hearts, the King of spades.</summary>
    public void DrawSamples()
    {
        if (Node.Find(SamplesPath) is not { } samples)
        {
            return;
        }

        for (var i = 0; i < samples.ChildCount && i < Samples.Length; i++)
        {
            var place = samples.GetChild(i);
            var card = place.FindChild(PokerName) ?? MakeCard(place);
            card.GetComponent<Poker>()?.SetPokerFaceImage(Front, Samples[i].Suit, Samples[i].Rank, true, true);
        }
    }

    /// <summary>Shows the slot as the one collected now, with its bar, or as a locked one.</summary>
    public void Show(bool chosen, ThemeData record)
    {
        Node.Find(MarkPath)?.SetActive(chosen);
        Lock?.SetActive(!chosen && record.GetLockNumber(Front) > 0);
        Node.Find(BarPath)?.SetActive(chosen);
        if (chosen)
        {
            var (collected, required) = Progress(record);
            ShowBar(collected, required);
        }
    }

    /// <summary>The bar grows from <paramref name="from"/> to the cards collected now over <paramref name="seconds"/>, its label counting.</summary>
    public Tween GrowBar(int from, float seconds, ThemeData record)
    {
        var (collected, required) = Progress(record);
        var shown = (float)from;
        return Engine.Current.Tweens.To(() => shown, value =>
        {
            shown = value;
            ShowBar(value, required);
        }, collected, seconds).SetId(tweenId);
    }

    /// <summary>The sample cards pulse once as the new cards land.</summary>
    public void PulseSamples()
    {
        if (Node.Find(SamplesPath) is { } samples)
        {
            Tweening.Sequence().Append(samples.DOScale(1.1f, 0.2f)).Append(samples.DOScale(1f, 0.2f)).SetId(tweenId);
        }
    }

    /// <summary>The lock pops off: up to 1.5 and back, then it grows to 2 and fades out; <paramref name="done"/> runs half a second later.</summary>
    public void PopLock(Action done)
    {
        if (Lock is not { ActiveSelf: true } lockNode || lockNode.GetComponent<Image>() is not { } image)
        {
            done();
            return;
        }

        Tweening.Sequence()
            .Append(lockNode.DOScale(1.5f, 0.2f))
            .Append(lockNode.DOScale(1f, 0.2f))
            .Append(lockNode.DOScale(2f, 0.3f))
            .Join(image.DOFade(0f, 0.3f))
            .AppendInterval(0.5f)
            .AppendCallback(done)
            .SetId(tweenId);
    }

    private void ShowBar(float collected, int required)
    {
        if (Bar is { } bar)
        {
            bar.MaxValue = required;
            bar.FillRect ??= bar.Node.FindChild("Fill");
            bar.Value = collected;
        }

        if (Node.Find(BarPath + "/RateText")?.GetComponent<Text>() is { } label)
        {
            label.Content = $"{(int)MathF.Round(collected)}/{required}";
        }
    }

    /// <summary>A card object for a sample place: the game's card template, or a plain built-in card.</summary>
    internal static Node MakeCard(Node place)
    {
        var card = LoaderHelper.Get().GetAsset<NodeTemplate>(BoardPaths.VerticalPoker)?.Instantiate() ?? PokerTemplate.Build(PokerName, isVertical: true);
        card.Name = PokerName;
        card.GetOrAddComponent<Poker>();
        card.SetParent(place, keepWorldPosition: false);
        card.SetAsFirstSibling();
        card.AnchoredPosition = System.Numerics.Vector2.Zero;
        return card;
    }
}
