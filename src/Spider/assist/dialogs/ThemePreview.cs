using Corvane.Core;
using Spider.Game;
using Spider.Game.Model;
using Spider.Progress.Themes;

namespace Spider.Assist.Dialogs;

/// <summary>
/// Shows a theme in a preview area of card objects: four faces of a card front, or one card showing a
/// back or a table background.
/// </summary>
public static class ThemePreview
{
    /// <summary>The faces a front is shown by, one per child of the preview area.</summary>
    private static readonly (PokerSuit Suit, int Number)[] FrontFaces =
    [
        (PokerSuit.Heart, 11), (PokerSuit.Spade, 12), (PokerSuit.Diamond, 13), (PokerSuit.Club, 1),
    ];

    public static void Show(Node area, Theme theme)
    {
        if (theme is FrontType front)
        {
            ShowFront(area, front);
        }
        else
        {
            // Backs go by the number in their name, as on the board; a name without one has no picture.
            var picture = theme is BackType ? ThemePictureNames.Back(theme.name) : ThemePictureNames.BackgroundVertical(theme.name);
            ShowPicture(area, picture is null ? null : BoardServices.Sprites(picture));
        }

        CentredRow.Arrange(area);
    }

    private static void ShowFront(Node area, FrontType front)
    {
        for (var i = 0; i < area.ChildCount; i++)
        {
            var child = area.GetChild(i);
            child.SetActive(i < FrontFaces.Length);
            if (i < FrontFaces.Length && child.GetComponent<Poker>() is { } card)
            {
                if (ImageOf(child) is { } face)
                {
                    face.PreserveAspect = false;
                }

                card.SetPokerFaceImage(front, FrontFaces[i].Suit, FrontFaces[i].Number, isVertical: true, show: true);
            }
        }
    }

    /// <summary>Only the first card shows, and of it only its back picture.</summary>
    private static void ShowPicture(Node area, Corvane.Core.Sprite? sprite)
    {
        for (var i = 0; i < area.ChildCount; i++)
        {
            area.GetChild(i).SetActive(i == 0);
        }

        if (area.ChildCount == 0)
        {
            return;
        }

        var card = area.GetChild(0);
        for (var i = 0; i < card.ChildCount; i++)
        {
            var part = card.GetChild(i);
            part.SetActive(part.Name == Poker.PokerBackName);
        }

        if (ImageOf(card) is { } image)
        {
            image.Sprite = sprite;
            image.PreserveAspect = true;
        }
    }

    private static Image? ImageOf(Node card) => card.FindChild(Poker.PokerBackName)?.GetComponent<Image>();
}
