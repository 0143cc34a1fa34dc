using Corvane.Core;
using Corvane.UI;
using Spider.Logic;

namespace Spider.Scenes;

/// <summary>
/// Fills the no-move panel of a message box: the title, the reason, and the ways on from a stuck deal. The
/// magic wand is offered by the rescue's own code; here the panel offers a new deal and a replay.
/// </summary>
public static class NoMoveMessage
{
    /// <summary>Fills <paramref name="panel"/>; <paramref name="magicNumber"/> is the wand uses left, for the wand button.</summary>
    public static void Fill(MessageBox box, Node panel, int magicNumber)
    {
        SetText(panel.FindChild("Title"), BoardServices.Texts("Hint_Button"));
        SetText(panel.FindChild("Content"), BoardServices.Texts("No_Good_Move"));
        panel.Find("ButtonArea/magic_button")?.SetActive(false);
        Offer(box, panel.Find("ButtonArea/newgame_button"), "New_Game",
            () => GameScene.Get()?.NewGame(SpiderHelper.ChageGameTypeToNewType(GameData.CurrentGameData.nextType), false));
        Offer(box, panel.Find("ButtonArea/restart_button"), "RePlay_Button", () => GameScene.Get()?.NewGame(NewGameType.RePlay, false));
    }

    private static void Offer(MessageBox box, Node? button, string labelKey, Action action)
    {
        SetText(button?.FindChild("Text"), BoardServices.Texts(labelKey));
        button?.GetComponent<Button>()?.onClick.SetListener(() =>
        {
            box.Close();
            action();
        });
    }

    private static void SetText(Node? node, string text)
    {
        if (node?.GetComponent<Text>() is { } label)
        {
            label.Content = text;
        }
    }
}
