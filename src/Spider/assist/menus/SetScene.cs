using System.Numerics;
using Corvane.Audio;
using Corvane.Core;
using Corvane.Platform;
using Corvane.Scenes;
using Corvane.Tweens;
using Corvane.UI;
using Spider.Assist.Dialogs;
using Spider.Game;
using Spider.Game.Model;
using Spider.Progress.Record;

namespace Spider.Assist.Menus;

/// <summary>
/// The settings screen: the difficulty of the next deal (with the question whether to start it now), the
/// player's switches, each applied and stored the moment it is flipped, the privacy page, the rules and the
/// quit question.
/// </summary>
public sealed class SetScene : BaseScene
{
    public const string BackGroundPath = "Canvas/BackGround";
    public const string CloseButtonPath = "Canvas/BackGround/Image/CloseButton";
    public const string VersionPath = "Canvas/BackGround/Image/Version/Text";
    public const string ScrollViewPath = "Canvas/BackGround/Image/Scroll View";
    public const string SetAreaPath = ScrollViewPath + "/Viewport/Content/SetArea";
    public const string ButtonAreaPath = "Canvas/BackGround/Image/ButtonArea";
    public const string SwitchName = "Button";
    public const string KnobName = "Circle";
    public const string OffMarkName = "Close";
    public const string ChosenMarkName = "choose";
    public const float SwitchSeconds = 0.2f;
    public const float KnobY = -7.2f;

    private static readonly GameType[] Difficulties = [GameType.Simple, GameType.Normal, GameType.Hard];

    private bool _isVertical = true;

    /// <summary>Fills the screen from the player record and wires every row; answers the screen.</summary>
    public SetScene OnStart()
    {
        _isVertical = GameScene.Get()?.IsVertical ?? true;
        var record = GameData.CurrentGameData;
        StartScene.ButtonFunc(Node.Find(BackGroundPath), null, () =>
        {
            BoardServices.Play(GameConfig.Audio_Button);
            CloseScreen();
        });
        StartScene.ButtonFunc(Node.Find(CloseButtonPath), null, CloseScreen);
        OnEscClick = CloseScreen;
        if (Node.Find(VersionPath)?.GetComponent<Text>() is { } version)
        {
            version.Content = "V " + ApplicationVersion;
        }

        if (Node.Find(ScrollViewPath) is { } scrollView && scrollView.GetComponent<ScrollRect>() is { } scroll)
        {
            scroll.Viewport = scrollView.FindChild("Viewport");
            scroll.Content = scroll.Viewport?.FindChild("Content");
        }

        var rows = Node.Find(SetAreaPath);
        SetModeRow(rows?.FindChild("Mode"));
        ButtonFunc(rows?.FindChild("NoSubDeal"), "NoSubDeal_Button", record.NoSubDeal, on => record.NoSubDeal = on);
        ButtonFunc(rows?.FindChild("Sound"), "Sound_Button", record.IsSound, on =>
        {
            record.IsSound = on;
            AudioHelper.GetSound().SetVolume(on ? 1 : 0);
        });
        ButtonFunc(rows?.FindChild("Hand"), "Hand_Button", record.IsLeftHand, on =>
        {
            record.IsLeftHand = on;
            GameScene.Get()?.ChangeAreaPosition(true);
            ShadowManager.Get().SetSendAreaShadow();
        });
        ButtonFunc(rows?.FindChild("Score"), "Score_Button", record.IsShowScore, on =>
        {
            record.IsShowScore = on;
            GameScene.Get()?.SetDisplay();
        });
        ButtonFunc(rows?.FindChild("Display"), "ShowTime_Move_Button", record.IsShowTime_Move, on =>
        {
            record.IsShowTime_Move = on;
            GameScene.Get()?.SetDisplay();
        });
        ButtonFunc(rows?.FindChild("AutoHide"), "Auto_Hide_Button", record.IsAutoHide, on => record.IsAutoHide = on);
        ButtonFunc(rows?.FindChild("Auto"), "Auto_Hint_Button", record.IsAutoHint, on => record.IsAutoHint = on);
        SpeedRow.Wire(rows?.FindChild(SpeedRow.RowName));
        if (rows?.FindChild("Privacy") is { } privacy)
        {
            SetLabel(privacy.FindChild("Text"), "Privacy");
            StartScene.ButtonFunc(privacy.FindChild(SwitchName), null, OpenPrivacy);
        }

        var buttons = Node.Find(ButtonAreaPath);
        StartScene.ButtonFunc(buttons?.FindChild("help_button"), "Rule_Button", OpenRules);
        StartScene.ButtonFunc(buttons?.FindChild("quit_button"), "Quit", () => MessageBox.Open()?.OnStartQuit());
        return this;
    }

    /// <summary>"1.2.3": the game's version.</summary>
    public static string ApplicationVersion => typeof(SetScene).Assembly.GetName().Version?.ToString(3) ?? "1.0.0";

    /// <summary>
    /// Labels a switch row and wires its switch: a tap flips the setting, hands the new value to
    /// <paramref name="callback"/>, stores the record, plays the click and moves the knob.
    /// </summary>
    public void ButtonFunc(Node? label, string descrip, bool isOpen, Action<bool> callback)
    {
        if (label is null)
        {
            return;
        }

        SetLabel(label.FindChild("Text"), descrip);
        if (label.FindChild(SwitchName) is not { } toggle)
        {
            return;
        }

        PlaceSwitch(toggle, isOpen);
        var on = isOpen;
        toggle.GetOrAddComponent<Button>().onClick.SetListener(() =>
        {
            on = !on;
            callback(on);
            GameData.CurrentGameData.Save();
            BoardServices.Play(GameConfig.Audio_Button);
            DoAni(toggle, on);
        });
    }

    /// <summary>Moves the knob of <paramref name="currentTF"/> to its place for <paramref name="isOpen"/> and fades the off-mark.</summary>
    public void DoAni(Node currentTF, bool isOpen)
    {
        currentTF.FindChild(KnobName)?.DOAnchorPos(KnobPlace(isOpen), SwitchSeconds);
        if (currentTF.FindChild(OffMarkName)?.GetComponent<Image>() is { } mark)
        {
            mark.DOFade(isOpen ? 0 : 1, SwitchSeconds);
        }
    }

    /// <summary>Opens the privacy page in the desktop's browser.</summary>
    public void OpenPrivacy()
    {
        BoardServices.Play(GameConfig.Audio_Button);
        PlatformHelper.OnPrivacy();
    }

    private Vector2 KnobPlace(bool on) => new(on ? (_isVertical ? 60 : 54) : (_isVertical ? -47 : -54), KnobY);

    private void PlaceSwitch(Node toggle, bool on)
    {
        if (toggle.FindChild(KnobName) is { } knob)
        {
            knob.AnchoredPosition = KnobPlace(on);
        }

        if (toggle.FindChild(OffMarkName)?.GetComponent<Image>() is { } mark)
        {
            mark.Color = mark.Color with { A = on ? 0 : 1 };
        }
    }

    /// <summary>The difficulty row: three choices, the next deal's marked; choosing another asks whether to start it now.</summary>
    private void SetModeRow(Node? mode)
    {
        if (mode is null)
        {
            return;
        }

        SetLabel(mode.FindChild("Text"), "Mode_Button");
        for (var i = 0; i < Difficulties.Length; i++)
        {
            var type = Difficulties[i];
            if (mode.FindChild(type.ToString()) is not { } choice)
            {
                continue;
            }

            SetLabel(choice.FindChild("Text"), $"Mode_{i + 1}");
            StartScene.ButtonFunc(choice, null, () => ChooseDifficulty(mode, type));
        }

        MarkDifficulty(mode, GameData.CurrentGameData.nextType);
    }

    private void ChooseDifficulty(Node mode, GameType type)
    {
        var record = GameData.CurrentGameData;
        if (record.nextType == type)
        {
            return;
        }

        BoardServices.Play(GameConfig.Audio_Button);
        record.nextType = type;
        record.Save();
        MarkDifficulty(mode, type);
        MessageBox.Open()?.OnStartTwoButtons(BoardServices.Texts("Chnage_GameStyle_Description"), "Continue", "New_Game", null, () =>
        {
            record.LeaveChallenge(GameConfig.Random_Mode);
            GameScene.Get()?.NewGame(SpiderHelper.ChageGameTypeToNewType(type), false);
            MySceneManager.GetDefault().Close(this, SceneEffects.DownFadeOutEffect);
        });
    }

    private static void MarkDifficulty(Node mode, GameType chosen)
    {
        foreach (var type in Difficulties)
        {
            mode.FindChild(type.ToString())?.FindChild(ChosenMarkName)?.SetActive(type == chosen);
        }
    }

    private static void OpenRules()
    {
        BoardServices.Play(GameConfig.Audio_Button);
        var isVertical = GameScene.Get()?.IsVertical ?? true;
        MySceneManager.GetDefault().Close(null, null, null, MySceneManager.CloseGrayColor);
        GameScreens.OpenRules(isVertical, false);
    }

    private static void CloseScreen() => MySceneManager.GetDefault().Close(SceneEffects.DownFadeOutEffect, null, null, MySceneManager.CloseGrayColor);

    private static void SetLabel(Node? node, string key)
    {
        if (node?.GetComponent<Text>() is { } text)
        {
            text.Content = BoardServices.Texts(key);
        }
    }
}
