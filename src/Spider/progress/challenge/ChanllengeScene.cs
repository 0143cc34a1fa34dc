using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using System.Numerics;
using Corvane.Core;
using Corvane.Scenes;
using Corvane.UI;
using Corvane.UI.UIs;
using Spider.Assist.AfterGame;
using Spider.Assist.Dialogs;
using Spider.Assist.Queue;
using Spider.Game;
using Spider.Helpers;
using Spider.Progress.Record;

namespace Spider.Progress.Challenge;

/// <summary>
/// The daily-challenge calendar: one page per month from the first month of play to today's, paged by the
/// arrows or by dragging, each day a cell (open, chosen, won or locked), the month's crowns and medal, and the
/// start button of the chosen day. Opened from the start menu, and again after a challenge is won, on the won
/// day with the crown animation.
/// </summary>
public sealed partial class ChanllengeScene : BaseScene
{
    public const string BackGroundPath = "Canvas/BackGround";
    public const string PanelPath = "Canvas/BackGround/Image";
    public const string CloseButtonPath = PanelPath + "/CloseButton";
    public const string TitlePath = PanelPath + "/Title";
    public const string WeekPath = PanelPath + "/Week";
    public const string TotalPath = PanelPath + "/Total/Text";
    public const string CurrentPath = PanelPath + "/Current/Text";
    public const string MonthNamePath = PanelPath + "/MonthNumber/Text";
    public const string MonthMedalPath = PanelPath + "/MonthNumber/Image";
    public const string ShowMedalPath = PanelPath + "/ShowMedal";
    public const string ScrollViewPath = PanelPath + "/Scroll View";
    public const string ContentPath = ScrollViewPath + "/Viewport/Content";
    public const string LeftButtonPath = PanelPath + "/LeftButton";
    public const string RightButtonPath = PanelPath + "/RightButton";
    public const string StartButtonPath = PanelPath + "/StartButton";

    /// <summary>Seconds after opening before the view slides to the page it opens on.</summary>
    public const double SlideDelay = 0.1;

    public const float SlideSeconds = 0.2f;

    /// <summary>The chosen day: the one the start button shows and starts.</summary>
    public Date? currentChoice;

    /// <summary>The challenge just won, when the calendar was opened after the win.</summary>
    public ChanllegeData? success_chanllenge;

    /// <summary>
    /// False while the crown animation runs: every button of the screen ignores taps meanwhile, and the months
    /// cannot be dragged, so the medal and the bar stay on the month they belong to.
    /// </summary>
    [SuppressMessage("Style", "IDE1006:Naming Styles", Justification = "A public name the rest of the game is written against.")]
    public bool button_cllick
    {
        get => _takesInput;
        set
        {
            _takesInput = value;
            Pages?.Node.GetComponent<ScrollRect>()?.Enabled = value;
        }
    }

    private bool _takesInput;

    protected override bool TakesTaps => _takesInput;

    private readonly List<Month> _months = [];
    private ChallengeCalendar _calendar = new([], null);

    /// <summary>The month pages, oldest first.</summary>
    public IReadOnlyList<Month> Months => _months;

    /// <summary>The paged view of the months.</summary>
    public UIPageView? Pages => Node.Find(ScrollViewPath)?.GetComponent<UIPageView>();

    public static string TemplateName(bool isVertical) => isVertical ? "Chanllenge_VerticalScene" : "Chanllenge_HorizonalScene";

    /// <summary>
    /// Opens the calendar from the start menu on <paramref name="today"/>, which also fixes the first day of play
    /// when none is known. Without a known clock the calendar stays shut and a notice says the network is
    /// missing; then, or when the template is missing, the answer is none.
    /// </summary>
    public static ChanllengeScene? OpenFromStart(bool isVertical, Date? today)
    {
        var record = GameData.CurrentGameData;
        if (today?.ToDateOnly() is null)
        {
            MessageBox.Open()?.OnStart(BoardServices.Texts("Wrong_Network"), BoardServices.Texts("Yes_Button"), null, false);
            return null;
        }

        record.GetFirstDateTime(false, today);
        record.dateTime = today;
        return Open(isVertical, null);
    }

    /// <summary>Opens the calendar on the challenge most recently started, just won, with its crown animation.</summary>
    public static ChanllengeScene? OpenOnLastStarted(bool isVertical)
    {
        var record = GameData.CurrentGameData;
        var won = record.currentDate is { } day ? record.challenges.FirstOrDefault(entry => entry.date.IsSameDay(day)) : null;
        return Open(isVertical, won);
    }

    /// <summary>Opens the calendar over the others in a layout, on the day of <paramref name="challenge"/> with its crown animation when given.</summary>
    public static ChanllengeScene? Open(bool isVertical, ChanllegeData? challenge) =>
        MySceneManager.GetDefault().Popup<ChanllengeScene>(TemplateName(isVertical), SceneEffects.ScaleFadeInEffect)?.OnStart(challenge);

    /// <summary>
    /// Adds the days passed since the last opening, builds a page per month and fills the screen. The view
    /// slides to the month of <paramref name="challenge"/> when given, else to the current month.
    /// </summary>
    public ChanllengeScene OnStart(ChanllegeData? challenge)
    {
        var record = GameData.CurrentGameData;
        var today = record.dateTime?.ToDateOnly();
        if (today is { } day)
        {
            ChallengeDays.AddDays(record, day);
        }

        success_chanllenge = challenge;
        _calendar = new ChallengeCalendar(record.challenges, today);
        FillLabels(record);
        WireButtons();
        button_cllick = true;
        BuildPages(challenge?.date.ToDateOnly());
        return this;
    }

    private void BuildPages(DateOnly? chosen)
    {
        var (pages, shown) = _calendar.Pages(chosen);
        var content = Node.Find(ContentPath);
        var template = content?.FindChild("Month");
        if (content is null || template is null || Pages is not { } view || view.Node.GetComponent<ScrollRect>() is not { } scroll)
        {
            return;
        }

        scroll.Content = content;
        scroll.Viewport = content.Parent;
        var width = template.SizeDelta.X;
        for (var k = 0; k < pages.Count; k++)
        {
            var node = k == 0 ? template : template.Instantiate(content);
            node.AnchoredPosition = new Vector2(k * width, 0f);
            var month = node.GetOrAddComponent<Month>();
            var page = pages[k];
            month.SetMonthData(new Date(page.Year, page.Month, 1), page.Days);
            month.SetMonthChallenge(page.Reference);
            month.ShowDays(_calendar.Cells(page, page.Reference?.date.ToDateOnly()), day => TapDay(month, day));
            _months.Add(month);
        }

        template.SetActive(pages.Count > 0);
        content.SizeDelta = content.SizeDelta with { X = Math.Max(1, pages.Count) * width };
        view.PageChanged.AddListener(OnPageChanged);
        view.Init(0);
        if (pages.Count == 0)
        {
            RefreshStartButton(null);
        }

        DelayDo(SlideDelay, () =>
        {
            view.SetIndex(shown, animate: true, callback: null, duration: SlideSeconds);
            content.AnchoredPosition = content.AnchoredPosition with { Y = 0f };
            if (success_chanllenge is not null && shown < _months.Count)
            {
                var month = _months[shown];
                month.SetMedal(Node.Find(ShowMedalPath)!, MonthMedalImage, need_ani: true);
                month.DoAni(this);
            }
        });
    }

    private Image? MonthMedalImage => Node.Find(MonthMedalPath)?.GetComponent<Image>();

    private void OnPageChanged(int index)
    {
        if (index < 0 || index >= _months.Count || _months[index].MonthNumber == 0)
        {
            return;
        }

        var month = _months[index];
        Node.SetTextAt(MonthNamePath, BoardServices.Texts($"Month_{month.MonthNumber}"));
        Node.SetTextAt(CurrentPath, Fill(BoardServices.Texts("Month_Description"), month.MonthCrowns));
        RefreshArrows(index, _months.Count);
        if (Node.Find(ShowMedalPath) is { } showMedal)
        {
            month.SetMedal(showMedal, MonthMedalImage, need_ani: false);
        }

        RefreshStartButton(month.Chanllege?.date.ToDateOnly());
    }

    /// <summary>The left arrow is live except on the first page, the right one except on the last; a dead one is half seen.</summary>
    private void RefreshArrows(int index, int count)
    {
        foreach (var (path, live) in new[] { (LeftButtonPath, index != 0), (RightButtonPath, index + 1 != count) })
        {
            if (Node.Find(path) is { } arrow)
            {
                arrow.GetComponent<Button>()?.Interactable = live;
                arrow.FindChild("Image")?.GetComponent<Image>()?.Color = Color.White.WithAlpha(live ? 1f : 0.5f);
            }
        }
    }

    private void TapDay(Month month, int day)
    {
        if (!button_cllick)
        {
            return;
        }

        month.Choose(day);
        RefreshStartButton(new DateOnly(month.Year, month.MonthNumber, day));
    }

    private void FillLabels(GameData record)
    {
        Node.SetTextAt(TitlePath, BoardServices.Texts("Challenge_Mode"));
        Node.SetTextAt(TotalPath, Fill(BoardServices.Texts("Total_Description"), record.GetTotalCrowns()));
        for (var i = 0; i < 7; i++)
        {
            if (Node.Find(WeekPath)?.GetChild(i) is { } weekday)
            {
                weekday.FindChild("Text")?.GetComponent<Text>()?.Content = BoardServices.Texts($"Week_{i}");
            }
        }
    }

    private void WireButtons()
    {
        WhileTakingTaps(CloseButtonPath, () => Leave(playSound: false));
        WhileTakingTaps(BackGroundPath, () => Leave(playSound: true));
        OnEscClick = () => Leave(playSound: false);
        WhileTakingTaps(LeftButtonPath, () => Pages?.PreviousPage());
        WhileTakingTaps(RightButtonPath, () => Pages?.NextPage());
    }

    /// <summary>
    /// Closes the calendar with the scale-and-fade-out effect. Opened after a won challenge, with the result
    /// screen still under it, it also lets the queue of screens after the win go on.
    /// </summary>
    private void Leave(bool playSound)
    {
        if (!button_cllick || SceneState is _Closing or _Closed)
        {
            return;
        }

        if (playSound)
        {
            BoardServices.Sounds(GameConfig.Audio_Button);
        }

        var scenes = MySceneManager.GetDefault();
        var resultShown = scenes.GetScenes().OfType<SettlementScene>().Any();
        scenes.Close(SceneEffects.ScaleFadeOutEffect);
        if (resultShown)
        {
            ActionManager.Instance.AddAction(0.2f, () =>
            {
                BackgroundHelper.Get().UICanvas.SetGraphicRaycaster(false);
                ActionManager.Instance.SendFinish();
            });
        }
    }

    /// <summary>Puts <paramref name="value"/> in place of the text's {0}.</summary>
    private static string Fill(string text, int value) => text.Replace("{0}", value.ToString(CultureInfo.InvariantCulture), StringComparison.Ordinal);

    /// <summary>Gives the button at <paramref name="path"/> its one action, taken only while the screen takes taps.</summary>
    private void WhileTakingTaps(string path, Action action) =>
        Node.OnClickAt(path, () =>
        {
            if (button_cllick)
            {
                action();
            }
        });
}
