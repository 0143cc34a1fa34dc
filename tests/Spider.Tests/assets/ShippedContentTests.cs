using Corvane.Assets;
using Corvane.Core;
using Corvane.Graphics;
using Spider.Game;
using Spider.Game.Model;
using Spider.Progress.Record;
using Spider.Progress.Themes;
using Spider.Tests.Startup;

namespace Spider.Tests.Assets;

/// <summary>
/// The packed content as the started game sees it: every picture, sound and configuration name the game asks
/// for resolves through the loader once the sixteen bundles are in.
/// </summary>
public sealed class ShippedContentTests : IDisposable
{
    private static readonly PokerSuit[] Suits = [PokerSuit.Spade, PokerSuit.Heart, PokerSuit.Club, PokerSuit.Diamond];

    private readonly StartupFixture _game = new();
    private readonly ThemeConfig _catalogue;

    public ShippedContentTests()
    {
        _game.Start();
        _game.RunUntil(() => _game.Entered);
        var catalogue = LoaderHelper.Get().GetAsset<TextAsset>("ThemeConfig.asset");
        Assert.NotNull(catalogue);
        _catalogue = System.Text.Json.JsonSerializer.Deserialize(catalogue.Text, RecordJson.Contract<ThemeConfig>())!;
    }

    public void Dispose() => _game.Dispose();

    [Fact]
    public void EveryCardFront_HasItsFace_MaskShadow_RanksSuits_AndCourtPictures()
    {
        Assert.Equal(12, _catalogue.frontTypes.Count);
        var missing = _catalogue.frontTypes.SelectMany(FrontPictures).Where(name => Sprite(name) is null).ToList();

        Assert.Empty(missing);
    }

    [Fact]
    public void EveryCardBack_AndEveryBackgroundInBothLayouts_IsThere()
    {
        var names = _catalogue.backTypes.Select(back => ThemePictureNames.Back(back.name)).OfType<string>()
            .Concat(_catalogue.backGroundTypes.SelectMany(ground => new[]
            {
                ThemePictureNames.BackgroundVertical(ground.name),
                ThemePictureNames.BackgroundHorizontal(ground.name),
            }));

        Assert.True(_catalogue.backTypes.Count >= 8 && _catalogue.backGroundTypes.Count >= 8);
        Assert.DoesNotContain(names, name => Sprite(name) is null);
    }

    [Theory]
    [InlineData(Poker.ShadowPicture)]
    [InlineData(GameScene.EmptyColumnPicture)]
    [InlineData(GameScene.HintLightPicture)]
    [InlineData(GameConfig.Default_Sprite_Path)]
    [InlineData(GameConfig.Huangguan_Sprite_Path)]
    [InlineData("show_1.png")]
    [InlineData("poker_show_back.png")]
    public void BoardPicture_IsThere(string name) => Assert.NotNull(Sprite(name));

    [Theory]
    [InlineData(GameConfig.Audio_Button)]
    [InlineData(GameConfig.Audio_Crown)]
    [InlineData(GameConfig.Audio_PokerMove)]
    [InlineData(GameConfig.Audio_Deal)]
    [InlineData(GameConfig.Audio_SendPoker)]
    [InlineData(GameConfig.Audio_Shake)]
    [InlineData(GameConfig.Audio_Success)]
    [InlineData(GameConfig.Audio_DealPokers)]
    [InlineData(GameConfig.Audio_MiniDeal)]
    [InlineData(GameConfig.Audio_Star)]
    [InlineData(GameConfig.Audio_Fold)]
    [InlineData(GameConfig.Audio_Firework)]
    [InlineData(GameConfig.Audio_OpenCard)]
    [InlineData(GameConfig.Audio_AddCard)]
    [InlineData(GameConfig.Audio_RewardPoker)]
    [InlineData("ThemeConfig.asset")]
    [InlineData("Desktop/LocalConfig.asset")]
    [InlineData("Desktop/PlatformLocalConfig.asset")]
    [InlineData("regions/English.json")]
    public void SoundOrConfiguration_IsPacked(string name) => Assert.True(LoaderHelper.Get().IsAssetInMemory(name), name);

    private static Sprite? Sprite(string name) => LoaderHelper.Get().GetAsset<Sprite>(name);

    private static IEnumerable<string> FrontPictures(FrontType front)
    {
        yield return ThemePictureNames.Face(front.name);
        yield return ThemePictureNames.Mask(front.name);
        yield return $"{front.name}/{Poker.ShadowPicture}";
        foreach (var suit in Suits)
        {
            yield return ThemePictureNames.Suit(front.name, suit);
            for (var rank = 1; rank <= 13; rank++)
            {
                yield return ThemePictureNames.RankIndex(front.name, suit, rank);
                if (rank > 10 && front.IsHadMan)
                {
                    yield return ThemePictureNames.Figure(front.name, suit, rank);
                }
            }
        }
    }
}
