using System.Numerics;
using Corvane.Assets;
using Corvane.Core;
using Corvane.Platform;
using Corvane.Scenes;
using Spider.Assist.AfterGame;
using Spider.Assist.Menus;
using Spider.Game;
using Spider.Progress;
using Spider.Progress.Record;
using Spider.Startup;

namespace Spider.Tests.Startup;

public sealed class StartupTests
{
    [Theory]
    [InlineData(true, "Play_VerticalScene", "V_Poker_", "H_Poker_")]
    [InlineData(false, "Play_HorizontalScene", "H_Poker_", "V_Poker_")]
    public void StartUp_LoadsTheBundles_PreparesTheRecords_FillsThePool_AndOpensTheGameOfTheOrientation(
        bool portrait, string screen, string usedCards, string parkedCards)
    {
        using var fixture = new StartupFixture(portrait);
        var app = fixture.Start();

        var loading = Assert.IsType<LoadScene>(MySceneManager.GetLoading().GetTopScene());
        Assert.Equal(portrait ? "LoadingScene_Vertical" : "LoadingScene_Horizontal", loading.Node.Name);
        Assert.Empty(AssetBundle.Loaded);

        fixture.RunUntil(() => fixture.Entered);
        // The loader keeps the theme previews as sprites and releases their bundle.
        Assert.Equal(StartupBundles.Names.Where(name => name != "themeui.assetbundle").Order(), AssetBundle.Loaded.Select(bundle => bundle.Name).Order());
        Assert.NotNull(LoaderHelper.Get().GetAsset<Corvane.Core.Sprite>("show_1.png"));
        Assert.All([GameScene.EmptyColumnPicture, GameScene.HintLightPicture, Poker.ShadowPicture], name => Assert.NotNull(BoardServices.Sprites(name)));
        Assert.Null(GameData.CurrentGameData.dateTime);
        Assert.False(GameData.CurrentGameData.IsLoadScene);
        Assert.NotNull(app.Node.GetComponent<SystemScript>());
        Assert.NotEmpty(BoardServices.Catalogue!.backTypes);
        Assert.NotEmpty(BoardServices.Catalogue.backGroundTypes);

        var game = fixture.RunToSettledGame();
        Assert.Equal(screen, game.Node.Name);
        // A new player finds the rules tutorial over the freshly dealt board.
        Assert.Equal([screen, portrait ? GameScreens.RulesVertical : GameScreens.RulesHorizontal], MySceneManager.GetDefault().GetScenes().Select(scene => scene.Node.Name));
        Assert.Equal(Enumerable.Range(0, Poker.DeckCount).Select(i => usedCards + i).Order(), game.poker_list.Select(card => card.Node.Name).Order());
        var parked = ObjectsHelper<Poker>.Get().Holder.Children.Select(node => node.Name).ToList();
        Assert.Equal(Poker.DeckCount, parked.Count(name => name.StartsWith(parkedCards, StringComparison.Ordinal)));
        Assert.All(game.poker_list, card => Assert.NotNull(card.Node.FindChild(Poker.PokerBackName)?.GetComponent<Image>()?.Sprite));
        Assert.Empty(fixture.Failures);
        Assert.Equal(0, MySceneManager.GetLoading().Count());
    }

    [Fact]
    public void TurningTheWindow_SavesTheBoard_AndShowsTheSameGameInTheOtherLayout()
    {
        using var fixture = new StartupFixture(portrait: true);
        fixture.Start();
        var portrait = fixture.RunToSettledGame();
        fixture.RunUntil(() => !ScreenOrientationsLocked());
        GameData.CurrentGameData.score = 321;
        GameData.CurrentGameData.gameStepNumber = 7;
        var before = Layout(portrait);

        fixture.SetWindow(portrait: false);
        fixture.RunUntil(() => GameScene.Get()?.Node.Name == "Play_HorizontalScene");
        var landscape = fixture.RunToSettledGame();

        Assert.Equal(before, Layout(landscape));
        Assert.False(landscape.IsVertical);
        Assert.True(portrait.Node.IsDestroyed);
        Assert.Equal((321, 7), (GameData.CurrentGameData.score, GameData.CurrentGameData.gameStepNumber));
        Assert.All(landscape.poker_list, card => Assert.StartsWith("H_Poker_", card.Node.Name, StringComparison.Ordinal));
        // The restored board is the first chance to show the one-time new-theme notice, which opens over it.
        Assert.Equal(["Play_HorizontalScene", "ShowNewTheme_HorizontalScene"], MySceneManager.GetDefault().GetScenes().Select(scene => scene.Node.Name));
    }

    [Fact]
    public void TurningTheWindowUnderTheResultScreen_ShowsItAgainOverTheWonBoard_InTheOtherLayout()
    {
        using var fixture = new StartupFixture(portrait: true);
        fixture.StartReturningPlayer();
        var portrait = fixture.RunToSettledGame();
        fixture.RunUntil(() => !ScreenOrientationsLocked());
        // A won board: every card face up, all of them chained on the first slot by the celebration.
        foreach (var card in portrait.poker_list)
        {
            card.Model.IsFaceUp = true;
        }

        portrait.SetPokerForCelebrate();
        GameData.CurrentGameData.gameState = GameState.Celebrate_Finish;
        Assert.NotNull(SettlementScene.Open());
        fixture.Frame();

        fixture.SetWindow(portrait: false);
        fixture.RunUntil(() => MySceneManager.GetDefault().GetTopScene()?.Node.Name == SettlementScene.HorizontalScene);

        var landscape = GameScene.Get()!;
        Assert.False(landscape.IsVertical);
        Assert.Equal(GameState.Celebrate_Finish, GameData.CurrentGameData.gameState);
        Assert.Equal(Poker.DeckCount, landscape.StackCards(0).Count);
        Assert.Equal([landscape.Node.Name, SettlementScene.HorizontalScene], MySceneManager.GetDefault().GetScenes().Select(scene => scene.Node.Name));
    }

    [Fact]
    public void APageNoBrowserOpens_IsNamedInTheMessageBox_WithWhereItsFileIs()
    {
        using var fixture = new StartupFixture(portrait: true);
        fixture.StartReturningPlayer();
        fixture.RunToSettledGame();
        var links = LinkOpener.Get();
        links.PagesFolder = fixture.Folder;
        links.Launcher = address =>
        {
            links.TellUnopened(address);
            return false;
        };

        Assert.False(PlatformHelper.OnPrivacy());
        fixture.RunUntil(() => MySceneManager.GetDefault().GetTopScene()?.SceneState == BaseScene._Opened);

        var box = MySceneManager.GetDefault().GetTopScene()!;
        Assert.Equal("MessageBox_VerticalScene", box.Node.Name);
        var text = box.Node.Find("Canvas/BackGround/Normal_Message/Text")!.GetComponent<Text>()!.Content;
        Assert.Equal(Path.Combine(fixture.Folder, "pages", "privacy.html"), text);
    }

    [Fact]
    public void TurningTheWindowDuringTheDeal_WaitsUntilTheDealHasBeenLaidOut()
    {
        using var fixture = new StartupFixture(portrait: true);
        fixture.Start();
        fixture.RunUntil(() => GameScene.Get() is not null && GameData.CurrentGameData.gameState == GameState.Send);
        var dealing = GameScene.Get()!;

        fixture.SetWindow(portrait: false);
        fixture.RunUntil(() => GameData.CurrentGameData.gameState != GameState.Send);
        Assert.Same(dealing, GameScene.Get());

        fixture.RunUntil(() => GameScene.Get()?.IsVertical == false);
        var landscape = fixture.RunToSettledGame();
        Assert.Equal(Poker.DeckCount, Enumerable.Range(0, Poker_Stack.Count).Sum(stack => landscape.StackCards(stack).Count));
    }

    [Fact]
    public void AMissingBundle_StopsStartUp_WithAMessageNamingIt()
    {
        using var fixture = new StartupFixture(true, "suit_7.assetbundle");
        fixture.Start();
        fixture.RunUntil(() => fixture.Failures.Count > 0);
        for (var i = 0; i < 120; i++)
        {
            fixture.Frame();
        }

        var message = Assert.Single(fixture.Failures);
        Assert.Contains("suit_7.assetbundle", message, StringComparison.Ordinal);
        var loading = Assert.IsType<LoadScene>(MySceneManager.GetLoading().GetTopScene());
        var shown = loading.Node.Find(LoadScene.MessagePath);
        Assert.True(shown?.ActiveInHierarchy);
        Assert.Equal(message, shown?.GetComponent<Text>()?.Content);
        Assert.False(loading.Node.Find(LoadScene.LoadingPath)?.ActiveSelf);
        Assert.False(fixture.Entered);
        Assert.Null(GameScene.Get());
    }

    [Fact]
    public void GoingToTheBackground_WritesTheBoardSaveIntoTheStore()
    {
        using var fixture = new StartupFixture();
        fixture.Start();
        fixture.RunToSettledGame();
        GameData.CurrentGameData.score = 4242;

        ApplicationLifecycle.Get().NotifyPause(true);

        var stored = GameData.FromStoredText(MyStateManager.GetString(GameData.fileName));
        Assert.Equal((4242, 127), (stored.score, stored.poker_index_list.Count));
    }

    [Fact]
    public void ThePlayersOwnPictures_AreReadAtStartUp_ADamagedOneIsLeftOut()
    {
        using var fixture = new StartupFixture();
        File.Copy(Path.Combine(AppContext.BaseDirectory, "Resources", "image_bg_spider.png"), Path.Combine(fixture.UserFolder, "PersoanalPokerPicture.png"));
        File.WriteAllText(Path.Combine(fixture.UserFolder, "PersonalBackGroundPicture.png"), "not a picture");
        fixture.Start();
        fixture.RunUntil(() => fixture.Entered);

        Assert.NotNull(BoardServices.Sprites("PersoanalPokerPicture.png"));
        Assert.Null(BoardServices.Sprites("PersonalBackGroundPicture.png"));
        Assert.Null(BoardServices.Sprites("PersonalBackGroundSmallPicture.png"));
        Assert.Contains(fixture.Reported, message => message.Contains("PersonalBackGroundPicture.png", StringComparison.Ordinal));
    }

    private static bool ScreenOrientationsLocked() => Corvane.Input.ScreenOrientationManager.Get().IsLockScreen;

    /// <summary>Each stack's card identities and faces, bottom first, with the stack index.</summary>
    private static List<string> Layout(GameScene game) =>
        [.. Enumerable.Range(0, 23).Select(stack => $"{stack}:" + string.Join(",", game.StackCards(stack).Select(card => $"{card.Index}{(card.Model.IsFaceUp ? "u" : "d")}")))];
}
