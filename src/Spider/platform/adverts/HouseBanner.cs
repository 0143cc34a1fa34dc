using System.Numerics;
using Corvane.Core;
using Corvane.Graphics;
using Corvane.Helpers;

namespace Spider.Helpers;

/// <summary>
/// The banner strip across the top of the window: a small picture, the title and the line of text of
/// one of the game's features. It stays above the screens while shown; clicks on it go no further.
/// </summary>
public sealed class HouseBanner : Behaviour
{
    public const string RootName = "HouseBanner";

    /// <summary>Below the advert cards, above every screen.</summary>
    public const int SortingOrder = HouseAdvertStyle.SortingOrder - 1;

    public const float Height = 130f;

    /// <summary>The feature the banner shows.</summary>
    public HouseAdvert Advert { get; private set; } = HouseAdvert.Challenge;

    public bool IsShown => Node.ActiveSelf;

    public static HouseBanner Create(Engine engine, HouseAdvert advert)
    {
        var root = HouseAdvertStyle.Canvas(engine, RootName, SortingOrder);
        var strip = root.AddChild(new Node("Strip"));
        strip.SetAnchors(new Vector2(0f, 1f), Vector2.One, new Vector2(0.5f, 1f));
        strip.SizeDelta = new Vector2(0f, Height);
        strip.AddComponent(new Image { Color = HouseAdvertStyle.Gold });
        var inside = strip.AddChild(new Node("Inside"));
        inside.Stretch();
        inside.SizeDelta = new Vector2(0f, -4f);
        inside.AnchoredPosition = new Vector2(0f, 2f);
        inside.AddComponent(new Image { Color = HouseAdvertStyle.DarkFelt });

        var content = inside.AddChild(new Node("Content") { SizeDelta = new Vector2(1000f, Height) });
        var picture = content.AddChild(new Node("Picture") { AnchoredPosition = new Vector2(-430f, 0f), SizeDelta = new Vector2(120f, 110f) });
        picture.AddComponent(new Image { Sprite = LoaderHelper.Get().GetAsset<Sprite>(advert.Picture), PreserveAspect = true, RaycastTarget = false });
        var title = HouseAdvertStyle.Label(content, "Title", HouseAdvertStyle.Translate(advert.TitleKey), new Vector2(60f, 30f), new Vector2(820f, 50f), 36f, HouseAdvertStyle.Gold);
        title.Alignment = TextAlignment.MiddleLeft;
        var text = HouseAdvertStyle.Label(content, "Text", advert.Text(), new Vector2(60f, -25f), new Vector2(820f, 60f), 26f, HouseAdvertStyle.Cream);
        text.Alignment = TextAlignment.MiddleLeft;

        var banner = root.AddComponent(new HouseBanner());
        banner.Advert = advert;
        return banner;
    }

    public void Show() => Node.SetActive(true);

    public void Hide() => Node.SetActive(false);
}
