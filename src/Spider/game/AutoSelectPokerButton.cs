using Corvane.Core;
using Corvane.UI;

namespace Spider.Game;

/// <summary>The auto-collect button: shown when every card is face up and movable; a press finishes the deal.</summary>
[System.Diagnostics.CodeAnalysis.SuppressMessage("Naming", "CA1708", Justification = "IsShouPoker (the test) and isShouPoker (its last result) are the names the board's code and its records use.")]
public sealed class AutoSelectPokerButton(GameScene game, PokerAni pokerAni)
{
    public readonly GameScene gameScene = game;
    public readonly PokerAni ani = pokerAni;

    /// <summary>The result of the last test.</summary>
    public bool isShouPoker;

    /// <summary>All 104 cards are face up and movable: the stock is empty and every column is one run.</summary>
    public bool IsShouPoker => gameScene.poker_list.Count == Poker.DeckCount && gameScene.poker_list.All(poker => poker.Model.IsFaceUp && poker.Model.IsMovable);

    private Node? ButtonNode => gameScene.Node.Find(BoardPaths.AutoSelectPokerButton);

    /// <summary>Shows the button exactly when the test holds, and arms it.</summary>
    public void ShowAutoButton()
    {
        isShouPoker = IsShouPoker;
        if (ButtonNode is not { } node)
        {
            return;
        }

        node.SetActive(isShouPoker);
        if (!isShouPoker)
        {
            return;
        }

        if (node.FindChild("Text")?.GetComponent<Text>() is { } text)
        {
            text.Content = BoardServices.Texts("Auto_Collect");
        }

        node.GetOrAddComponent<Button>().onClick.SetListener(Press);
    }

    /// <summary>While the button shows, makes it answer presses or not.</summary>
    public void SetInteractable(bool interactable)
    {
        if (ButtonNode is { ActiveSelf: true } node)
        {
            node.GetOrAddComponent<Button>().Interactable = interactable;
        }
    }

    public void CloseButton()
    {
        if (ButtonNode is { ActiveSelf: true } node)
        {
            node.SetActive(false);
        }
    }

    /// <summary>The press: hides any hint and the button and starts the collect animation.</summary>
    public void Press()
    {
        gameScene.Hints.HideHint();
        CloseButton();
        ani.DoAutoShouPokerAni();
    }
}
