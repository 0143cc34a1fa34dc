using Corvane.Core;
using Corvane.Extensions;
using Corvane.Input;
using Corvane.Platform;
using Corvane.Scenes;
using Corvane.Storage;
using Corvane.Tweens;
using Spider.Assist.Celebrate;
using Spider.Assist.Hint;
using Spider.Assist.Keys;
using Spider.Assist.Rescue;
using Spider.Progress;
using Spider.Progress.Record;
using Spider.Progress.Stats;
using Spider.Progress.Themes;

namespace Spider.Game;

/// <summary>The running game: opening the screen, the per-frame update (time, automatic hints, rest saves), closing it.</summary>
public sealed partial class GameScene
{
    private const int ReservedTweens = 500;

    /// <summary>Writes play to disk as it comes to rest; made with the screen's first frame.</summary>
    private BoardRestSave? _restSave;

    /// <summary>Whether the board was watched in the last frame.</summary>
    private bool _watched = true;

    /// <summary>The positions this deal has rested in on this screen, for asking where a stuck deal was lost.</summary>
    public PositionHistory History { get; } = new();

    /// <summary>The solver has played moves of this deal for the player: winning it is not counted as their win.</summary>
    public bool IsShownHow { get; set; }

    /// <summary>The score, moves and time panel's component.</summary>
    public TipInformation? Tip { get; private set; }

    /// <summary>Opens the game screen of a layout on the default scene manager and starts it.</summary>
    public static GameScene? Open(bool isVertical)
    {
        var scene = MySceneManager.GetDefault().Navigation<GameScene>(isVertical ? BoardPaths.VerticalScene : BoardPaths.HorizontalScene);
        scene?.OnStart(isVertical);
        return scene;
    }

    /// <summary>The starting call right after the screen opens: board objects, companions and display.</summary>
    public void OnStart(bool isVertical)
    {
        AddListener(OnSceneEvent);
        IsVertical = isVertical;
        moveBack_Region = IsVertical ? GameConfig.Move_Region_Vertical_Beimian_Offset : GameConfig.Move_Region_Horizontal_Beimian_Offset;
        gameControl = this;
        ShadowManager.Get().Use(this);
        (Engine ?? Engine.Current).Tweens.Reserve(ReservedTweens, ReservedTweens);

        FindBoardObjects();
        dataStore = new PokerDataStore();
        autoSelectButton = new AutoSelectPokerButton(this, new PokerAni(this, dataStore));
        CelebrateControl = new CelebrateAnimationControl(this);
        Hints = new HintEngine(this, magicNumber => BoardServices.Flow.OpenNoMoveBox(magicNumber));
        magicStick = new MagicStick(this, dataStore);
        bottomUI = Node.Find(BoardPaths.DibuUI)?.Components.OfType<IBottomUI>().FirstOrDefault() ?? NoBottomUI.Instance;
        bottomUI.OnStart(this);
        Node.GetOrAddComponent<KeyboardPlay>().OnStart(this);

        Tip = tipInformation?.GetOrAddComponent<TipInformation>();
        Tip?.FindTexts();
        _arrangement.Arrange();
        bottomUI.RefreshGameStyle();
        Tip?.UpdateAllUI();
        Node.Find(BoardPaths.InitMask)?.SetActive(false);
        SetBackGround();
        _pictures.SetBoardImages();
        autoSelectButton.CloseButton();

        DelayDo(1, () => GameConfig.SetGameState(GameData.CurrentGameData.gameState));
        OnEscClick = () => BoardServices.Flow.OpenQuitBox();
    }

    /// <summary>The challenge watermark shows exactly while a daily challenge is played.</summary>
    public void SetWaterMark()
    {
        if (Node.Find(BoardPaths.Watermark) is not { } watermark)
        {
            return;
        }

        var challenge = GameData.CurrentGameData.IsChanllenge;
        watermark.SetActive(challenge);
        if (challenge && watermark.GetComponent<Image>() is { } image)
        {
            image.Sprite = BoardServices.Sprites(GameConfig.Huangguan_Sprite_Path);
            image.PreserveAspect = true;
        }
    }

    /// <summary>
    /// Links all 104 cards into one chain on stack 0, in list order, for the celebration; every other stack is
    /// left empty, so the links stay whole for anything that reads or saves them afterwards.
    /// </summary>
    public void SetPokerForCelebrate() => Board.ChainAllOnFirstSlot();

    /// <summary>The overlay "Canvas/BackGround/InitMask" is showing (a hint or the no-deal notice).</summary>
    private bool IsOverlayShowing => Node.Find(BoardPaths.InitMask) is { ActiveSelf: true };

    /// <summary>Closes the no-deal notice, or asks the hint to hide when a hint shows on the overlay.</summary>
    public void CloseOverlay()
    {
        if (!IsOverlayShowing)
        {
            return;
        }

        if (_noDealNotice.IsShowing)
        {
            _noDealNotice.Close();
        }
        else
        {
            Hints.HideHint();
        }
    }

    /// <summary>The window is shown and has the focus: the player can be looking at the board.</summary>
    private static bool IsBoardWatched => ApplicationLifecycle.Get() is { HasFocus: true, IsPaused: false };

    /// <summary>The host's pause notification: a pause writes the board save.</summary>
    public void OnApplicationPause(bool pause)
    {
        if (pause)
        {
            Poker_Save();
        }
    }

    /// <summary>The host's quit notification: writes the board save, and the board dump when one is asked for.</summary>
    public void OnApplicationQuit()
    {
        Poker_Save();
        BoardDump.WriteNow(this);
    }

    protected override void Update()
    {
        base.Update();
        if (Engine is not { } engine)
        {
            return;
        }

        // Under another screen the keys are that screen's (Backspace erases a typed digit there).
        if (MySceneManager.GetDefault().GetTopScene() == this)
        {
            if (engine.Input.WasPressed(Key.Undo))
            {
                Revoke();
            }

            if (engine.Input.WasPressed(Key.Redo))
            {
                StepRedo.Redo(this);
            }
        }

        var record = GameData.CurrentGameData;
        var delta = engine.Time.DeltaTime;
        record.AdTime += delta;
        var watched = IsBoardWatched;
        if (_watched && !watched)
        {
            // A hint left playing as the window goes to the background would go on drawing for nobody (the
            // blinking stock never ends). Only the change ends it: a hint asked for while the window system
            // calls the window unfocused still plays.
            Hints.HideHint();
        }

        _watched = watched;

        if (engine.Input.IsPointerDown || engine.Input.WasActive)
        {
            HintTimer.Touched();
        }
        else
        {
            HintTimer.Tick(delta, watched && MySceneManager.GetDefault().Count() < 2 && !IsOverlayShowing, Hints);
        }

        if (record.gameState == GameState.Gaming)
        {
            record.gameTime += delta;
            Tip?.UpdateGameTimeUI();
        }

        BoardDump.WriteAtRest(this);
        (_restSave ??= new BoardRestSave(this)).Update(engine.Time.UnscaledTime);
        NoteRestingPosition(record);
    }

    /// <summary>Notes the position once each time play comes to rest with another count of undo records.</summary>
    private void NoteRestingPosition(GameData record)
    {
        if (record.gameState == GameState.Send)
        {
            // A new deal: the old one's positions cannot be reached any more, and none of it was shown.
            History.Clear();
            IsShownHow = false;
            return;
        }

        if (record.recordStep.Count != History.LastSteps && record.gameState is GameState.Ready or GameState.Gaming
            && BoardDump.IsSettled(this) && Board.ToSolverPosition() is { } position)
        {
            History.Note(record.recordStep.Count, position);
        }
    }

    private void OnSceneEvent(string id, BaseScene scene)
    {
        if (id == _Opened)
        {
            OnOpened();
        }
        else if (id == _Closed)
        {
            _cardInput.Detach();
            StopBoardAnimations();
            ReturnCards();
            ShadowManager.Get().Forget(this);
            if (gameControl == this)
            {
                gameControl = null;
            }
        }
    }

    private void OnOpened()
    {
        var record = GameData.CurrentGameData;
        record.GetFirstDateTime(false, record.dateTime);
        if (record.gameState == GameState.Send)
        {
            _deal.TakeAndShuffle();
            DealAgainAsSaved(record.poker_index_list);
        }
        else if (BoardSaveCheck.Problem(record.poker_index_list) is null
            && (record.gameState is not (GameState.Celebrate or GameState.Celebrate_Finish) || BoardServices.Flow.HasPendingActions))
        {
            ReadData();
            // The notice remembers that it has been shown when it really opens.
            if (!OpenRulesOnFirstPlay() && !MyStateManager.HasKey(ShowNewTheme_Scene.ShownKey))
            {
                BoardServices.Flow.OpenNewThemeNotice();
            }

            Set_Move_Area_PokerIsCanSelect();
            autoSelectButton.ShowAutoButton();
        }
        else
        {
            if (record.poker_index_list.Count > 0 && BoardSaveCheck.Problem(record.poker_index_list) is { } reason)
            {
                Warnings.Report($"The saved board was not used ({reason}); a new deal starts.");
            }

            _deal.TakeAndShuffle();
            CreateGame();
        }

        if (ThemeData.Instance.AddLogCount(record.dateTime) is { } unlocked)
        {
            BoardServices.Flow.OpenNewThemeBox(unlocked);
        }

        _cardInput.Attach();
        DelayDo(0.3, () =>
        {
            if (BoardServices.Flow.HasPendingActions)
            {
                BoardServices.Flow.RunPendingAction();
            }
        });
    }

    /// <summary>
    /// Opens the rules on the very first play; answers whether they show. The first play is over only once the
    /// rules have really opened, so a start without the rules screen offers them again next time.
    /// </summary>
    internal bool OpenRulesOnFirstPlay()
    {
        var record = GameData.CurrentGameData;
        if (!record.IsFirstOpen)
        {
            return false;
        }

        if (!BoardServices.Flow.IsRulesOpen)
        {
            BoardServices.Flow.OpenRules(IsVertical, true);
            if (!BoardServices.Flow.IsRulesOpen)
            {
                return false;
            }

            record.IsFirstOpen = false;
            record.IsNewPlayer = true;
        }

        return true;
    }
}
