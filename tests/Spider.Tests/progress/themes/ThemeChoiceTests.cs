using Spider.Game;
using Spider.Game.Model;
using Spider.Progress.Themes;

namespace Spider.Tests.Progress.Themes;

public sealed class ThemeChoiceTests : IDisposable
{
    private readonly RecordFixture _fixture = new();
    private readonly ThemeConfig _catalogue = TestCatalogue.Create();

    public void Dispose() => _fixture.Dispose();

    [Fact]
    public void SetType_ChoosesByKind()
    {
        var record = ThemeData.FromStoredText("", _catalogue, _ => true);
        var ground = _catalogue.Named("ground_days3");
        var back = _catalogue.Named("back_3");

        record.SetType(ground);
        record.SetType(back);

        Assert.Equal(("front_plain", "back_3", "ground_days3"), (record.FrontType.name, record.BackType.name, record.GroundType.name));
    }

    [Fact]
    public void PersonalPictures_AreChosenAndRecognisedForBacksAndBackgroundsOnly()
    {
        var record = ThemeData.FromStoredText("", _catalogue, _ => true);

        record.SetNewType<BackGroundType>("PersonalBackGroundPicture.png");
        record.SetNewType<FrontType>("PersonalBackGroundPicture.png");

        Assert.Equal(
            (true, false, false, "front_plain"),
            (record.JudgePersonalPic<BackGroundType>("PersonalBackGroundPicture.png"), record.JudgePersonalPic<BackType>("PersonalBackGroundPicture.png"),
             record.JudgePersonalPic<FrontType>("front_plain"), record.FrontType.name));
        Assert.Equal(0, record.GetLockNumber(record.GroundType));
    }

    [Fact]
    public void GetAllAndGetIndex_WalkTheCatalogueInOrderAndMatchByName()
    {
        Assert.Equal(
            ["front_plain", "front_win5", "front_cards", "front_cards_two", "front_video3", "back_1", "back_2", "back_3", "back_4", "ground_plain", "ground_win20", "ground_days3"],
            _catalogue.GetAll().Select(theme => theme.name));
        Assert.Equal(
            (3, 2, 0),
            (_catalogue.GetIndex(new BackType { name = "back_4" }), _catalogue.GetIndex(new BackGroundType { name = "ground_days3" }), _catalogue.GetIndex(new BackType { name = "PersoanalPokerPicture.png" })));
    }

    public static TheoryData<string, string?, string?> PictureNames => new()
    {
        { "Face('classic')", ThemePictureNames.Face("classic"), "classic/poker_front.png" },
        { "RankIndex('classic', PokerSuit.Diamond, 12)", ThemePictureNames.RankIndex("classic", PokerSuit.Diamond, 12), "classic/red_poker_12.png" },
        { "RankIndex('classic', PokerSuit.Club, 1)", ThemePictureNames.RankIndex("classic", PokerSuit.Club, 1), "classic/black_poker_1.png" },
        { "Suit('classic', PokerSuit.Heart)", ThemePictureNames.Suit("classic", PokerSuit.Heart), "classic/Heart.png" },
        { "Figure('classic', PokerSuit.Spade, 13)", ThemePictureNames.Figure("classic", PokerSuit.Spade, 13), "classic/Spade_13.png" },
        { "Mask('classic')", ThemePictureNames.Mask("classic"), "classic/bg_05.png" },
        { "Back('back_12')", ThemePictureNames.Back("back_12"), "poker_back_12.png" },
        { "Back('PersoanalPokerPicture.png')", ThemePictureNames.Back("PersoanalPokerPicture.png"), null },
        { "BackgroundVertical('green')", ThemePictureNames.BackgroundVertical("green"), "green_Vertical.png" },
        { "BackgroundHorizontal('green')", ThemePictureNames.BackgroundHorizontal("green"), "green_Horizontal.png" },
        { "PresencePicture(new FrontType { name = 'classic' })", ThemePictureNames.PresencePicture(new FrontType { name = "classic" }), "classic/black_poker_1.png" },
        { "PresencePicture(new BackType { name = 'back_9' })", ThemePictureNames.PresencePicture(new BackType { name = "back_9" }), "poker_back_2.png" },
        { "PresencePicture(new BackGroundType { name = 'green' })", ThemePictureNames.PresencePicture(new BackGroundType { name = "green" }), "green_Vertical.png" },
    };

    [Theory]
    [MemberData(nameof(PictureNames))]
    public void PictureNames_FollowTheThemeName(string call, string? actual, string? expected) => Assert.True(expected == actual, $"{call} gave {actual}, not {expected}.");

    [Fact]
    public void ThemePokers_IsTheWholeDeckByNumberThenClubsDiamondsHeartsSpades()
    {
        var deck = ThemePoker.ThemePokers;

        Assert.Equal(52, deck.Distinct().Count());
        Assert.Equal(
            [new(PokerSuit.Club, 1), new(PokerSuit.Diamond, 1), new(PokerSuit.Heart, 1), new(PokerSuit.Spade, 1), new(PokerSuit.Club, 2)],
            deck.Take(5));
        Assert.Equal(new ThemePoker(PokerSuit.Spade, 13), deck[^1]);
    }
}
