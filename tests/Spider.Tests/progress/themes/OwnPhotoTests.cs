using System.Numerics;
using Corvane.Core;
using Corvane.Extensions;
using Corvane.Graphics;
using Corvane.Scenes;
using Spider.Assist.Dialogs;
using Spider.Game;
using Spider.Helpers;
using Spider.Progress.Themes;
using Spider.Progress.Themes.Photos;
using Spider.Progress.Themes.Screen;
using Spider.Startup;
using Spider.Tests.Startup;

namespace Spider.Tests.Progress.Themes;

public sealed class OwnPhotoTests
{
    private static readonly Pixel Centre = new(200, 40, 90, 255);

    public static TheoryData<string, int, int> Photos => new()
    {
        { "upright", 900, 1600 },
        { "wide", 4000, 1000 },
        { "tiny", 3, 3 },
        { "huge", 6000, 6000 },
    };

    [Theory]
    [MemberData(nameof(Photos))]
    public void TheCuts_HaveTheirFixedSizes_AndKeepThePhotosCentre(string @case, int width, int height)
    {
        var photo = Photo(width, height);
        var frame = new Picture(240, 340);
        frame.Fill(Pixel.White);

        var pictures = OwnPhotoCuts.Backgrounds(photo).Concat(OwnPhotoCuts.Back(photo, frame)).ToList();

        Assert.Equal(
            [
                (@case, GameConfig.PersonalBackGroundPicName, 1080, 1920, true),
                (@case, GameConfig.PersonalBackHorizontalPicName, 1920, 1080, true),
                (@case, GameConfig.PersonalBackGroundSmallPicName, 180, 320, true),
                (@case, GameConfig.PersonalPokerPicName, 240, 340, true),
            ],
            pictures.Select(entry => (@case, entry.Name, entry.Picture.Width, entry.Picture.Height, entry.Picture.GetPixel(entry.Picture.Width / 2, entry.Picture.Height / 2) == Centre)));
        var back = pictures[^1].Picture;
        Assert.Equal((Pixel.White, Pixel.White), (back.GetPixel(10, 170), back.GetPixel(120, 10)));
    }

    public static TheoryData<string, string> BadFiles => new()
    {
        { "too large on disk", OwnPhotoReader.TooLargeNotice },
        { "too many pixels", OwnPhotoReader.TooLargeNotice },
        { "not a picture", OwnPhotoReader.NotAPictureNotice },
        { "truncated", OwnPhotoReader.NotAPictureNotice },
        { "missing", OwnPhotoReader.NotAPictureNotice },
    };

    [Theory]
    [MemberData(nameof(BadFiles))]
    public void AFileThatIsNoUsablePicture_IsAnsweredWithANotice_AndNothingIsWritten(string @case, string notice)
    {
        var folder = Directory.CreateTempSubdirectory("spider-photo-").FullName;
        try
        {
            var path = Path.Combine(folder, "picked.png");
            var png = SpriteExtension.EncodePng(Photo(64, 48));
            switch (@case)
            {
                case "too large on disk":
                    using (var file = File.Create(path))
                    {
                        file.SetLength(PersonalPictures.MaxPictureBytes + 1);
                    }

                    break;
                case "too many pixels":
                    File.WriteAllBytes(path, WithSize(png, 8000, 6000));
                    break;
                case "not a picture":
                    File.WriteAllText(path, "holiday notes");
                    break;
                case "truncated":
                    File.WriteAllBytes(path, png[..(png.Length / 2)]);
                    break;
            }

            var saved = Directory.CreateDirectory(Path.Combine(folder, "saved")).FullName;

            Assert.Equal((@case, notice), (@case, OwnPhotoImport.Make(ThemeType.BackGroundSprite, path, null, saved)));
            Assert.Empty(Directory.EnumerateFileSystemEntries(saved));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ADroppedPhoto_OverTheBoardBecomesTheTable_InBothLayouts(bool portrait)
    {
        using var fixture = Started(portrait);
        var path = Path.Combine(fixture.Folder, "holiday.png");
        File.WriteAllBytes(path, SpriteExtension.EncodePng(Photo(800, 600)));

        Assert.True(OwnPhotoDrop.Receive(path, fixture.Engine.Screen.Size / 2));
        fixture.RunUntil(() => ThemeData.Instance.JudgePersonalPic<BackGroundType>(GameConfig.PersonalBackGroundPicName));

        var shown = Table(GameScene.Get()!);
        var expected = portrait ? GameConfig.PersonalBackGroundPicName : GameConfig.PersonalBackHorizontalPicName;
        Assert.Same(ThemeSpriteHelper.Get().Cached(expected), shown);
        Assert.Equal(
            [GameConfig.PersonalBackHorizontalPicName, GameConfig.PersonalBackGroundPicName, GameConfig.PersonalBackGroundSmallPicName],
            Directory.GetFiles(fixture.UserFolder).Select(Path.GetFileName).Order(StringComparer.Ordinal));
    }

    [Fact]
    public void ADroppedPhoto_OverTheThemeScreensBacks_BecomesTheBack_AndItsItemFollowsAddPicture()
    {
        using var fixture = Started(portrait: true);
        var screen = ThemeScene.Open(true)!;
        fixture.Frame();
        var backs = screen.List(ThemeType.BackSprite)!;
        var path = Path.Combine(fixture.Folder, "cat.png");
        File.WriteAllBytes(path, SpriteExtension.EncodePng(Photo(300, 500)));

        OwnPhotoDrop.Receive(path, WindowPixelOf(backs.Items[0].Node));
        fixture.RunUntil(() => backs.Own is not null);

        Assert.True(ThemeData.Instance.JudgePersonalPic<BackType>(GameConfig.PersonalPokerPicName));
        Assert.Equal((1, true, false), (backs.Own!.Node.SiblingIndex, backs.Own.IsMarked, backs.Items[0].IsMarked));
        Assert.Equal([GameConfig.PersonalPokerPicName], Directory.GetFiles(fixture.UserFolder).Select(Path.GetFileName));
        var back = ThemeSpriteHelper.Get().Cached(GameConfig.PersonalPokerPicName);
        Assert.All(GameScene.Get()!.poker_list.Where(card => !card.Model.IsFaceUp), card => Assert.Same(back, card.Node.FindChild(Poker.PokerBackName)!.GetComponent<Image>()!.Sprite));
    }

    [Fact]
    public void APhotoThatCannotBeSaved_KeepsThePreviousPictureAndChoice_AndTellsThePlayer()
    {
        using var fixture = Started(portrait: true);
        var first = Path.Combine(fixture.Folder, "first.png");
        File.WriteAllBytes(first, SpriteExtension.EncodePng(Photo(400, 400)));
        OwnPhotoDrop.Receive(first, Vector2.One);
        fixture.RunUntil(() => ThemeData.Instance.JudgePersonalPic<BackGroundType>(GameConfig.PersonalBackGroundPicName));
        var before = Directory.GetFiles(fixture.UserFolder).ToDictionary(file => file, File.ReadAllBytes);
        var shown = Table(GameScene.Get()!);
        ThemeData.Instance.SetType(ThemeData.Instance.Catalogue.backGroundTypes[0]);
        GameScene.Get()!.SetBackGround();

        // A folder where the last staged file would go makes the write fail after the first two are staged.
        Directory.CreateDirectory(Path.Combine(fixture.UserFolder, GameConfig.PersonalBackGroundSmallPicName + ".tmp"));
        var second = Path.Combine(fixture.Folder, "second.png");
        File.WriteAllBytes(second, SpriteExtension.EncodePng(Photo(500, 300)));
        OwnPhotoDrop.Receive(second, Vector2.One);
        fixture.RunUntil(() => MySceneManager.GetDefault().GetTopScene() is MessageBox);

        Assert.Equal(BoardServices.Texts(OwnPhotoImport.NotSavedNotice), NoticeText());
        Assert.All(before, file => Assert.Equal(file.Value, File.ReadAllBytes(file.Key)));
        Assert.Equal(ThemeData.Instance.Catalogue.backGroundTypes[0].name, ThemeData.Instance.GroundType.name);
        Assert.NotSame(shown, Table(GameScene.Get()!));
        Assert.DoesNotContain(Directory.GetFiles(fixture.UserFolder), file => file.EndsWith(".png.tmp", StringComparison.Ordinal));
    }

    private static StartupFixture Started(bool portrait)
    {
        var fixture = new StartupFixture(portrait);
        fixture.StartReturningPlayer();
        fixture.RunToSettledGame();
        return fixture;
    }

    private static string? NoticeText() =>
        MySceneManager.GetDefault().GetTopScene()?.Node.Find("Canvas/BackGround/Normal_Message/Text")?.GetComponent<Text>()?.Content;

    private static Sprite? Table(GameScene game) => game.Node.Find(BoardPaths.BackGround)!.GetComponent<Image>()!.Sprite;

    private static Vector2 WindowPixelOf(Node node)
    {
        var canvas = node.GetComponentInParent<Canvas>()!;
        var world = node.LocalToWorld(Vector3.Zero);
        return canvas.CanvasToWindow(new Vector2(world.X, world.Y));
    }

    /// <summary>A photo with a dark border and a distinct colour in its middle third.</summary>
    private static Picture Photo(int width, int height)
    {
        var photo = new Picture(width, height);
        photo.Fill(new Pixel(20, 30, 40, 255));
        for (var y = height / 3; y < Math.Max(height / 3 + 1, 2 * height / 3); y++)
        {
            for (var x = width / 3; x < Math.Max(width / 3 + 1, 2 * width / 3); x++)
            {
                photo.SetPixel(x, y, Centre);
            }
        }

        return photo;
    }

    /// <summary>A PNG whose header declares another size (its pixel data no longer fits it).</summary>
    private static byte[] WithSize(byte[] png, int width, int height)
    {
        var copy = (byte[])png.Clone();
        System.Buffers.Binary.BinaryPrimitives.WriteInt32BigEndian(copy.AsSpan(16), width);
        System.Buffers.Binary.BinaryPrimitives.WriteInt32BigEndian(copy.AsSpan(20), height);
        return copy;
    }
}
