namespace Spider.Helpers;

/// <summary>
/// One of the game's own features an advert shows: its title and line of text (keys of the table
/// "regions") and the picture it is drawn around.
/// </summary>
public sealed record HouseAdvert(string TitleKey, string TextKey, string Picture)
{
    /// <summary>Today's daily challenge, drawn around the crown.</summary>
    public static HouseAdvert Challenge { get; } = new("Challenge_Mode", "Notification_1", "image_bg_hg.png");

    /// <summary>The card fronts, backs and backgrounds waiting under Themes.</summary>
    public static HouseAdvert Themes { get; } = new("Add_New_Theme", "Add_New_Theme_Content", "show_2.png");

    /// <summary>The statistics of the player's games, drawn around the spider.</summary>
    public static HouseAdvert Statistics { get; } = new("Statistics_Button", "Notification_2", "image_bg_spider.png");

    /// <summary>The adverts in the order they take turns.</summary>
    public static IReadOnlyList<HouseAdvert> All { get; } = [Challenge, Themes, Statistics];
}
