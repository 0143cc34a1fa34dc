using Corvane.Core;
using Corvane.Graphics;
using Spider.Helpers;
using Spider.Progress.Themes;

namespace Spider.Tests.Progress.Themes;

public sealed class ThemeSpriteHelperTests
{
    private readonly Dictionary<string, Sprite> _assets = [];
    private readonly Dictionary<string, Sprite> _files = [];
    private readonly List<string> _asked = [];
    private readonly ThemeSpriteHelper _cache;

    public ThemeSpriteHelperTests()
    {
        _cache = new ThemeSpriteHelper(
            name =>
            {
                _asked.Add(name);
                return _assets.GetValueOrDefault(name);
            },
            name => _files.GetValueOrDefault(name));
    }

    public static TheoryData<string, string[], string, string?, string[]> Lookups => new()
    {
        // case, names asked first, name asked, picture answered, every name the loader was asked for
        { "exact, loaded once", ["BackGround_2_Vertical.png"], "BackGround_2_Vertical.png", "BackGround_2_Vertical.png", ["BackGround_2_Vertical.png"] },
        { "contained in a cached name", ["BackGround_2_Vertical.png"], "2_Vertical.png", "BackGround_2_Vertical.png", ["BackGround_2_Vertical.png"] },
        { "miss remembered", ["missing.png"], "missing.png", null, ["missing.png"] },
        { "a remembered miss answers no containing name", ["missing.png"], "sing.png", null, ["missing.png", "sing.png"] },
        { "not cached: from the loader", [], "BackGround_3_Vertical.png", "BackGround_3_Vertical.png", ["BackGround_3_Vertical.png"] },
    };

    [Theory]
    [MemberData(nameof(Lookups))]
    public void GetSprite_AnswersExactThenContainedThenLoads(string @case, string[] before, string name, string? expected, string[] asked)
    {
        foreach (var known in new[] { "BackGround_2_Vertical.png", "BackGround_3_Vertical.png", "sing.png" })
        {
            _assets[known] = Picture(known);
        }

        _assets.Remove("sing.png");
        foreach (var earlier in before)
        {
            _cache.GetSprite(earlier);
        }

        var answered = _cache.GetSprite(name)?.Name;

        Assert.Equal((@case, expected, string.Join(", ", asked)), (@case, answered, string.Join(", ", _asked)));
    }

    [Fact]
    public void AddPersonalSprite_ReadsTheFileAgainWhenReplacedAndKeepsTheOldPictureWhenTheFileIsGone()
    {
        const string name = "PersoanalPokerPicture.png";
        _cache.AddPersonalSprite(name);
        var absent = _cache.Cached(name);

        _files[name] = Picture("first");
        _cache.AddPersonalSprite(name);
        var first = _cache.GetSprite(name)?.Name;

        _files[name] = Picture("second");
        _cache.AddPersonalSprite(name);
        var second = _cache.GetSprite(name)?.Name;

        _files.Remove(name);
        _cache.AddPersonalSprite(name);

        Assert.Equal((null, "first", "second", "second"), (absent?.Name, first, second, _cache.GetSprite(name)?.Name));
        Assert.Empty(_asked);
    }

    [Fact]
    public void AddPersonalSprite_ReplacesARememberedMiss()
    {
        const string name = "PersonalBackGroundSmallPicture.png";
        Assert.Null(_cache.GetSprite(name));

        _files[name] = Picture("photo");
        _cache.AddPersonalSprite(name);

        Assert.Equal("photo", _cache.GetSprite(name)?.Name);
    }

    private static Sprite Picture(string name) => Sprite.Whole(new HeadlessTexture(new Picture(1, 1)), name);
}
