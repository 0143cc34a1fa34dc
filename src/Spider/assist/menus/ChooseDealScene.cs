using System.Globalization;
using Corvane.Core;
using Corvane.Input;
using Corvane.Scenes;
using Corvane.UI;
using Spider.Assist.Dialogs;
using Spider.Game;
using Spider.Game.Model;
using Spider.Progress.Record;
using NumberedDeal = Spider.Solver.NumberedDeal;

namespace Spider.Assist.Menus;

/// <summary>
/// The box that starts a deal by its number: the player types the number (digits, Backspace), chooses the
/// suits and presses Play or Enter; Escape, the close button or the background leave it. A number outside
/// the deals' range cannot be typed, and Play without a number does nothing.
/// </summary>
public sealed class ChooseDealScene : BaseScene
{
    public const string VerticalName = "ChooseDeal_VerticalScene";
    public const string HorizontalName = "ChooseDeal_HorizontalScene";
    public const string BackGroundPath = "Canvas/BackGround";
    public const string PanelPath = "Canvas/BackGround/Panel";
    public const string NumberPath = PanelPath + "/Number/Text";
    public const string SuitsPath = PanelPath + "/Suits";
    public const string PlayButtonPath = PanelPath + "/PlayButton";

    private const string Caret = "_";
    private static readonly GameType[] Difficulties = [GameType.Simple, GameType.Normal, GameType.Hard];

    private string _typed = "";
    private GameType _type;

    /// <summary>The digits typed so far.</summary>
    public string Typed => _typed;

    /// <summary>The difficulty chosen for the deal.</summary>
    public GameType Type => _type;

    public static ChooseDealScene? Open(bool isVertical) =>
        MySceneManager.GetDefault().Popup<ChooseDealScene>(isVertical ? VerticalName : HorizontalName, SceneEffects.DownFadeInEffect)?.OnStart();

    /// <summary>Fills the box: the difficulty of the deal on the board chosen, no number typed yet.</summary>
    public ChooseDealScene OnStart()
    {
        var record = GameData.CurrentGameData;
        _type = record.gameType;
        SetText(PanelPath + "/Title", BoardServices.Texts("Choose_Deal_Title"));
        SetText(PanelPath + "/Prompt", string.Format(CultureInfo.InvariantCulture, BoardServices.Texts("Choose_Deal_Prompt"), DealLabel.Number(NumberedDeal.Highest)));
        StartScene.ButtonFunc(Node.Find(BackGroundPath), null, Close);
        StartScene.ButtonFunc(Node.Find(PanelPath + "/CloseButton"), null, Close);
        StartScene.ButtonFunc(Node.Find(PlayButtonPath), "Play_Deal_Button", Play);
        for (var i = 0; i < Difficulties.Length; i++)
        {
            var type = Difficulties[i];
            if (Node.Find(SuitsPath + "/" + type) is { } choice)
            {
                SetText(choice, "Text", BoardServices.Texts($"Mode_{i + 1}"));
                StartScene.ButtonFunc(choice, null, () => Choose(type));
            }
        }

        OnEscClick = Close;
        MarkType();
        ShowNumber();
        return this;
    }

    /// <summary>Adds a digit to the number, unless the number would then lie outside the deals' range.</summary>
    public void TypeDigit(int digit)
    {
        var longer = _typed + digit.ToString(CultureInfo.InvariantCulture);
        if (int.TryParse(longer, NumberStyles.None, CultureInfo.InvariantCulture, out var number) && NumberedDeal.IsValid(number))
        {
            _typed = longer;
            ShowNumber();
        }
    }

    public void Erase()
    {
        if (_typed.Length > 0)
        {
            _typed = _typed[..^1];
            ShowNumber();
        }
    }

    public void Choose(GameType type)
    {
        _type = type;
        MarkType();
    }

    /// <summary>
    /// Closes the box and deals the number typed, asking first when moves made on the board would be given
    /// up; without a number it does nothing.
    /// </summary>
    public void Play()
    {
        if (!int.TryParse(_typed, NumberStyles.None, CultureInfo.InvariantCulture, out var number) || !NumberedDeal.IsValid(number)
            || GameScene.Get() is not { } game)
        {
            return;
        }

        BoardServices.Play(GameConfig.Audio_Button);
        MySceneManager.GetDefault().Close(this, SceneEffects.DownFadeOutEffect);
        var type = _type;
        AbandonQuestion.Confirm(() => game.NewNumberedGame(number, type));
    }

    protected override void Update()
    {
        base.Update();
        if (Engine is not { } engine || MySceneManager.GetDefault().GetTopScene() != this)
        {
            return;
        }

        // Keys typed quickly can all arrive in one frame: they are taken in the order they were typed.
        foreach (var key in engine.Input.PressedKeys)
        {
            if (key is >= Key.Digit0 and <= Key.Digit9)
            {
                TypeDigit(key - Key.Digit0);
            }
            else if (key == Key.Erase)
            {
                Erase();
            }
            else if (key == Key.Enter)
            {
                Play();
                return;
            }
        }
    }

    private void Close() => MySceneManager.GetDefault().Close(this, SceneEffects.DownFadeOutEffect);

    private void ShowNumber() => SetText(NumberPath, _typed + Caret);

    private void MarkType()
    {
        foreach (var type in Difficulties)
        {
            Node.Find(SuitsPath + "/" + type + "/" + SetScene.ChosenMarkName)?.SetActive(type == _type);
        }
    }

    private void SetText(string path, string content) => SetText(Node.Find(path), null, content);

    private static void SetText(Node? node, string? child, string content)
    {
        if ((child is null ? node : node?.FindChild(child))?.GetComponent<Text>() is { } text)
        {
            text.Content = content;
        }
    }
}
