using Corvane.Core;
using Corvane.Tweens;

namespace Spider.Game;

/// <summary>The notice on the board's overlay that the stock may not be dealt, with its blinking empty columns.</summary>
public sealed class NoDealNotice(GameScene game)
{
    private const float FadeIn = 1f;
    private const float Stay = 1f;

    private readonly object _tweens = new();
    private readonly List<Node> _highlights = [];
    private bool _showing;
    private DelayHandle? _end;

    public bool IsShowing => _showing;

    /// <summary>Tells the player why the stock may not be dealt and blinks the empty columns.</summary>
    public void Show()
    {
        if (game.Node.Find(BoardPaths.InitMask) is not { } overlay || _showing)
        {
            return;
        }

        _showing = true;
        game.Gate.Begin();
        overlay.SetActive(true);
        if (overlay.GetComponent<Image>() is { } catcherImage)
        {
            catcherImage.Color = catcherImage.Color with { A = 0 };
            catcherImage.RaycastTarget = true;
        }

        overlay.GetOrAddComponent<OverlayCatcher>().Tapped = Close;
        overlay.FindChild("RoundText")?.SetActive(false);
        var tweens = (game.Engine ?? Engine.Current).Tweens;
        if (overlay.FindChild("InitText") is { } plate)
        {
            // The plate is an image with its label "Text" on it; both fade in together.
            plate.SetActive(true);
            if (plate.FindChild("Text")?.GetComponent<Text>() is { } label)
            {
                var cardsInColumns = Enumerable.Range(Poker_Stack.FirstColumn, 10).Sum(column => game.GetPoker_Child_Count(game.poker_stack_list[column]));
                label.Content = BoardServices.Texts(cardsInColumns < 10 ? "No_Deal_Description" : "No_Deal");
            }

            var fade = plate.GetOrAddComponent<CanvasGroup>();
            fade.Alpha = 0;
            fade.DOFade(1, FadeIn).SetId(_tweens);
        }

        _highlights.AddRange(EmptyColumnGlow.Show(game, overlay, tweens, _tweens));
        _end = game.DelayDo(FadeIn + Stay, Close);
    }

    public void Close()
    {
        if (!_showing)
        {
            return;
        }

        _showing = false;
        // Closed early by a tap, its own timer must not cut short a notice shown after it.
        _end?.Cancel();
        _end = null;
        (game.Engine ?? Engine.Current).Tweens.Kill(_tweens);
        foreach (var highlight in _highlights)
        {
            highlight.Destroy();
        }

        _highlights.Clear();
        if (game.Node.Find(BoardPaths.InitMask) is { } overlay)
        {
            if (overlay.GetComponent<OverlayCatcher>() is { } catcher)
            {
                catcher.Tapped = null;
            }

            if (overlay.GetComponent<Image>() is { } catcherImage)
            {
                catcherImage.RaycastTarget = false;
            }

            overlay.SetActive(false);
        }

        game.Gate.End();
    }
}
