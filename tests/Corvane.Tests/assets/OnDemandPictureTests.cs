using Corvane.Assets;
using Corvane.Core;
using Corvane.Graphics;
using static Corvane.Tests.Assets.AssetFixture;

namespace Corvane.Tests.Assets;

/// <summary>A drawing device that decodes pictures only when it draws them gets their size from the file alone.</summary>
public sealed class OnDemandPictureTests : IDisposable
{
    private readonly Device _device = new();
    private readonly AssetFixture _assets;

    public OnDemandPictureTests()
    {
        _assets = new AssetFixture(_device);
        _assets.Loader.KeepsPicturesOf = bundle => bundle == "previews.assetbundle";
    }

    public void Dispose() => _assets.Dispose();

    [Fact]
    public void Sprites_AreSizedFromTheHeader_AndDecodeWhenAsked_EvenAfterTheirBundleIsUnloaded()
    {
        _assets.Bundle("previews.assetbundle", Png("assets/themeui/show_1.png", 8, 12));
        // A whole header before pixels that are no compressed data.
        var damaged = TestPng.Solid(16, 16);
        Array.Fill(damaged, (byte)0xFF, 41, damaged.Length - 41 - 12);
        _assets.Bundle("gameui.assetbundle", ("assets/ui/damaged.png", damaged), Text("assets/ui/garbage.png", "not a picture"));
        _assets.Load("previews.assetbundle", "gameui.assetbundle");

        var preview = _assets.Loader.GetAsset<Sprite>("show_1.png")!;
        var damagedSprite = _assets.Loader.GetAsset<Sprite>("damaged.png")!;

        Assert.Equal((8f, 12f), (preview.Rect.Width, preview.Rect.Height));
        Assert.Equal(0, _device.Decoded);
        Assert.DoesNotContain(AssetBundle.Loaded, b => b.Name == "previews.assetbundle");
        Assert.Equal((8, 12), _device.Decode(preview) is { } picture ? (picture.Width, picture.Height) : default);

        // A file whose header reads but whose pixels are damaged is reported when it is first decoded; one that
        // is no picture at all gives no sprite at once.
        Assert.Empty(_assets.Messages);
        Assert.Null(_device.Decode(damagedSprite));
        Assert.Null(_assets.Loader.GetAsset<Sprite>("garbage.png"));
        Assert.Equal(2, _assets.Messages.Count(m => m.Contains("could not be decoded", StringComparison.Ordinal)));
    }

    private sealed class Device : ITextureFactory
    {
        public int Decoded { get; private set; }

        public ITexture CreateTexture(Picture picture) => new HeadlessTexture(picture);

        public ITexture? CreateOnDemand(EncodedPicture picture) => new Pending(picture.Width, picture.Height, () =>
        {
            Decoded++;
            return picture.Decode();
        });

        public Picture? Decode(Sprite sprite) => ((Pending)sprite.Texture).Decode();
    }

    private sealed record Pending(int Width, int Height, Func<Picture?> Decode) : ITexture;
}
