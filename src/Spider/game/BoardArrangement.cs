using System.Numerics;
using Corvane.Core;
using Corvane.Tweens;
using Spider.Progress.Record;

namespace Spider.Game;

/// <summary>Where the board's areas go: the score panel's parts, the sides for left- or right-hand play, the completed-run area's size.</summary>
public sealed class BoardArrangement(GameScene game)
{
    /// <summary>Panel visibility and, in the landscape layout, the places of the completed-run area and the stock.</summary>
    public void ShowPanel()
    {
        var record = GameData.CurrentGameData;
        if (game.tipInformation is { } panel)
        {
            panel.FindChild("Score")?.SetActive(record.IsShowScore);
            panel.FindChild("TimeArea")?.SetActive(record.IsShowTime_Move);
            panel.FindChild("Step")?.SetActive(record.IsShowTime_Move);
            panel.SetActive(record.IsShowScore || record.IsShowTime_Move);
        }

        if (game.IsVertical)
        {
            return;
        }

        var shown = record.IsShowScore || record.IsShowTime_Move;
        SetAnchoredY(game.Node.Find(BoardPaths.AImage), shown ? 42 : -58);
        SetAnchoredY(game.Node.Find(BoardPaths.SendQu), shown ? -775 : -875);
    }

    /// <summary>Mirrors the arrangement between left- and right-hand play.</summary>
    public void Mirror(bool isChange)
    {
        if (isChange)
        {
            if (game.IsVertical)
            {
                if (game.Node.Find(BoardPaths.SendQu) is { } stock)
                {
                    SwapSide(stock);
                    TurnAboutVertical(stock);
                    foreach (var child in stock.Children)
                    {
                        TurnAboutVertical(child);
                    }
                }
            }
            else if (game.Node.Find(BoardPaths.UpQu) is { } row)
            {
                SwapSide(row);

                // The row and the board root are siblings: cards in flight must stay drawn above the stock and the completed runs.
                game.poker_parent.SetAsLastSibling();
            }
        }

        if (game.Node.Find(BoardPaths.GameStyle) is { } label)
        {
            var leftHand = GameData.CurrentGameData.IsLeftHand;
            var x = leftHand ? 1f : 0f;
            label.AnchorMin = new Vector2(x, label.AnchorMin.Y);
            label.AnchorMax = new Vector2(x, label.AnchorMax.Y);
            label.AnchoredPosition = new Vector2(-label.AnchoredPosition.X, label.AnchoredPosition.Y);
            game.bottomUI.SetGameStylePosX(label.AnchoredPosition.X);
        }
    }

    /// <summary>The arrangement of a screen just opened: the panel, and the sides for the player's hand.</summary>
    public void Arrange()
    {
        ShowPanel();
        Mirror(!GameData.CurrentGameData.IsLeftHand);
    }

    /// <summary>Landscape: the completed-run area grows with the runs collected beyond three.</summary>
    public void SizeCompletedArea()
    {
        if (game.IsVertical || game.Node.Find(BoardPaths.AImage) is not { } area)
        {
            return;
        }

        var k = Enumerable.Range(0, Poker_Stack.FirstPile).Count(slot => game.poker_stack_list[slot].Item.Child != Card.NoCard);
        game.Track(area.DOSizeDelta(new Vector2(190, k > 3 ? 221 + (48 * k) : 365), 0.2f));
    }

    private static void SetAnchoredY(Node? node, float y)
    {
        if (node is not null)
        {
            node.AnchoredPosition = new Vector2(node.AnchoredPosition.X, y);
        }
    }

    private static void SwapSide(Node node)
    {
        if (node.SiblingIndex != 0)
        {
            node.SetAsFirstSibling();
        }
        else
        {
            node.SetAsLastSibling();
        }
    }

    private static void TurnAboutVertical(Node node)
    {
        var angles = node.LocalEulerAngles;
        node.LocalEulerAngles = angles with { Y = (angles.Y + 180) % 360 };
    }
}
