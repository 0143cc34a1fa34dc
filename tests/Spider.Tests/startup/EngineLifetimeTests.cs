using Corvane.Assets;
using Corvane.Audio;
using Corvane.Core;
using Corvane.Localization;
using Corvane.Scenes;
using Corvane.Storage;
using Spider.Game;
using Spider.Progress;
using Spider.Progress.Record;
using Spider.Startup;

namespace Spider.Tests.Startup;

/// <summary>What the host and the start-up give an engine is that engine's: no run inherits another's, and runs side by side share nothing.</summary>
public sealed class EngineLifetimeTests
{
    private static readonly Func<SystemLanguage> WiredLanguage = () => SystemLanguage.German;
    private static readonly Func<string, ISoundClip?> WiredClips = _ => null;

    [Fact]
    public void A_new_engine_starts_without_what_the_last_one_was_given()
    {
        using (new ManualFrameLoop())
        {
            Wire();
        }

        using (new ManualFrameLoop())
        {
            AssertUnwired();
        }
    }

    [Fact]
    public async Task Engines_side_by_side_share_nothing()
    {
        using var first = new ManualFrameLoop();
        var wired = Wire();

        // The other engine is made and used on another thread while the first runs.
        await Task.Run(() =>
        {
            using var second = new ManualFrameLoop();
            Assert.Same(second.Engine, Engine.Current);
            AssertUnwired();
            Wire();
        });

        Assert.Same(first.Engine, Engine.Current);
        Assert.Same(wired.Record, GameData.CurrentGameData);
        Assert.Same(wired.Store, MyStateManager.Store);
        Assert.Same(wired.Scenes, MySceneManager.GetDefault());
        Assert.Equal("wired", BoardServices.Texts("Key"));
        Assert.Equal("/tmp/data", ReadTxtHelper.DataFolder);
    }

    private static (GameData Record, PreferenceStore Store, MySceneManager Scenes) Wire()
    {
        BoardServices.Sounds = _ => throw new InvalidOperationException("A sound of another run was played.");
        BoardServices.Texts = _ => "wired";
        BoardDump.Path = "/tmp/board.json";
        PersonalPictures.Folder = "/tmp/pictures";
        ReadTxtHelper.DataFolder = "/tmp/data";
        LoaderHelper.StreamingAssetsPath = "/tmp/streaming";
        LoaderHelper.Resources = BuiltInResources.FromFolder(Path.Combine(AppContext.BaseDirectory, "Resources"));
        AudioHelper.ClipLookup = WiredClips;
        LocalizationHelper.SystemLanguageSource = WiredLanguage;
        MyStateManager.Use(PreferenceStore.InMemory());
        MyStateManager.SetString("wired", "yes");
        GameData.CurrentGameData.score = 77;
        return (GameData.CurrentGameData, MyStateManager.Store, MySceneManager.GetDefault());
    }

    private static void AssertUnwired()
    {
        BoardServices.Play("Button.mp3");
        Assert.Equal("Key", BoardServices.Texts("Key"));
        Assert.Null(BoardDump.Path);
        Assert.Null(PersonalPictures.Folder);
        Assert.NotEqual("/tmp/data", ReadTxtHelper.DataFolder);
        Assert.NotEqual("/tmp/streaming", LoaderHelper.StreamingAssetsPath);
        Assert.Same(BuiltInResources.Empty, LoaderHelper.Resources);
        Assert.NotSame(WiredLanguage, LocalizationHelper.SystemLanguageSource);
        Assert.NotSame(WiredClips, AudioHelper.ClipLookup);
        Assert.False(MyStateManager.HasKey("wired"));
        Assert.Equal(0, GameData.CurrentGameData.score);
        Assert.Empty(AssetBundle.Loaded);
        Assert.Null(GameScene.gameControl);
    }
}
