using Corvane.Core;
using Corvane.UI;
using Spider.Game;
using Spider.Progress.Record;

namespace Spider.Assist.Menus;

/// <summary>The settings row of the animation speed: three choices, the chosen one marked, stored at once.</summary>
public static class SpeedRow
{
    public const string RowName = "Speed";

    private static readonly AnimationSpeed[] Speeds = [AnimationSpeed.Normal, AnimationSpeed.Fast, AnimationSpeed.Instant];

    /// <summary>Labels the row and its choices and wires them.</summary>
    public static void Wire(Node? row)
    {
        if (row is null)
        {
            return;
        }

        Label(row.FindChild("Text"), "Speed_Button");
        foreach (var speed in Speeds)
        {
            if (row.FindChild(speed.ToString()) is { } choice)
            {
                Label(choice.FindChild("Text"), "Speed_" + speed);
                StartScene.ButtonFunc(choice, null, () => Choose(row, speed));
            }
        }

        Mark(row, GameData.CurrentGameData.AnimationSpeed);
    }

    private static void Choose(Node row, AnimationSpeed speed)
    {
        var record = GameData.CurrentGameData;
        if (record.AnimationSpeed == speed)
        {
            return;
        }

        BoardServices.Play(GameConfig.Audio_Button);
        record.AnimationSpeed = speed;
        record.Save();
        Mark(row, speed);
    }

    private static void Mark(Node row, AnimationSpeed chosen)
    {
        foreach (var speed in Speeds)
        {
            row.FindChild(speed.ToString())?.FindChild(SetScene.ChosenMarkName)?.SetActive(speed == chosen);
        }
    }

    private static void Label(Node? node, string key)
    {
        if (node?.GetComponent<Text>() is { } text)
        {
            text.Content = BoardServices.Texts(key);
        }
    }
}
