using System.Globalization;
using System.Numerics;
using Corvane.Core;
using Corvane.Scenes;
using Corvane.Tweens;
using Corvane.UI;
using Spider.Assist.Dialogs;
using Spider.Assist.Menus;
using Spider.Game;
using Spider.Progress.Record;
using Spider.Progress.Stats;

namespace Spider.Assist.AfterGame;

/// <summary>
/// The result screen of a won deal: the banner, this game's time, moves and score beside the best ones, a
/// ribbon shower with fireworks, and a pulsing button on to the next game.
/// </summary>
public sealed class SettlementScene : BaseScene
{
    public const string VerticalScene = "Settlement_VerticalScene";
    public const string HorizontalScene = "Settlement_HorizontalScene";
    public const string RibbonTemplate = "caidai";
    public const float RibbonScale = 230f;
    public const double RibbonSeconds = 5;
    public const double CheerDelay = 0.2;

    private const string BackGround = "Canvas/BackGround";
    private const string SuccessImage = BackGround + "/SuccessImage";
    private const string DisplayArea = BackGround + "/DisplayArea";
    private const string NextGameButton = BackGround + "/NextGameButton";
    private const string EffectPosition = BackGround + "/EffectPosition";

    /// <summary>The ribbon shower while it lasts.</summary>
    public Node? Ribbon { get; private set; }

    /// <summary>Opens the result screen of the current layout and starts it; none when its template is missing.</summary>
    public static SettlementScene? Open() =>
        MySceneManager.GetDefault().Popup<SettlementScene>(ScreenLayout.Pick(VerticalScene, HorizontalScene))?.OnStart();

    public SettlementScene OnStart()
    {
        AddListener(OnSceneEvent);
        Init();
        SetNextButton();
        DelayDo(CheerDelay, Cheer);
        return this;
    }

    /// <summary>Fills the rows, mirrors the landscape right-hand layout and pops the banner in.</summary>
    public void Init()
    {
        var record = GameData.CurrentGameData;
        if (!ScreenLayout.IsVertical && !record.IsLeftHand)
        {
            foreach (var path in new[] { SuccessImage, DisplayArea, NextGameButton })
            {
                if (Node.Find(path) is { } element)
                {
                    element.AnchoredPosition = element.AnchoredPosition with { X = -element.AnchoredPosition.X };
                }
            }
        }

        if (Node.Find(NextGameButton + "/Text")?.GetComponent<Text>() is { } label)
        {
            label.Content = BoardServices.Texts("New_Game");
        }

        if (Node.Find(SuccessImage + "/Title")?.GetComponent<Text>() is { } ribbon)
        {
            ribbon.Content = BoardServices.Texts("Win_Title");
        }

        if (Node.Find(SuccessImage) is { } banner)
        {
            banner.LocalScale = new Vector3(0f, 0f, 1f);
            Tweens.Sequence().SetId(this)
                .AppendInterval(0.2f)
                .Append(banner.DOScale(new Vector3(1.1f, 1.1f, 1f), 0.2f))
                .Append(banner.DOScale(Vector3.One, 0.1f));
        }

        var statistics = StatisticsData.GetStatisticsData();
        Method(Row("Time"), "Time_Description", FormatTime(record.gameTime));
        Method(Row("BestTime"), "BestTime_Description", FormatTime(statistics.BestGameTime));
        Method(Row("Move"), "Move_Description", Number(record.gameStepNumber));
        Method(Row("Score"), "Score_Desctription", Number(record.score));
        Method(Row("Total"), "Best_Score", Number(statistics.bestScore));
        if (Row("Score")?.FindChild("star") is { } star)
        {
            star.DOLocalRotateZ(-360f, 5f, RotateMode.FastBeyond360).SetEase(Ease.Linear).SetSnapping().SetLoops(-1).SetId(this);
        }
    }

    /// <summary>The next-game button pulses until it is pressed; a press closes the screen and opens the start menu.</summary>
    public void SetNextButton()
    {
        if (Node.Find(NextGameButton) is not { } next)
        {
            return;
        }

        foreach (var graphic in new Graphic?[] { next.GetComponent<Image>(), next.FindChild("Text")?.GetComponent<Text>() })
        {
            if (graphic is not null)
            {
                Tweens.Sequence().SetId(this)
                    .Append(graphic.DOFade(0.5f, 0.5f).SetEase(Ease.Linear))
                    .Append(graphic.DOFade(1f, 0.5f).SetEase(Ease.Linear))
                    .SetLoops(-1);
            }
        }

        next.GetComponent<Button>()?.onClick.SetListener(() =>
        {
            Tweens.Kill(this);
            BoardServices.Sounds(GameConfig.Audio_Button);
            MySceneManager.GetDefault().Close(this, SceneEffects.NoneEffect);
            NextGame();
        });
    }

    /// <summary>
    /// Fills one row: its title and value fade in to their designed colours, and its plate from a faint white
    /// to full opacity.
    /// </summary>
    public void Method(Node? tf, string title, string numberStr)
    {
        if (tf is null)
        {
            return;
        }

        FadeIn(tf.FindChild("Title")?.GetComponent<Text>(), BoardServices.Texts(title));
        FadeIn(tf.FindChild("Number")?.GetComponent<Text>(), numberStr);
        if (tf.FindChild("Image")?.GetComponent<Image>() is { } plate)
        {
            plate.Color = Color.White.WithAlpha(0.2f);
            plate.DOFade(1f, 0.2f).SetDelay(0.2f).SetId(this);
        }
    }

    /// <summary>Whole seconds as minutes and seconds, with the hours in front from one hour on.</summary>
    public static string FormatTime(double seconds)
    {
        var whole = double.IsFinite(seconds) && seconds > 0 ? (long)Math.Min(seconds, int.MaxValue) : 0;
        var (hours, minutes, rest) = (whole / 3600, whole / 60 % 60, whole % 60);
        return hours > 0
            ? string.Format(CultureInfo.InvariantCulture, "{0:d2}:{1:d2}:{2:d2}", hours, minutes, rest)
            : string.Format(CultureInfo.InvariantCulture, "{0:d2}:{1:d2}", minutes, rest);
    }

    protected override void OnDestroy()
    {
        if (Engine.IsRunning)
        {
            Engine.Current.Tweens.Kill(this);
        }

        DropRibbon();
        base.OnDestroy();
    }

    /// <summary>The start menu picks the next game; where there is none yet, the next deal starts at once.</summary>
    private static void NextGame()
    {
        if (GameScreens.OpenStartMenu(ScreenLayout.IsVertical) is null)
        {
            GameScene.Get()?.CreateGame();
        }
    }

    private TweenManager Tweens => (Engine ?? Engine.Current).Tweens;

    private Node? Row(string name) => Node.Find($"{DisplayArea}/{name}");

    private void FadeIn(Text? label, string content)
    {
        if (label is null)
        {
            return;
        }

        label.Content = content;
        var designed = label.Color;
        label.Color = designed.WithAlpha(0f);
        label.DOColor(designed, 0.2f).SetDelay(0.2f).SetId(this);
    }

    /// <summary>Fireworks and the ribbon shower; the dimming layer stops catching touches so the board below stays still.</summary>
    private void Cheer()
    {
        BoardServices.Sounds(GameConfig.Audio_Firework);
        if (Node.Find(EffectPosition) is { } place && BoardServices.Templates(RibbonTemplate) is { } ribbon)
        {
            ribbon.SetParent(place, keepWorldPosition: false);
            ribbon.LocalPosition = Vector3.Zero;
            ribbon.LocalEulerAngles = Vector3.Zero;
            ribbon.LocalScale = new Vector3(RibbonScale, RibbonScale, 1f);
            Ribbon = ribbon;
            DelayDo(RibbonSeconds, DropRibbon);
        }

        BackgroundHelper.Get().UICanvas.SetGraphicRaycaster(false);
    }

    private void DropRibbon()
    {
        if (Ribbon is { IsDestroyed: false } ribbon)
        {
            ribbon.Destroy();
        }

        Ribbon = null;
    }

    private void OnSceneEvent(string id, BaseScene scene)
    {
        if (id == _Closing)
        {
            DropRibbon();
        }
    }

    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);
}
