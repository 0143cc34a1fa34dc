using Corvane.Core;
using Corvane.Scenes;
using Corvane.UI;
using Spider.Assist.Dialogs;
using Spider.Game;
using Spider.Game.Model;
using Spider.Helpers;
using Spider.Progress.Record;

namespace Spider.Progress.Stats;

/// <summary>
/// The statistics screen: one difficulty's record at a time behind three tabs, opening on the difficulty
/// of the deal on the board, and a reset of the shown difficulty after a question.
/// </summary>
public sealed class StatisticsScene : BaseScene
{
    public const string BackGroundPath = "Canvas/BackGround";
    public const string TitlePath = "Canvas/BackGround/Image/Title";
    public const string CloseButtonPath = "Canvas/BackGround/Image/CloseButton";
    public const string ChooseAreaPath = "Canvas/BackGround/Image/ChooseArea";
    public const string DataAreaPath = "Canvas/BackGround/Image/DataArea";
    public const string ResetPath = "Canvas/BackGround/Image/DataArea/Reset";

    private static readonly (GameType Type, string TextKey)[] Tabs =
    [
        (GameType.Simple, "Mode_1"), (GameType.Normal, "Mode_2"), (GameType.Hard, "Mode_3"),
    ];

    /// <summary>The difficulty shown.</summary>
    public GameType Shown { get; private set; }

    public static string TemplateName(bool isVertical) => isVertical ? "Statistics_VerticalScene" : "Statistics_HorizonalScene";

    /// <summary>Opens the screen over the others in a layout and fills it; none when its template is missing.</summary>
    public static StatisticsScene? Open(bool isVertical) =>
        MySceneManager.GetDefault().Popup<StatisticsScene>(TemplateName(isVertical), SceneEffects.ScaleFadeInEffect)?.OnStart();

    public StatisticsScene OnStart()
    {
        Node.OnClickAt(BackGroundPath, () =>
        {
            BoardServices.Sounds(GameConfig.Audio_Button);
            Close();
        });
        Node.OnClickAt(CloseButtonPath, Close);
        OnEscClick = Close;
        Node.SetTextAt(TitlePath, BoardServices.Texts("Statistics_Button"));
        foreach (var (type, key) in Tabs)
        {
            var tab = $"{ChooseAreaPath}/{type}";
            Node.SetTextAt($"{tab}/Text", BoardServices.Texts(key));
            Node.SetTextAt($"{tab}/Up/Text", BoardServices.Texts(key));
            Node.OnClickAt(tab, () => Show(type));
        }

        Node.SetTextAt($"{ResetPath}/Tital", BoardServices.Texts("Reset_Description"));
        Node.OnClickAt(ResetPath, () =>
        {
            BoardServices.Sounds(GameConfig.Audio_Button);
            AskReset();
        });
        Show(GameData.CurrentGameData.gameType);
        return this;
    }

    /// <summary>Shows the record of <paramref name="type"/> and marks its tab as the selected one.</summary>
    public void Show(GameType type)
    {
        Shown = type;
        foreach (var (tabType, _) in Tabs)
        {
            Node.Find($"{ChooseAreaPath}/{tabType}/Up")?.SetActive(tabType == type);
        }

        foreach (var row in StatisticsRows.Of(StatisticsData.GetStatisticsData(type)))
        {
            Node.SetTextAt($"{DataAreaPath}/{row.Name}/Tital", BoardServices.Texts(row.TitleKey));
            Node.SetTextAt($"{DataAreaPath}/{row.Name}/Number", row.Value);
        }
    }

    /// <summary>Forgets the shown difficulty's record, in storage at once, and shows its zeros.</summary>
    public void ResetShown()
    {
        StatisticsData.DeleteData(Shown);
        Show(Shown);
    }

    /// <summary>Asks before a reset: yes resets the shown difficulty and closes the question, the second button only closes it.</summary>
    private void AskReset()
    {
        MessageBox? question = null;
        question = MessageBox.Open()?.OnStart(BoardServices.Texts("Reset_Hnit"), BoardServices.Texts("Yes_Button"), _ =>
        {
            ResetShown();
            question?.Close();
        }, hasSecondButton: true);
    }

    private static void Close() =>
        MySceneManager.GetDefault().Close(SceneEffects.ScaleFadeOutEffect);
}
