using Corvane.Core;
using Corvane.Platform;
using Corvane.Scenes;
using Corvane.Tweens;
using Corvane.UI;
using Spider.Assist.Dialogs;
using Spider.Game;
using Spider.Progress.Record;
using Spider.Progress.Themes.Photos;

namespace Spider.Progress.Themes.Screen;

/// <summary>
/// The theme screen: the card fronts, card backs and backgrounds of the catalogue in three lists, the chosen
/// one of each marked. Choosing an unlocked theme applies it to the board at once; a locked one opens the
/// lock explanation. In the back and background lists the player can add a picture of their own.
/// </summary>
public sealed class ThemeScene : BaseScene
{
    public const string VerticalTemplate = "Theme_VeritcalScene";
    public const string HorizontalTemplate = "Theme_HorizonalScene";
    public const string ButtonSound = "Button.mp3";
    public const string BackGroundPath = "Canvas/BackGround";
    public const string CloseButtonPath = "Canvas/BackGround/Image/CloseButton";
    public const string WaitBackGroundPath = "Canvas/BackGround/WaitBackGround";
    public const float WaitIconSeconds = 0.5f;

    /// <summary>The lock look ("Lock" and "Mask") of each locked theme's item, by theme name, for <see cref="CloseLock"/>.</summary>
    public readonly Dictionary<string, ThemeItem> lock_dictionary = [];

    private readonly List<ThemeList> _lists = [];

    public bool IsVertical { get; private set; } = true;

    public IReadOnlyList<ThemeList> Lists => _lists;

    /// <summary>The template of the layout.</summary>
    public static string TemplateName(bool isVertical) => isVertical ? VerticalTemplate : HorizontalTemplate;

    /// <summary>Opens the theme screen over the board in the layout and fills it; none when its template is missing.</summary>
    public static ThemeScene? Open(bool isVertical) =>
        MySceneManager.GetDefault().Popup<ThemeScene>(TemplateName(isVertical), SceneEffects.DownFadeInEffect)?.OnStart(isVertical);

    /// <summary>Sets the closing handlers and builds the three lists.</summary>
    public ThemeScene OnStart(bool isVertical)
    {
        IsVertical = isVertical;
        if (Node.Find(BackGroundPath) is { } background)
        {
            background.GetOrAddComponent<Button>().onClick.SetListener(() =>
            {
                BoardServices.Sounds(ButtonSound);
                Close();
            });
        }

        Node.Find(CloseButtonPath)?.GetOrAddComponent<Button>().onClick.SetListener(Close);
        OnEscClick = Close;
        lock_dictionary.Clear();
        _lists.Clear();
        foreach (var kind in ThemeListKind.All)
        {
            if (Node.Find(kind.Path) is { } list)
            {
                var built = new ThemeList(this, kind, list);
                _lists.Add(built);
                built.Build(ThemeData.Instance.Catalogue);
            }
        }

        return this;
    }

    /// <summary>Drops the lock look of <paramref name="theme"/>'s item: a watched advert has unlocked it.</summary>
    public void CloseLock(Theme theme)
    {
        if (lock_dictionary.Remove(theme.name, out var item))
        {
            item.ShowLock(false);
        }
    }

    /// <summary>The list of a kind, when the screen has it.</summary>
    public ThemeList? List(ThemeType type) => _lists.Find(list => list.Kind.Type == type);

    internal void RememberLock(Theme theme, ThemeItem item) => lock_dictionary[theme.name] = item;

    /// <summary>
    /// The choose action of an item: a locked theme opens the lock explanation and is refused; any other is
    /// applied to the board at once and loses its "new" badge.
    /// </summary>
    internal bool Choose(ThemeListKind kind, Theme theme, ThemeItem item)
    {
        var record = ThemeData.Instance;
        if (record.GetLockNumber(theme) > 0)
        {
            OpenLockBox(theme, kind.Type == ThemeType.FrontSprite ? item.Node : null);
            return false;
        }

        record.SetType(theme);
        ApplyToBoard(kind.Type);
        if (item.HasRedPoint)
        {
            item.ShowRedPoint(false);
            record.RemoveString(theme);
        }

        return true;
    }

    /// <summary>Where the player chooses a picture of their own; without a file dialog they drop one on the window.</summary>
    public IPhotoPicker PhotoPicker => PhotoGallery.Get().Picker;

    /// <summary>
    /// The add-picture button: shows the wait overlay briefly and opens the file dialog; the chosen picture
    /// becomes the player's own of <paramref name="kind"/>.
    /// </summary>
    internal void AddPicture(ThemeListKind kind)
    {
        BoardServices.Sounds(ButtonSound);
        if (!PhotoPicker.HasDialog)
        {
            return;
        }

        ShowWaitOverlay();
        GameData.CurrentGameData.OpenGallery = true;
        PhotoPicker.Pick(path =>
        {
            if (path is not null)
            {
                OwnPhotoImport.Start(kind.Type, path);
            }
        });
    }

    /// <summary>Redraws the 104 cards (fronts and backs) or the table (backgrounds) with the chosen themes.</summary>
    public static void ApplyToBoard(ThemeType type)
    {
        if (GameScene.Get() is not { } game)
        {
            return;
        }

        if (type == ThemeType.BackGroundSprite)
        {
            game.SetBackGround();
            return;
        }

        foreach (var poker in game.poker_list)
        {
            poker.Set_Poker_Texture();
        }
    }

    private void ShowWaitOverlay()
    {
        if (Node.Find(WaitBackGroundPath) is not { } overlay)
        {
            return;
        }

        overlay.SetActive(true);
        if (overlay.FindChild("WaitIcon") is { } icon)
        {
            icon.LocalEulerAngles = icon.LocalEulerAngles with { Z = 0f };
            icon.DOLocalRotateZ(-360f, WaitIconSeconds, RotateMode.FastBeyond360).SetEase(Ease.Linear).SetId(Node.InstanceId)
                .OnComplete(() => overlay.SetActive(false));
        }
        else
        {
            overlay.SetActive(false);
        }
    }

    private void OpenLockBox(Theme theme, Node? item) => MessageBox.Open()?.OnStartLock(this, theme, item);

    private void Close()
    {
        GameScene.Get()?.bottomUI.SetThemeHint();
        MySceneManager.GetDefault().Close(this, SceneEffects.DownFadeOutEffect);
    }
}
