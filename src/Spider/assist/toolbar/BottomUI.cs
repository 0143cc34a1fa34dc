using System.Numerics;
using Corvane.Core;
using Corvane.Tweens;
using Corvane.UI;
using Spider.Assist.Menus;
using Spider.Game;
using Spider.Progress.Record;
using Spider.Progress.Themes;

namespace Spider.Assist.Toolbar;

/// <summary>
/// The game screen's toolbar "Dibu_UI": settings, hint, start menu, themes and undo, the deal-kind label
/// above it, and the slide that takes it out of sight while the player chose automatic hiding. It also
/// carries the hint engine (the other part of this class), which its hint button starts.
/// </summary>
public sealed partial class BottomUI : DelayBehaviour, IBottomUI, IPointerClickHandler
{
    public const float SlideSeconds = 0.2f;
    public const double UndoRestSeconds = 0.2;

    /// <summary>How long a note stays on the deal-kind label.</summary>
    public const double LabelNoteSeconds = 2.5;

    public const string MenuDownButton = "Menu_Down_Button";
    public const string MenuUpButton = "Menu_Up_Button";
    public const string SetButton = "ButtonArea/Set_Button";
    public const string HintButton = "ButtonArea/Hint_Button";
    public const string StartButton = "ButtonArea/Start_Button";
    public const string ThemeButton = "ButtonArea/Theme_Button";
    public const string UndoButton = "ButtonArea/Undo_Button";
    public const string RedPoint = "RedPoint";

    private readonly List<UIAppButton> _buttons = [];
    private readonly object _slideTweens = new();
    private float _restingY;
    private DelayHandle? _labelNote;

    public GameScene gameScene = null!;

    /// <summary>The toolbar is slid out of sight.</summary>
    public bool IsCloseDibuUI;

    /// <summary>Portrait layout (true) or landscape.</summary>
    public bool IsVertical;

    /// <summary>The deal-kind label "Canvas/BackGround/GameStyle" of the game screen.</summary>
    public Node? gameStyleTF;

    /// <summary>The label's resting horizontal place, given by the game screen's layout.</summary>
    public float gameStyle_PosX;

    public Node? theme_button;

    public List<Poker_Stack> poker_stack_list = [];

    /// <summary>How far the toolbar slides: its own height, so it leaves the window whatever its resting place.</summary>
    public float SlideDistance => Node.Size.Y;

    /// <summary>Sets the toolbar up for <paramref name="game"/>, shown, with every button wired.</summary>
    public void OnStart(GameScene game)
    {
        gameScene = game;
        IsCloseDibuUI = false;
        IsVertical = game.IsVertical;
        gameStyleTF = game.Node.Find(BoardPaths.GameStyle);
        poker_stack_list = game.poker_stack_list;
        _restingY = Node.AnchoredPosition.Y;
        theme_button = Node.Find(ThemeButton);
        SetThemeHint();
        if (game.Node.Find(BoardPaths.BackGround) is { } background)
        {
            background.GetOrAddComponent<Button>().onClick.SetListener(OnBoardTapped);
        }

        DownUIFunc();
    }

    /// <summary>Wires the two slide buttons and the five toolbar buttons, each with exactly one action.</summary>
    public void DownUIFunc()
    {
        if (Node.FindChild(MenuDownButton) is { } down)
        {
            down.SetActive(true);
            down.GetOrAddComponent<Button>().onClick.SetListener(SlideOut);
        }

        if (Node.FindChild(MenuUpButton) is { } up)
        {
            up.SetActive(false);
            up.GetOrAddComponent<Button>().onClick.SetListener(SlideIn);
        }

        _buttons.Clear();
        Wire(SetButton, "Set_Button", OnSettings);
        Wire(HintButton, "Hint_Button", OnHint);
        Wire(StartButton, "Game_Button", OnStartMenu);
        Wire(ThemeButton, "Theme_Button", OnThemes);
        var undo = Wire(UndoButton, "Undo_Button", OnUndo);
        if (undo is not null)
        {
            undo.PlaysSound = false;
        }

        RefreshChallengeDot();
    }

    /// <summary>The deal-kind label: the daily challenge, a shuffled deal or a winnable deal.</summary>
    public void SetGameStyleLabel()
    {
        if (gameStyleTF?.FindChild("Text")?.GetComponent<Text>() is not { } label)
        {
            return;
        }

        _labelNote?.Cancel();
        _labelNote = null;
        label.Content = DealLabel.For(GameData.CurrentGameData, BoardServices.Texts);
    }

    /// <summary>Shows <paramref name="note"/> on the deal-kind label for a moment, then the deal's name again.</summary>
    public void NoteOnGameStyle(string note)
    {
        if (gameStyleTF?.FindChild("Text")?.GetComponent<Text>() is not { } label)
        {
            return;
        }

        SetGameStyleLabel();
        label.Content = note;
        _labelNote = DelayDo(LabelNoteSeconds, SetGameStyleLabel);
    }

    /// <summary>The themes button's dot: shown while a new theme waits to be seen.</summary>
    public void SetThemeHint() => theme_button?.FindChild(RedPoint)?.SetActive(ThemeData.Instance.HasNewTheme());

    /// <summary>Slides the toolbar out when the player chose automatic hiding and it is shown.</summary>
    public void BottomUIDown()
    {
        if (!IsCloseDibuUI && GameData.CurrentGameData.IsAutoHide)
        {
            SlideOut();
        }
    }

    /// <summary>
    /// May a toolbar button act now: no hint runs, no deal or celebration is under way and no card moves.
    /// A hint or notice showing over the board is put away first, and the button acts as it would without it.
    /// </summary>
    public bool HasUIFunc()
    {
        gameScene.CloseOverlay();
        var state = GameData.CurrentGameData.gameState;
        return !IsHint && state is not (GameState.Send or GameState.Celebrate) && gameScene.move_Count <= 0;
    }

    /// <summary>Closes the result screen if it is open.</summary>
    public void JudgeSettleScene() => GameScreens.CloseResultScreen();

    /// <summary>A tap on the bar between its buttons is not a tap on the board.</summary>
    public void OnPointerClick(PointerEventData eventData)
    {
    }

    void IBottomUI.CloseToolbar() => BottomUIDown();

    void IBottomUI.RefreshGameStyle() => SetGameStyleLabel();

    void IBottomUI.SetGameStylePosX(float x) => gameStyle_PosX = x;

    private UIAppButton? Wire(string path, string labelKey, Action action)
    {
        if (Node.Find(path) is not { } node)
        {
            return null;
        }

        if (node.FindChild("Text")?.GetComponent<Text>() is { } label)
        {
            label.Content = BoardServices.Texts(labelKey);
        }

        var button = node.GetOrAddComponent<UIAppButton>();
        button.Gate = HasUIFunc;
        button.Interactable = true;
        button.onClick.SetListener(action);
        _buttons.Add(button);
        return button;
    }

    private void OnBoardTapped()
    {
        if (GameData.CurrentGameData.IsAutoHide)
        {
            if (IsCloseDibuUI)
            {
                SlideIn();
            }
            else
            {
                SlideOut();
            }
        }
    }

    private void OnSettings()
    {
        JudgeSettleScene();
        GameScreens.OpenSettings(IsVertical);
    }

    private void OnHint()
    {
        JudgeSettleScene();
        if (GameData.CurrentGameData.gameState is GameState.Gaming or GameState.Ready && gameScene.move_Count <= 0 && !IsHint)
        {
            HintFunc();
        }
    }

    private void OnStartMenu()
    {
        JudgeSettleScene();
        GameScreens.OpenStartMenu(IsVertical);
    }

    private void OnThemes()
    {
        JudgeSettleScene();
        GameScreens.OpenThemes(IsVertical);
    }

    private void OnUndo()
    {
        JudgeSettleScene();
        Node.Find(UndoButton)?.GetComponent<UIAppButton>()?.CoolDown(UndoRestSeconds);
        gameScene.Revoke();
    }

    private void SlideOut()
    {
        IsCloseDibuUI = true;
        SetButtonsInteractable(false);
        if (gameStyleTF is { } label)
        {
            Slide(label.DOAnchorPosX(OutOfSightX(label), SlideSeconds));
        }

        Slide(Node.DOAnchorPosY(_restingY - SlideDistance, SlideSeconds)).OnComplete(() => ShowSlideButton(up: true));
    }

    /// <summary>
    /// Where the deal-kind label goes while the toolbar is away: just past the window edge it rests by (the left
    /// one for a positive resting x). Moving it by its own width alone would leave a sliver in sight whenever it
    /// rests further from the edge than half its width.
    /// </summary>
    private float OutOfSightX(Node label)
    {
        var width = label.Size.X;
        return gameStyle_PosX > 0 ? -width * (1f - label.Pivot.X) : width * label.Pivot.X;
    }

    private void SlideIn()
    {
        if (gameStyleTF is { } label)
        {
            Slide(label.DOAnchorPosX(gameStyle_PosX, SlideSeconds));
        }

        IsCloseDibuUI = false;
        RefreshChallengeDot();
        Slide(Node.DOAnchorPosY(_restingY, SlideSeconds)).OnComplete(() =>
        {
            ShowSlideButton(up: false);
            SetButtonsInteractable(true);
        });
    }

    private Tween Slide(Tween tween) => tween.SetId(_slideTweens);

    private void ShowSlideButton(bool up)
    {
        Node.FindChild(MenuUpButton)?.SetActive(up);
        Node.FindChild(MenuDownButton)?.SetActive(!up);
    }

    private void SetButtonsInteractable(bool on)
    {
        foreach (var button in _buttons)
        {
            button.Interactable = on;
        }
    }

    /// <summary>The start button's dot: shown while today's daily challenge is not finished (never without the server's date).</summary>
    private void RefreshChallengeDot()
    {
        var record = GameData.CurrentGameData;
        Node.Find(StartButton + "/" + RedPoint)?.SetActive(!record.GetCurrentTimeIsFinish(record.dateTime));
    }

    protected override void OnDestroy()
    {
        Engine?.Tweens.Kill(_slideTweens);
        base.OnDestroy();
    }
}
