using System.Globalization;
using Corvane.Core;
using Corvane.Scenes;
using Corvane.UI;
using Spider.Assist.Keys;
using Spider.Assist.Menus;
using Spider.Game;
using Spider.Progress.Themes;

namespace Spider.Progress.Rules;

/// <summary>
/// The rules tutorial: a strip of pages turned by a left and a right button, with a dot per page. The right
/// button on the last page returns to the board; the close button and the background return to where the
/// tutorial was opened from (the settings screen, or the board for a new player). The wheel turns the pages
/// too, but never past the last one: leaving the tutorial takes a press.
/// </summary>
public sealed class RuleScene : BaseScene, IScrollHandler
{
    public const string BackGroundPath = "Canvas/BackGround";
    public const string ContentPath = "Canvas/BackGround/Content";
    public const string CloseHintPath = ContentPath + "/Close_Hint";
    public const string TitlePath = ContentPath + "/TopArea/Title";
    public const string CloseButtonPath = ContentPath + "/TopArea/CloseButton";
    public const string StripPath = ContentPath + "/Scroll View/Viewport/Content";
    public const string LeftButtonPath = ContentPath + "/ButtonArea/LeftButton";
    public const string RightButtonPath = ContentPath + "/ButtonArea/RightButton";
    public const string ProgressBarPath = ContentPath + "/ProgressBar";

    /// <summary>The page that lists every key the game answers.</summary>
    public const string KeysPageName = "Keys";

    /// <summary>Opened by itself for a new player (true) or from the settings screen (false).</summary>
    public bool IsFirst;

    /// <summary>For each page, the strip's horizontal place that shows it.</summary>
    public readonly List<float> posXList = [];

    /// <summary>The page shown, counted from 0.</summary>
    public int index;

    /// <summary>The page dots, in order.</summary>
    public readonly List<Node> progresses = [];

    private readonly WheelSteps _wheel = new();
    private Node? _strip;
    private Button? _left;
    private Node? _right;

    public int PageCount => _strip?.ChildCount ?? Node.Find(StripPath)?.ChildCount ?? 0;

    /// <summary>Fills the texts and wires the closing; the page buttons work once the opening has ended.</summary>
    public RuleScene OnStart(bool isFirst)
    {
        IsFirst = isFirst;
        SetText(Node.Find(CloseHintPath), "Close_Hint");
        SetText(Node.Find(TitlePath), "Rules_Title");
        StartScene.ButtonFunc(Node.Find(BackGroundPath), null, CloseRules);
        StartScene.ButtonFunc(Node.Find(CloseButtonPath), null, CloseRules);
        OnEscClick = CloseRules;
        if (Node.Find(StripPath) is { } strip)
        {
            for (var i = 1; i <= strip.ChildCount; i++)
            {
                var page = strip.GetChild(i - 1);
                if (page.Name == KeysPageName)
                {
                    SetContent(page.FindChild("Text"), BoardServices.Texts("Keys_Title") + "\n\n" + GameKeys.Listing(BoardServices.Texts, padded: false));
                }
                else
                {
                    SetText(page.FindChild("Text"), string.Format(CultureInfo.InvariantCulture, "Paragraph_{0}", i));
                }
            }
        }

        AddListener(OnSceneEvent);
        return this;
    }

    /// <summary>Shows the previous page; on the first page there is none.</summary>
    public void TurnBack()
    {
        if (index <= 0)
        {
            return;
        }

        index--;
        ShowPage();
        if (_left is not null)
        {
            _left.Interactable = index != 0;
        }

        _right?.FindChild("Text")?.SetActive(false);
        _right?.FindChild("Image")?.SetActive(true);
        UpdateDots();
    }

    /// <summary>Shows the next page; on the last page it closes the tutorial and leaves the player on the board.</summary>
    public void TurnForward()
    {
        var last = PageCount - 1;
        if (index < last)
        {
            index++;
            ShowPage();
        }
        else
        {
            MySceneManager.GetDefault().Close(null, null, null, MySceneManager.CloseGrayColor);
        }

        _right?.FindChild("Text")?.SetActive(index == last);
        _right?.FindChild("Image")?.SetActive(index != last);
        if (_left is not null)
        {
            _left.Interactable = true;
        }

        UpdateDots();
    }

    public void OnScroll(PointerEventData eventData)
    {
        if (_strip is null)
        {
            return;
        }

        var step = _wheel.Add(eventData.ScrollDelta);
        if (step > 0 && index < PageCount - 1)
        {
            TurnForward();
        }
        else if (step < 0 && index > 0)
        {
            TurnBack();
        }
    }

    private void CloseRules()
    {
        var isVertical = GameScene.Get()?.IsVertical ?? true;
        MySceneManager.GetDefault().Close(SceneEffects.ScaleFadeOutEffect, null, null, MySceneManager.CloseGrayColor);
        if (!IsFirst)
        {
            GameScreens.OpenSettings(isVertical);
        }
    }

    private void OnSceneEvent(string id, BaseScene scene)
    {
        if (id == _Opened)
        {
            OnOpened();
        }
        else if (id == _Closed && !MyStateManager.HasKey(ShowNewTheme_Scene.ShownKey))
        {
            BoardServices.Flow.OpenNewThemeNotice();
            MyStateManager.SetString(ShowNewTheme_Scene.ShownKey, ShowNewTheme_Scene.ShownValue);
        }
    }

    private void OnOpened()
    {
        _strip = Node.Find(StripPath);
        posXList.Clear();
        foreach (var page in _strip?.Children ?? [])
        {
            posXList.Add(-page.LocalPosition.X);
        }

        _left = Node.Find(LeftButtonPath)?.GetOrAddComponent<Button>();
        _right = Node.Find(RightButtonPath);
        progresses.Clear();
        progresses.AddRange(Node.Find(ProgressBarPath)?.Children ?? []);
        SetText(_right?.FindChild("Text"), "Game_Button");
        index = 0;
        _left?.onClick.SetListener(TurnBack);
        _right?.GetOrAddComponent<Button>().onClick.SetListener(TurnForward);
    }

    private void ShowPage()
    {
        if (_strip is { } strip && index < posXList.Count)
        {
            strip.AnchoredPosition = strip.AnchoredPosition with { X = posXList[index] };
        }
    }

    private void UpdateDots()
    {
        for (var k = 0; k < progresses.Count; k++)
        {
            progresses[k].FindChild("Open")?.SetActive(k == index);
            progresses[k].FindChild("Close")?.SetActive(k != index);
        }
    }

    private static void SetText(Node? node, string key) => SetContent(node, BoardServices.Texts(key));

    private static void SetContent(Node? node, string content)
    {
        if (node?.GetComponent<Text>() is { } text)
        {
            text.Content = content;
        }
    }
}
