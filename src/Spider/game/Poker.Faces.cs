using System.Diagnostics.CodeAnalysis;
using System.Numerics;
using Corvane.Core;
using Corvane.Graphics;
using Corvane.Storage;
using Spider.Game.Model;
using Spider.Progress.Record;
using Spider.Progress.Themes;

namespace Spider.Game;

public sealed partial class Poker
{
    public const string PokerBackName = "PokerBack";
    public const string NumberName = "Number";
    public const string SmallVarietyName = "SmallVariety";
    public const string BigVarietyName = "BigVariety";
    public const string MaskName = "Mask";
    public const string ShadowName = "Shadow";
    public const string ShadowPicture = "poker_shadow.png";

    private static readonly string[] ImageNames = [PokerBackName, NumberName, SmallVarietyName, BigVarietyName, MaskName, ShadowName];

    /// <summary>The number at the end of the card back's name.</summary>
    [SuppressMessage("Style", "IDE1006:Naming Styles", Justification = "A public name the rest of the game is written against.")]
    public int pokerBackNumber => BackNumber(ThemeData.Instance.BackType.name);

    /// <summary>Sets the face flag, draws the card and sets its movability.</summary>
    public void Set_Poker_Face_Select(bool face, bool select)
    {
        Model.IsFaceUp = face;
        Set_Poker_Texture();
        Set_Is_Can_Select(select);
    }

    /// <summary>Sets movability; a face-up card that may not move is dimmed.</summary>
    public void Set_Is_Can_Select(bool isSelect)
    {
        Model.IsMovable = isSelect;
        if (Model.IsFaceUp)
        {
            Element(MaskName)?.SetActive(!isSelect);
        }
    }

    /// <summary>Draws the face when the card is face up, else the back.</summary>
    public void Set_Poker_Texture()
    {
        if (Model.IsFaceUp)
        {
            SetPokerImage();
        }
        else
        {
            DrawBack();
        }
    }

    /// <summary>Brings the suit into the difficulty's suits and draws the face with the theme's card front.</summary>
    public void SetPokerImage()
    {
        Model.Suit = NormalisedSuit(Model.Suit, GameData.CurrentGameData.gameType);
        SetPokerFaceImage(ThemeData.Instance.FrontType, Model.Suit, Model.Rank, Game?.IsVertical ?? true, true);
    }

    /// <summary>Draws a face of <paramref name="front"/> on this card object.</summary>
    public void SetPokerFaceImage(FrontType front, PokerSuit poker_suit, int poker_number, bool isVertical, bool show)
    {
        var name = front.name;
        SetPicture(PokerBackName, ThemePictureNames.Face(name));
        PlaceImage(NumberName, ThemePictureNames.RankIndex(name, poker_suit, poker_number),
            isVertical ? front.Vertical_Position : front.Horizontal_Position,
            isVertical ? front.Vertical_Size : front.Horizontal_Size);
        SetPicture(SmallVarietyName, ThemePictureNames.Suit(name, poker_suit));
        SetPicture(MaskName, ThemePictureNames.Mask(name));
        if (poker_number > 10 && front.IsHadMan)
        {
            PlaceImage(BigVarietyName, ThemePictureNames.Figure(name, poker_suit, poker_number),
                isVertical ? front.Vertical_Man_Position : front.Horizontal_Man_Position,
                isVertical ? front.Vertical_Man_Size : front.Horizontal_Man_Size);
        }
        else
        {
            PlaceImage(BigVarietyName, ThemePictureNames.Suit(name, poker_suit),
                isVertical ? new Vector3(2.2f, -19.44f, 0) : new Vector3(0.5f, -35f, 0),
                isVertical ? new Vector2(92.22f, 78.62f) : new Vector2(104f, 110f));
        }

        SetPicture(ShadowName, ShadowPicture);
        if (!show)
        {
            return;
        }

        foreach (var imageName in ImageNames)
        {
            if (imageName is not (MaskName or ShadowName))
            {
                Element(imageName)?.SetActive(true);
            }
        }
    }

    /// <summary>The number after the last "_" of a card back's name; 0 when there is none.</summary>
    internal static int BackNumber(string backName)
    {
        var separator = backName.LastIndexOf('_');
        return separator >= 0 && int.TryParse(backName.AsSpan(separator + 1), out var number) ? number : 0;
    }

    private void DrawBack()
    {
        var theme = ThemeData.Instance;
        var sprite = BackSprite(theme.BackType.name);
        if (sprite is null && BoardServices.Catalogue?.backTypes.FirstOrDefault() is { } fallback && fallback.name != theme.BackType.name)
        {
            Warnings.Report($"The card back '{theme.BackType.name}' has no picture; the default back '{fallback.name}' is used.");
            theme.BackType = fallback;
            sprite = BackSprite(fallback.name);
        }
        foreach (var imageName in ImageNames)
        {
            Element(imageName)?.SetActive(imageName == PokerBackName);
        }

        if (Element(PokerBackName)?.GetComponent<Image>() is { } image)
        {
            image.Sprite = sprite;
        }
    }

    /// <summary>The picture of a back: the player's own for the personal back, else the numbered catalogue back.</summary>
    private static Sprite? BackSprite(string backName) =>
        (backName == GameConfig.PersonalPokerPicName ? GameConfig.PersonalPokerPicName : ThemePictureNames.Back(backName)) is { } picture
            ? BoardServices.Sprites(picture)
            : null;

    private Node? Element(string name) => Node.FindChild(name);

    private void SetPicture(string element, string picture)
    {
        if (Element(element)?.GetComponent<Image>() is { } image && image.Sprite?.Name != picture)
        {
            image.Sprite = BoardServices.Sprites(picture);
        }
    }

    private void PlaceImage(string element, string picture, Vector3 position, Vector2 size)
    {
        SetPicture(element, picture);
        if (Element(element) is { } node)
        {
            node.LocalPosition = position;
            node.SizeDelta = size;
        }
    }
}
