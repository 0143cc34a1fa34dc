using Corvane.Core;
using Corvane.Scenes;
using Corvane.UI;
using Spider.Assist.Dialogs;
using Spider.Game;
using Spider.Game.Model;
using Spider.Helpers;
using Spider.Platform.Adverts;
using Spider.Progress.Themes;
using Spider.Progress.Themes.Screen;
using Spider.Tests.Startup;

namespace Spider.Tests.Progress.Themes;

public sealed class ThemeScreenTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Opening_MarksTheChosenThemes_LocksTheLockedOnes_AndShowsTheCollectedCardsOfTheFrontBeingCollected(bool portrait)
    {
        using var fixture = Started(portrait);
        ThemeData.Instance.AddOnePoker(Front(2), new ThemePoker(PokerSuit.Heart, 12));

        var screen = ThemeScene.Open(portrait)!;
        fixture.Frame();

        var fronts = screen.List(ThemeType.FrontSprite)!;
        Assert.Equal(
            ("Theme_" + (portrait ? "VeritcalScene" : "HorizonalScene"), 12, 8, 8),
            (screen.Node.Name, fronts.Items.Count, screen.List(ThemeType.BackSprite)!.Items.Count, screen.List(ThemeType.BackGroundSprite)!.Items.Count));
        Assert.Equal(
            ["marked", "free", "1/20", "locked", "locked"],
            fronts.Items.Take(5).Select(Look));
        Assert.Equal(["marked", "free", "locked"], screen.List(ThemeType.BackSprite)!.Items.Take(3).Select(Look));
        Assert.Equal(["marked", "locked"], screen.List(ThemeType.BackGroundSprite)!.Items.Take(2).Select(Look));
    }

    [Fact]
    public void ChoosingAnUnlockedFront_RedrawsEveryCard_MovesTheMark_AndTakesItsNewBadge()
    {
        using var fixture = Started(portrait: true);
        var front = Front(1);
        ThemeData.Instance.AddString(front);
        var screen = ThemeScene.Open(true)!;
        fixture.Frame();
        var fronts = screen.List(ThemeType.FrontSprite)!;
        Assert.True(fronts.Items[1].HasRedPoint);

        Tap(fronts.Items[1]);

        var face = Corvane.Assets.LoaderHelper.Get().GetAsset<Corvane.Core.Sprite>(ThemePictureNames.Face(front.name));
        var faces = GameScene.Get()!.poker_list.Where(card => card.Model.IsFaceUp).Select(card => card.Node.FindChild(Poker.PokerBackName)!.GetComponent<Image>()!.Sprite).Distinct();
        Assert.Equal([face], faces);
        Assert.Equal([false, true], fronts.Items.Take(2).Select(item => item.IsMarked));
        Assert.Equal((false, false), (fronts.Items[1].HasRedPoint, ThemeData.Instance.ShowHint(front)));
    }

    [Fact]
    public void ChoosingABackAndABackground_RedrawsTheCardBacksAndTheTable()
    {
        using var fixture = Started(portrait: true);
        var screen = ThemeScene.Open(true)!;
        fixture.Frame();

        Tap(screen.List(ThemeType.BackSprite)!.Items[1]);
        ThemeData.Instance.win_count = 10;
        Tap(screen.List(ThemeType.BackGroundSprite)!.Items[2]);

        var game = GameScene.Get()!;
        Assert.Equal(["poker_back_2"], game.poker_list.Where(card => !card.Model.IsFaceUp).Select(card => Picture(card.Node, Poker.PokerBackName)).Distinct());
        Assert.Equal("background_3_vertical", Picture(game.Node.Find(BoardPaths.BackGround)!));
    }

    [Fact]
    public void TappingALockedFront_OpensTheLockExplanation_AndKeepsTheChosenFrontAndItsMark()
    {
        using var fixture = Started(portrait: true);
        var screen = ThemeScene.Open(true)!;
        fixture.Frame();
        var fronts = screen.List(ThemeType.FrontSprite)!;

        Tap(fronts.Items[3]);

        var box = Assert.IsType<MessageBox>(MySceneManager.GetDefault().GetTopScene());
        Assert.True(box.Node.Find("Canvas/BackGround/" + MessageBox.LockPanel)!.ActiveSelf);
        Assert.Equal(Front(0).name, ThemeData.Instance.FrontType.name);
        Assert.Equal([true, false, false, false], fronts.Items.Take(4).Select(item => item.IsMarked));
    }

    [Fact]
    public void AWatchedVideoThatUnlocksATheme_DropsItsLockLookOnTheScreen()
    {
        using var fixture = Started(portrait: true);
        Spider.Platform.Adverts.HouseAdHelper.Get().AdvertsOff = true;
        var screen = ThemeScene.Open(true)!;
        fixture.Frame();
        var back = screen.List(ThemeType.BackSprite)!.Items[2];
        Assert.Equal("locked", Look(back));

        Tap(back);
        var box = Assert.IsType<MessageBox>(MySceneManager.GetDefault().GetTopScene());
        box.Node.Find("Canvas/BackGround/" + MessageBox.LockPanel + "/GoButton")!.GetComponent<Button>()!.onClick.Invoke();
        fixture.RunUntil(() => Look(back) == "free");

        Assert.Equal(0, ThemeData.Instance.GetLockNumber(ThemeData.Instance.Catalogue.backTypes[2]));
    }

    [Fact]
    public void CloseLock_DropsTheLockLookOfTheUnlockedTheme()
    {
        using var fixture = Started(portrait: true);
        var screen = ThemeScene.Open(true)!;
        fixture.Frame();

        screen.CloseLock(Front(3));

        Assert.Equal("free", Look(screen.List(ThemeType.FrontSprite)!.Items[3]));
    }

    [Fact]
    public void AThemeWhosePicturesAreNotThereWaits_AndIsCheckedAgainEveryFiveSeconds()
    {
        using var fixture = Started(portrait: true);
        Corvane.Assets.AssetBundle.Loaded.Single(bundle => bundle.Name == "suit_2.assetbundle").Unload();
        var screen = ThemeScene.Open(true)!;
        fixture.Frame();
        var waiting = screen.List(ThemeType.FrontSprite)!.Items[1];
        Assert.Equal("waiting", Look(waiting));

        var loaded = false;
        Corvane.Assets.LoaderHelper.Get().LoadBundles(["suit_2.assetbundle"], () => loaded = true, _ => { });
        fixture.RunUntil(() => loaded);
        Assert.Equal("waiting", Look(waiting));

        fixture.Frame(ThemeList.PresenceRecheckSeconds);
        fixture.Frame();

        Assert.Equal("free", Look(waiting));
    }

    [Fact]
    public void TheBackgroundAndTheCloseButtonClose_TheScreen()
    {
        using var fixture = Started(portrait: true);
        foreach (var path in new[] { ThemeScene.BackGroundPath, ThemeScene.CloseButtonPath })
        {
            var screen = ThemeScene.Open(true)!;
            fixture.Frame();

            screen.Node.Find(path)!.GetComponent<Button>()!.onClick.Invoke();
            fixture.RunUntil(() => screen.Node.IsDestroyed);

            Assert.IsType<GameScene>(MySceneManager.GetDefault().GetTopScene());
        }
    }

    public static TheoryData<int, int, float, float> ScrollCases => new()
    {
        // items, scroll index, step, position
        { 13, 0, 1f / 9, 0f },
        { 13, 5, 1f / 9, 3f / 9 },
        { 13, 12, 1f / 9, 1f },
        { 5, 4, 1f, 1f },
        { 4, 3, 0f, 0f },
        { 3, 2, 0f, 0f },
        { 0, 0, 0f, 0f },
    };

    [Theory]
    [MemberData(nameof(ScrollCases))]
    public void TheScrollStep_IsOneItem_AndNothingScrollsWithFourItemsOrFewer(int items, int scrollIndex, float step, float position)
    {
        Assert.Equal(step, ThemeListScroll.StepFor(items), 5);
        Assert.Equal(position, ThemeListScroll.PositionFor(items, scrollIndex), 5);
    }

    [Fact]
    public void TheOwnBackPicture_IsTheItemRightAfterAddPicture_AndTheScrollIndexCountsIt()
    {
        using var fixture = Started(portrait: true);
        File.Copy(Path.Combine(AppContext.BaseDirectory, "Resources", "image_bg_spider.png"), Path.Combine(fixture.UserFolder, GameConfig.PersonalPokerPicName));
        ThemeSpriteHelper.Get().AddPersonalSprite(GameConfig.PersonalPokerPicName);
        ThemeData.Instance.SetType(ThemeData.Instance.Catalogue.backTypes[3]);
        ThemeData.Instance.log_count = 9;
        ThemeData.Instance.win_count = 9;

        var screen = ThemeScene.Open(true)!;
        fixture.Frame();
        var backs = screen.List(ThemeType.BackSprite)!;

        var content = backs.Items[0].Node.Parent!;
        Assert.Equal((1, 2), (backs.Own!.Node.SiblingIndex, backs.Items[0].Node.SiblingIndex));
        Assert.Equal(ThemeListScroll.PositionFor(10, 5), backs.Scroll!.Position, 3);
        Assert.Equal(10, content.ChildCount);
        Assert.False(backs.Own.IsMarked);
    }

    private static StartupFixture Started(bool portrait, params string[] missingBundles)
    {
        var fixture = new StartupFixture(portrait, missingBundles);
        fixture.StartReturningPlayer();
        fixture.RunToSettledGame();
        return fixture;
    }

    private static Theme Front(int position) => ThemeData.Instance.Catalogue.frontTypes[position];

    private static void Tap(ThemeItem item) => item.Node.GetComponent<Button>()!.onClick.Invoke();

    private static string? Picture(Node node, string? child = null) =>
        (child is null ? node : node.FindChild(child))?.GetComponent<Image>()?.Sprite?.Name;

    /// <summary>How an item looks: marked, free, locked, waiting, or its reward-card bar's label.</summary>
    private static string Look(ThemeItem item) =>
        item.Part(ThemeItem.WaitName)!.ActiveSelf ? "waiting"
        : item.IsMarked ? "marked"
        : item.Part(ThemeItem.CollectRateName) is { ActiveSelf: true } bar ? bar.FindChild("Text")!.GetComponent<Text>()!.Content
        : item.Part(ThemeItem.LockName)!.ActiveSelf ? "locked"
        : "free";
}
