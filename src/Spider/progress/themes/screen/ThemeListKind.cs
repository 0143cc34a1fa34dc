using Corvane.Assets;
using Corvane.Core;
using Corvane.Graphics;
using Spider.Game;
using Spider.Game.Model;
using Spider.Helpers;

namespace Spider.Progress.Themes.Screen;

/// <summary>
/// What sets the three lists of the theme screen apart: where the list is, its title, the catalogue entries it
/// shows, each item's picture and the picture that must be present before it can be chosen, the chosen
/// theme, and for backs and backgrounds the player's own picture.
/// </summary>
public sealed record ThemeListKind(
    ThemeType Type,
    string Path,
    string TitleKey,
    Func<ThemeConfig, IReadOnlyList<Theme>> Entries,
    Func<Theme, int, Sprite?> ItemPicture,
    Func<Theme, int, string> PresencePicture,
    Func<ThemeData, Theme> Chosen,
    OwnPicture? Own)
{
    public const string AreaPath = "Canvas/BackGround/Image/Area/";

    public static ThemeListKind Fronts { get; } = new(
        ThemeType.FrontSprite,
        AreaPath + "Font",
        "Poker_Front",
        catalogue => catalogue.frontTypes,
        (_, position) => Loaded($"show_{position}.png"),
        (theme, _) => ThemePictureNames.RankIndex(theme.name, PokerSuit.Spade, 1),
        record => record.FrontType,
        Own: null);

    public static ThemeListKind Backs { get; } = new(
        ThemeType.BackSprite,
        AreaPath + "Back",
        "Poker_Back",
        catalogue => catalogue.backTypes,
        (theme, position) => Loaded(BackPicture(theme, position)),
        BackPicture,
        record => record.BackType,
        new OwnPicture(GameConfig.PersonalPokerPicName, GameConfig.PersonalPokerPicName));

    public static ThemeListKind Backgrounds { get; } = new(
        ThemeType.BackGroundSprite,
        AreaPath + "Backdrop",
        "BackGround_Button",
        catalogue => catalogue.backGroundTypes,
        (theme, _) => ThemeSpriteHelper.Get().GetSprite(ThemePictureNames.BackgroundVertical(theme.name)),
        (theme, _) => ThemePictureNames.BackgroundHorizontal(theme.name),
        record => record.GroundType,
        new OwnPicture(GameConfig.PersonalBackGroundPicName, GameConfig.PersonalBackGroundSmallPicName));

    public static IReadOnlyList<ThemeListKind> All { get; } = [Fronts, Backs, Backgrounds];

    /// <summary>Whether the list's first content child is the add-picture button.</summary>
    public bool HasAddButton => Own is not null;

    /// <summary>Chooses the player's own picture of this list; a list without one changes nothing.</summary>
    public void ChooseOwn(ThemeData record)
    {
        if (Own is null)
        {
            return;
        }

        if (Type == ThemeType.BackSprite)
        {
            record.SetNewType<BackType>(Own.Chosen);
        }
        else
        {
            record.SetNewType<BackGroundType>(Own.Chosen);
        }
    }

    /// <summary>Whether the player's own picture of this list is the chosen one.</summary>
    public bool IsOwnChosen(ThemeData record) => Own is not null && (Type == ThemeType.BackSprite
        ? record.JudgePersonalPic<BackType>(Own.Chosen)
        : record.JudgePersonalPic<BackGroundType>(Own.Chosen));

    /// <summary>The list of a kind.</summary>
    public static ThemeListKind Of(ThemeType type) => All.First(kind => kind.Type == type);

    private static string BackPicture(Theme theme, int position) => ThemePictureNames.Back(theme.name) ?? $"poker_back_{position}.png";

    private static Sprite? Loaded(string name) => LoaderHelper.Get().GetAsset<Sprite>(name);
}
